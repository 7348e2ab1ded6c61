using System.Numerics;
using Engine.Core;

/// <summary>One sector of the hit meter: its bounding angles in either order and the power it gives.</summary>
[Serializable]
public sealed class SectorData
{
    [field: Authored]
    public Vector2 AnglesRange { get; set; }

    [field: Authored]
    public int Power { get; set; }

    /// <summary>Strictly between the two bounding angles.</summary>
    public bool Contains(float angle)
        => (AnglesRange.X < angle && angle < AnglesRange.Y) || (AnglesRange.Y < angle && angle < AnglesRange.X);
}
