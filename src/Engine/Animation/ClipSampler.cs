namespace Engine.Animation;

/// <summary>Writes a clip's bone values at <paramref name="time"/> seconds into <paramref name="pose"/>.</summary>
public delegate void ClipSampler(float time, ClipPose pose);
