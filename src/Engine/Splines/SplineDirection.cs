namespace Engine.Splines;

/// <summary>Which way along a spline a distance is travelled.</summary>
public enum SplineDirection
{
    Forward,
    Backward,
}
