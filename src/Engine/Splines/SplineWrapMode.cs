namespace Engine.Splines;

/// <summary>What a follower does when it runs past an end of its spline.</summary>
public enum SplineWrapMode
{
    /// <summary>Stops at the end.</summary>
    Default,

    /// <summary>Carries on from the other end.</summary>
    Loop,

    /// <summary>Turns round and runs back.</summary>
    PingPong,
}
