using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// Lays out a level's runway from its plan: the segments and square corners the heroine runs on, their edges,
/// the ground under and around them, a turn trigger at every corner, and the location's scenery along both
/// sides. Everything goes under the level's root, with a <see cref="Game.RunwayPath"/> on the root and the sky that
/// follows her score.
/// </summary>
internal sealed class RunwayLayout
{
    public const string RUNWAY = "Runway";

    private const float THICKNESS = 0.1f;
    private const float EDGE_WIDTH = 0.15f;
    private const float EDGE_HEIGHT = 0.14f;
    private const float EDGE_LIFT = 0.02f;
    private const float GROUND_TOP = -0.1f;
    private const float GROUND_THICKNESS = 1f;
    // The ground reaches well into the fog before the start and past the run-off, so no view sees its end.
    private const float GROUND_BEFORE = 90f;
    private const float GROUND_AFTER = 70f;

    // Closer than this a hole counts as reaching the runway's side, and a slab as empty.
    private const float GAP_TOUCH = 1e-3f;

    // Scenery stands this far out from the runway's side, every SCENERY_SPACING along the line, clear of corners.
    private const float SCENERY_OUT = 2f;
    private const float SCENERY_SPACING = 12f;
    private const float SCENERY_FIRST = 10f;
    private const float SCENERY_LAST = 10f;
    private const float SCENERY_CORNER_CLEARANCE = 3f;

    private readonly SceneObject _root;
    private readonly RunwayPlan _plan;
    private readonly DecorationSet _decoration;
    private readonly Func<string, SceneObject> _templates;
    private readonly Game.RunwayPath _path;

    private RunwayLayout(SceneObject root, RunwayPlan plan, Func<string, SceneObject> templates)
    {
        _root = root;
        _plan = plan;
        _decoration = DecorationSets.ByLocation(plan.Location);
        _templates = templates;
        _path = root.AddComponent<Game.RunwayPath>();
    }

    /// <param name="root">The level's root.</param>
    /// <param name="plan">What the level file says of its runway.</param>
    /// <param name="templates">The template at a resource path; throws for a missing one.</param>
    public static Game.RunwayPath Build(SceneObject root, RunwayPlan plan, Func<string, SceneObject> templates)
    {
        var layout = new RunwayLayout(root, plan, templates);
        layout.Trace();
        layout.Lay();
        layout.Sky();
        return layout._path;
    }

    private float HalfWidth => _plan.Width / 2f;

    private void Trace()
    {
        _path.Origin = new Vector3(_plan.Start, 0f, 0f);
        _path.StartDistance = _plan.Start;
        _path.Width = _plan.Width;
        var yaw = 90f;
        foreach (var segment in _plan.Segments)
        {
            yaw += segment.Turn;
            _path.Yaws.Add(yaw);
            _path.Lengths.Add(segment.Length);
        }
    }

