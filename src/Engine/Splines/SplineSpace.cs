namespace Engine.Splines;

/// <summary>The frame a spline's control points are kept in.</summary>
public enum SplineSpace
{
    /// <summary>World coordinates; the spline's own transform does not move them.</summary>
    World,

    /// <summary>Coordinates of the spline's transform; the curve moves, turns and scales with it.</summary>
    Local,
}
