namespace Engine.Animation;

/// <summary>At <paramref name="Time"/> seconds into a clip, calls <paramref name="MethodName"/> on the animator's object.</summary>
/// <param name="Argument">Passed when the method takes one parameter (string, int, float, bool or object).</param>
public sealed record AnimationEvent(float Time, string MethodName, object? Argument = null);