    private void Lay()
    {
        var count = _path.SegmentCount;
        var edges = new SceneObject("Edges", _root.Transform).Transform;
        for (var i = 0; i < count; i++)
        {
            var (start, _) = _path.SegmentStart(i);
            var forward = _path.Forward(i);
            var from = i > 0 ? HalfWidth : 0f;
            var to = _path.Lengths[i] - (i < count - 1 ? HalfWidth : 0f);
            var centre = start + (forward * ((from + to) / 2f));
            var name = i == 0 ? RUNWAY : RUNWAY + " " + i;
            if (i == 0 && _plan.Gaps.Count > 0)
            {
                LayAroundGaps(edges, from, to);
                continue;
            }
            Slab(_root.Transform, name, centre, _path.Yaws[i], new Vector3(to - from, THICKNESS, _plan.Width));
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var edgeCentre = centre + (_path.Left(i) * side * (HalfWidth + (EDGE_WIDTH / 2f)));
                Edge(edges, edgeCentre, _path.Yaws[i], to - from + (2f * EDGE_WIDTH));
            }
            if (i > 0)
                Corner(edges, i);
        }
        var (groundMin, groundMax) = Ground();
        Scenery();
        LocationWorld.Lay(_root.Transform, _path, _decoration, _templates, groundMin, groundMax);
    }

    /// <summary>
    /// The first segment with its holes: whole slabs between them, strips beside each one, and its edges broken where a
    /// hole reaches the side. It has no corner pad before it.
    /// </summary>
    private void LayAroundGaps(Transform edges, float from, float to)
    {
        var along = from;
        var part = 0;
        foreach (var gap in _plan.Gaps)
        {
            var at = gap.At - _plan.Start;
            var end = gap.End - _plan.Start;
            RunwayPart(ref part, along, at, -HalfWidth, HalfWidth);
            RunwayPart(ref part, at, end, gap.Left, HalfWidth);
            RunwayPart(ref part, at, end, -HalfWidth, gap.Right);
            along = end;
        }
        RunwayPart(ref part, along, to, -HalfWidth, HalfWidth);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var edgeFrom = from - EDGE_WIDTH;
            foreach (var gap in _plan.Gaps)
            {
                if ((side > 0f ? gap.Left : -gap.Right) < HalfWidth - GAP_TOUCH)
                    continue;
                EdgePart(edges, side, edgeFrom, gap.At - _plan.Start);
                edgeFrom = gap.End - _plan.Start;
            }
            EdgePart(edges, side, edgeFrom, to + EDGE_WIDTH);
        }
    }

    // A slab of the first segment over [from, to] along it and [right, left] across it; nothing when either span is empty.
    private void RunwayPart(ref int part, float from, float to, float right, float left)
    {
        if (to - from < GAP_TOUCH || left - right < GAP_TOUCH)
            return;
        var centre = _path.Origin + (_path.Forward(0) * ((from + to) / 2f)) + (_path.Left(0) * ((left + right) / 2f));
        Slab(_root.Transform, part++ == 0 ? RUNWAY : RUNWAY + " part " + part, centre, _path.Yaws[0], new Vector3(to - from, THICKNESS, left - right));
    }

    private void EdgePart(Transform edges, float side, float from, float to)
    {
        if (to - from < GAP_TOUCH)
            return;
        var centre = _path.Origin + (_path.Forward(0) * ((from + to) / 2f)) + (_path.Left(0) * side * (HalfWidth + (EDGE_WIDTH / 2f)));
        Edge(edges, centre, _path.Yaws[0], to - from);
    }

    /// <summary>
    /// The square pad where segment <paramref name="index"/> begins, its two outer edges and its turn trigger, which
    /// sits on the pad and turns her as she comes onto it.
    /// </summary>
    private void Corner(Transform edges, int index)
    {
        var (joint, _) = _path.SegmentStart(index);
        var before = _path.Forward(index - 1);
        var after = _path.Forward(index);
        var yaw = _path.Yaws[index - 1];
        Slab(_root.Transform, "Corner " + index, joint, yaw, new Vector3(_plan.Width, THICKNESS, _plan.Width));
        var reach = HalfWidth + (EDGE_WIDTH / 2f);
        var span = _plan.Width + (2f * EDGE_WIDTH);
        Edge(edges, joint + (before * reach), yaw + 90f, span);
        Edge(edges, joint - (after * reach), yaw, span);

        // Templates are built for a track along +X: a yaw of the heading less 90 turns them onto this segment.
        var trigger = EngineObject.Instantiate(_templates(ResourceCatalogue.TrackItems.TURN_TRIGGER), _root.Transform);
        trigger.Name = "Turn " + index;
        trigger.Transform.LocalPosition = joint;
        trigger.Transform.LocalEulerAngles = new Vector3(0f, yaw - 90f, 0f);
        var turn = trigger.GetComponent<Game.CharacterTurnTrigger>()
            ?? throw new InvalidOperationException(ResourceCatalogue.TrackItems.TURN_TRIGGER + " has no turn trigger.");
        turn.Direction = Vector3.Transform(after, Engine.Mathematics.Rotations.Euler(0f, 90f - yaw, 0f));
    }

    private void Slab(Transform parent, string name, Vector3 centre, float yaw, Vector3 size)
    {
        var slab = new SceneObject(name, parent) { Layer = TrackLayers.Ground };
        slab.Transform.LocalPosition = centre - new Vector3(0f, THICKNESS / 2f, 0f);
        slab.Transform.LocalEulerAngles = new Vector3(0f, yaw - 90f, 0f);
        slab.Transform.LocalScale = size;
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.SharedMaterial = _decoration.Runway;
        slab.AddComponent<BoxCollider>();
    }

    private void Edge(Transform parent, Vector3 centre, float yaw, float length)
    {
        var edge = new SceneObject("Edge", parent);
        edge.Transform.LocalPosition = centre + new Vector3(0f, EDGE_LIFT, 0f);
        edge.Transform.LocalEulerAngles = new Vector3(0f, yaw - 90f, 0f);
        edge.Transform.LocalScale = new Vector3(length, EDGE_HEIGHT, EDGE_WIDTH);
        var renderer = edge.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.SharedMaterial = _decoration.Edge;
    }

    /// <summary>
    /// One slab under the whole track: out to the location's ground side on both sides, far before the start and
    /// past the run-off after the end. Gives its corners in the plane.
    /// </summary>
    private (Vector3 Min, Vector3 Max) Ground()
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var count = _path.SegmentCount;
        for (var i = 0; i < count; i++)
        {
            var (start, _) = _path.SegmentStart(i);
            var forward = _path.Forward(i);
            var left = _path.Left(i);
            var from = i == 0 ? -GROUND_BEFORE : 0f;
            var to = _path.Lengths[i] + (i == count - 1 ? _plan.Runoff + GROUND_AFTER : 0f);
            foreach (var along in (ReadOnlySpan<float>)[from, to])
            {
                foreach (var side in (ReadOnlySpan<float>)[_decoration.GroundSide, -_decoration.GroundSide])
                {
                    var corner = start + (forward * along) + (left * side);
                    min = Vector3.Min(min, corner);
                    max = Vector3.Max(max, corner);
                }
            }
        }
        // The holes of the first segment, which runs along +X: the ground is cut under each, in strips beside it.
        var x = min.X;
        foreach (var gap in _plan.Gaps)
        {
            GroundPart(x, gap.At, min.Z, max.Z);
            GroundPart(gap.At, gap.End, min.Z, gap.Right);
            GroundPart(gap.At, gap.End, gap.Left, max.Z);
            x = gap.End;
        }
        GroundPart(x, max.X, min.Z, max.Z);
        return (min, max);
    }

    private void GroundPart(float minX, float maxX, float minZ, float maxZ)
    {
        if (maxX - minX < GAP_TOUCH || maxZ - minZ < GAP_TOUCH)
            return;
        var ground = new SceneObject("Ground", _root.Transform) { Layer = TrackLayers.Ground };
        ground.Transform.LocalPosition = new Vector3((minX + maxX) / 2f, GROUND_TOP - (GROUND_THICKNESS / 2f), (minZ + maxZ) / 2f);
        ground.Transform.LocalScale = new Vector3(maxX - minX, GROUND_THICKNESS, maxZ - minZ);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.SharedMaterial = _decoration.Ground;
        ground.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// The location's sky, which blends from its losing to its winning look as her score rises: the level's tendency
    /// (one the level file declares, or a new one following her score) drives it.
    /// </summary>
    private void Sky()
    {
        var sky = _root.AddComponent<Game.SkyboxMaterialLerp>();
        LocationsTemplate.SetTendencyLooks(sky, _plan.Location);
        var tendency = _root.GetComponent<Game.LevelTendency>();
        if (tendency is null)
        {
            tendency = _root.AddComponent<Game.LevelTendency>();
            tendency.FromPlayerScore = true;
        }
        tendency.SkyboxMaterialLerp = sky;
    }

    /// <summary>The location's props in turn on both sides, facing the runway, and one on the outside of each corner.</summary>
    private void Scenery()
    {
        var scenery = new SceneObject("Scenery", _root.Transform).Transform;
        var props = _decoration.Props;
        var sideOffset = HalfWidth + SCENERY_OUT;
        var kind = 0;
        for (var distance = _path.StartDistance + SCENERY_FIRST; distance <= _path.EndDistance - SCENERY_LAST; distance += SCENERY_SPACING)
        {
            if (NearCorner(distance))
                continue;
            var yaw = _path.YawAt(distance);
            var prop = props[kind++ % props.Count];
            Place(scenery, prop, _path.PointAt(distance, sideOffset), yaw + 90f);
            Place(scenery, prop, _path.PointAt(distance, -sideOffset), yaw - 90f);
        }
        for (var i = 1; i < _path.SegmentCount; i++)
        {
            var (joint, _) = _path.SegmentStart(i);
            var outside = (_path.Forward(i - 1) - _path.Forward(i)) * sideOffset;
            Place(scenery, props[kind++ % props.Count], joint + outside, _path.Yaws[i - 1] + (135f * MathF.Sign(_plan.Segments[i].Turn)));
        }
    }

    private bool NearCorner(float distance)
    {
        for (var i = 1; i < _path.SegmentCount; i++)
        {
            if (MathF.Abs(distance - _path.SegmentStart(i).Distance) < HalfWidth + SCENERY_CORNER_CLEARANCE)
                return true;
        }
        return false;
    }

    // A prop faces the runway along its +Z, which the yaw turns toward.
    private void Place(Transform parent, string path, Vector3 position, float yaw)
    {
        var prop = EngineObject.Instantiate(_templates(path), parent);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }
}
