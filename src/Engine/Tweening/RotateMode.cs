namespace Engine.Tweening;

public enum RotateMode
{
    /// <summary>The shortest way to the end rotation.</summary>
    Fast,

    /// <summary>Euler angles interpolated as given, so every full turn of the difference is played.</summary>
    FastBeyond360,
}
