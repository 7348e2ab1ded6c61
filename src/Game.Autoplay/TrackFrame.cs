using System.Numerics;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The bot's view of the track: X along the runway's centre line, Z across it to the runner's left. A level
/// without a laid-out runway is taken as a straight one along world +X.
/// </summary>
internal sealed class TrackFrame
{
    private readonly RunwayPath? _path;

    public TrackFrame(RunwayPath? path) => _path = path;

    public Vector3 ToTrack(Vector3 world)
    {
        if (_path is null)
            return world;
        var point = _path.Locate(world);
        return new Vector3(point.Distance, world.Y, point.Offset);
    }

    /// <summary>A box in track axes around a box in world axes.</summary>
    public Bounds ToTrack(Bounds world)
    {
        if (_path is null)
            return world;
        var point = _path.Locate(world.Center);
        var forward = _path.Forward(point.Segment);
        var extents = world.Extents;
        var along = MathF.Abs(extents.X * forward.X) + MathF.Abs(extents.Z * forward.Z);
        var across = MathF.Abs(extents.X * forward.Z) + MathF.Abs(extents.Z * forward.X);
        return new Bounds(new Vector3(point.Distance, world.Center.Y, point.Offset), 2f * new Vector3(along, extents.Y, across));
    }

    /// <summary>The runner's left on the track at <paramref name="world"/>.</summary>
    public Vector3 LeftAt(Vector3 world) => _path is null ? Vector3.UnitZ : _path.Left(_path.Locate(world).Segment);
}
