namespace Engine.Animation;

/// <summary>Where an animator is in one state: time inside the current loop and loops completed.</summary>
internal sealed class StatePlayback
{
    public int State = -1;
    public float Time;
    public int Loops;

    /// <summary>Just entered: events at the very start still fire on the first advance.</summary>
    public bool Fresh;
    public float PreviousNormalized;

    public void Enter(int state)
    {
        State = state;
        Time = 0f;
        Loops = 0;
        Fresh = true;
        PreviousNormalized = 0f;
    }

    public float Normalized(AnimationClip? clip)
        => clip is null || clip.Length <= 0f ? Loops + 1f : Loops + (Time / clip.Length);
}
