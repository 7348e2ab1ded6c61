namespace Engine.Tweening;

/// <summary>Which clock advances a tween.</summary>
public enum UpdateKind
{
    /// <summary>Scaled frame time, after main-thread continuations.</summary>
    Scaled,

    /// <summary>Unscaled frame time: keeps running at a time scale of 0.</summary>
    Unscaled,

    /// <summary>The fixed step, in each physics step after FixedUpdate.</summary>
    Fixed,
}
