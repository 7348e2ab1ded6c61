using Engine.Core;
using Engine.Splines;

namespace Game;

/// <summary>The follower the spline movement rides: its own speed in corners, and the track's half-width at its place.</summary>
public sealed class PathFollower : SplineFollower
{
    [Authored] private readonly float _maxOffset = 10f;
    [Authored] private readonly float _defaultSpeed = 5f;
    [Authored] private readonly float _cornerSpeed = 20f;

    /// <summary>The sideways reach at the follower's place: the authored reach times the curve's size there.</summary>
    public float MaxOffset => _maxOffset * Result.Size;

    public void ToggleCorner(bool state) => FollowSpeed = state ? _cornerSpeed : _defaultSpeed;
}
