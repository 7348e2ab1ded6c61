using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game;

/// <summary>
/// The centre line of a level's runway: straight segments joined by square corners, on the ground plane. A place
/// on the track is a distance along the line (on the first segment the distance is the world X) and an offset
/// across it (positive to the runner's left, as world +Z is on the first segment).
/// </summary>
public sealed class RunwayPath : Component
{
    /// <summary>Where the runway begins, on the ground plane.</summary>
    public Vector3 Origin;

    /// <summary>The distance of <see cref="Origin"/>: the world X of the runway's first end.</summary>
    public float StartDistance;

    /// <summary>The runway's width across.</summary>
    public float Width = 6f;

    /// <summary>Each segment's heading as a yaw in degrees (90 runs along +X).</summary>
    public List<float> Yaws = [];

    /// <summary>Each segment's length along the centre line, from corner to corner.</summary>
    public List<float> Lengths = [];

    public int SegmentCount => Yaws.Count;

    public float EndDistance
    {
        get
        {
            var end = StartDistance;
            foreach (var length in Lengths)
                end += length;
            return end;
        }
    }

    /// <summary>The first point of segment <paramref name="index"/> and its distance along the line.</summary>
    public (Vector3 Point, float Distance) SegmentStart(int index)
    {
        var point = Origin;
        var distance = StartDistance;
        for (var i = 0; i < index; i++)
        {
            point += Forward(i) * Lengths[i];
            distance += Lengths[i];
        }
        return (point, distance);
    }

    public Vector3 Forward(int segment) => Heading(Yaws[segment]);

    /// <summary>The runner's left on segment <paramref name="segment"/>.</summary>
    public Vector3 Left(int segment)
    {
        var forward = Forward(segment);
        return new Vector3(-forward.Z, 0f, forward.X);
    }

    /// <summary>The segment that holds <paramref name="distance"/> (the first or last one beyond the ends).</summary>
    public int SegmentAt(float distance)
    {
        var end = StartDistance;
        for (var i = 0; i < Lengths.Count - 1; i++)
        {
            end += Lengths[i];
            if (distance < end)
                return i;
        }
        return Math.Max(Lengths.Count - 1, 0);
    }

    /// <summary>The world point at <paramref name="distance"/> along the line, <paramref name="offset"/> to the left and <paramref name="height"/> up.</summary>
    public Vector3 PointAt(float distance, float offset, float height = 0f)
    {
        var segment = SegmentAt(distance);
        var (start, startDistance) = SegmentStart(segment);
        return start + (Forward(segment) * (distance - startDistance)) + (Left(segment) * offset) + (Vector3.UnitY * height);
    }

    /// <summary>The yaw of the runway at <paramref name="distance"/>.</summary>
    public float YawAt(float distance) => Yaws.Count == 0 ? 90f : Yaws[SegmentAt(distance)];

    /// <summary>
    /// Where <paramref name="world"/> is on the track: its distance along the nearest segment and its offset to
    /// the left of the line. With no segment, the world X and Z.
    /// </summary>
    public TrackPoint Locate(Vector3 world)
    {
        if (Yaws.Count == 0)
            return new TrackPoint(world.X, world.Z, 0);
        var best = default(TrackPoint);
        var bestGap = float.PositiveInfinity;
        var point = Origin;
        var distance = StartDistance;
        for (var i = 0; i < Yaws.Count; i++)
        {
            var forward = Forward(i);
            var relative = world - point;
            var along = Vector3.Dot(relative, forward);
            var across = Vector3.Dot(relative, Left(i));
            var first = i == 0;
            var last = i == Yaws.Count - 1;
            var clamped = Math.Clamp(along, first ? float.NegativeInfinity : 0f, last ? float.PositiveInfinity : Lengths[i]);
            var gap = MathF.Abs(along - clamped) + MathF.Max(MathF.Abs(across) - (Width / 2f), 0f);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = new TrackPoint(distance + along, across, i);
            }
            point += forward * Lengths[i];
            distance += Lengths[i];
        }
        return best;
    }

    /// <summary>The direction a yaw faces; quarter turns come out exact, so a straight runway stays on whole numbers.</summary>
    public static Vector3 Heading(float yaw)
    {
        var quarters = yaw / 90f;
        if (quarters == MathF.Round(quarters))
        {
            return ((((int)quarters % 4) + 4) % 4) switch
            {
                0 => Vector3.UnitZ,
                1 => Vector3.UnitX,
                2 => -Vector3.UnitZ,
                _ => -Vector3.UnitX,
            };
        }
        return Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));
    }
}
