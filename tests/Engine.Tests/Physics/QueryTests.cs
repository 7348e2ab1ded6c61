/*
 * Tests the static physics queries: raycasts, overlap tests, closest points and bounds. Two
 * helpers build the shared scenes, a vertical stack for rays and a row of boxes for overlaps, and
 * the expected numbers follow from their sizes. Except for the plain resize test and the shape
 * test, which place their own colliders, tests start from one of these scenes. No test steps the
 * world, so queries have to see colliders as they stand at the moment of the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class QueryTests
{
    private const int GroundLayer = 10;
    private const int PitLayer = 11;

    public QueryTests()
    {
        // The test framework creates a new instance for each case, so both names exist before a
        // test body looks them up.
        Layers.Define(GroundLayer, "Ground");
        Layers.Define(PitLayer, "Pit");
    }

    /// <summary>
    /// Distances run from y = 10 to each top face: 0 for the ground, 4.5 for the sensor and 2.5 for
    /// the crate, giving 10, 5.5 and 7.5. The UseGlobal row expects the global setting to include
    /// triggers.
    /// </summary>
    public static TheoryData<string, QueryTriggerInteraction, string?, float> Rays => new()
    {
        // mask, triggers, expected collider, expected distance; the ray starts at y = 10 and points down
        { "Ground", QueryTriggerInteraction.Ignore, "ground", 10f },
        { "Ground", QueryTriggerInteraction.Collide, "ground sensor", 5.5f },
        { "Ground", QueryTriggerInteraction.UseGlobal, "ground sensor", 5.5f },
        { "Default", QueryTriggerInteraction.Ignore, "crate", 7.5f },
        { "Pit", QueryTriggerInteraction.Collide, null, 0f },
        { "", QueryTriggerInteraction.Ignore, "crate", 7.5f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_reports_the_nearest_collider_of_its_layers(string layer, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        using var world = new TestWorld(frameTime: 0.02);
        BuildRayScene(world);
        // The mask is built here and not in the data, since looking up a layer name needs the
        // definitions made in the constructor. An empty name stands for all layers.
        var mask = layer.Length == 0 ? LayerMask.Everything : LayerMask.GetMask(layer);

        var found = Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 100f, mask, triggers);

        Assert.Equal(expected is not null, found);
        // Without a hit there is no collider to inspect, and the checks below would fail on null.
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(10f - distance, hit.Point.Y, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Same(hit.Collider.Transform, hit.Transform);
    }

    [Fact]
    public void Raycast_all_lists_hits_nearest_first_within_range_and_skips_a_collider_around_the_origin()
    {
        using var world = new TestWorld(frameTime: 0.02);
        BuildRayScene(world);
        var results = new List<RaycastHit>();

        // The direction has length 2 on purpose: it need not be a unit vector for the hits to be
        // found and sorted.
        Engine.Physics.Physics.RaycastAll(new Vector3(0f, 10f, 0f), new Vector3(0f, -2f, 0f), results);
        Assert.Equal(["ground sensor", "crate", "ground"], results.Select(h => h.Collider.Name));

        // A range of 7 reaches the sensor at 5.5 but not the crate at 7.5.
        Assert.Equal(["ground sensor"], Engine.Physics.Physics.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 7f).Select(h => h.Collider.Name));
        // The origin lies inside the crate, which spans y = 1.5 to 2.5, so the crate is skipped
        // and the ground is the only hit. The sensor is above the origin.
        Assert.Equal(["ground"], Engine.Physics.Physics.RaycastAll(new Vector3(0f, 2.4f, 0f), -Vector3.UnitY).Select(h => h.Collider.Name));
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.UnitY));
    }

    /// <summary>
    /// The boxes reach 0.5 from their centres. A capsule at y = 0.75 with radius 0.3 goes down to
    /// 0.45 and touches them; at 0.85 it stops at 0.55 and misses. The last row stands in the gap
    /// between x = 2.5 and 3.5, where a radius of 0.45 just fits. A mask of -1 has each layer bit
    /// set, and ~(1 &lt;&lt; PitLayer) clears only the one that b8 is on.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, QueryTriggerInteraction, string[]> Capsules => new()
    {
        // Boxes b0..b8 of size 1 sit at x = 0, 2, 4, 6, 8 (b8 on "Pit", b0 a trigger).
        { new(1.5f, 0f, 0f), new(4.5f, 0f, 0f), 0.3f, -1, QueryTriggerInteraction.Collide, ["b2", "b4"] },
        { new(0f, 0.75f, 0f), new(8f, 0.75f, 0f), 0.3f, -1, QueryTriggerInteraction.Collide, ["b0", "b2", "b4", "b6", "b8"] },
        { new(0f, 0.85f, 0f), new(8f, 0.85f, 0f), 0.3f, -1, QueryTriggerInteraction.Collide, [] },
        { new(0f, 0.75f, 0f), new(8f, 0.75f, 0f), 0.3f, ~(1 << PitLayer), QueryTriggerInteraction.Ignore, ["b2", "b4", "b6"] },
        { new(6f, -3f, 0f), new(6f, 3f, 0f), 0.1f, -1, QueryTriggerInteraction.Collide, ["b6"] },
        { new(5f, -1f, 0f), new(7f, 1f, 0f), 0.05f, -1, QueryTriggerInteraction.Collide, ["b6"] },
        { new(3f, 0f, -1f), new(3f, 0f, 1f), 0.45f, -1, QueryTriggerInteraction.Collide, [] },
    };

    [Theory]
    [MemberData(nameof(Capsules))]
    public void An_overlap_capsule_finds_exactly_the_boxes_it_touches(Vector3 point0, Vector3 point1, float radius, int mask,
        QueryTriggerInteraction triggers, string[] expected)
    {
        using var world = new TestWorld(frameTime: 0.02);
        BuildRow(world);

        var found = Engine.Physics.Physics.OverlapCapsule(point0, point1, radius, mask, triggers);

        // The comparison includes the order, so colliders must come back in the order of the row.
        Assert.Equal(expected, found.Select(c => c.Name));
    }

    [Fact]
    public void Overlap_box_and_sphere_follow_their_shape_and_orientation()
    {
        using var world = new TestWorld(frameTime: 0.02);
        BuildRow(world);
        var results = new List<Collider>();

        Engine.Physics.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 0.45f, results);
        Assert.Empty(results);
        // The faces of b2 and b4 are 0.5 from the centre, between the two radii tried. The list is
        // reused throughout, so each query has to replace its contents and not add to them.
        Engine.Physics.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 0.55f, results);
        Assert.Equal(["b2", "b4"], results.Select(c => c.Name));

        // Along X the box reaches both neighbours; turned a quarter about Y it fits in the gap.
        Engine.Physics.Physics.OverlapBox(new Vector3(3f, 0f, 0f), new Vector3(0.7f, 0.2f, 0.2f), Quaternion.Identity, results);
        Assert.Equal(["b2", "b4"], results.Select(c => c.Name));
        // Unturned, the half size of 0.7 covers x = 2.3 to 3.7 and crosses both faces at 2.5 and
        // 3.5. After the quarter turn only 0.2 lies along X, covering 2.8 to 3.2.
        Engine.Physics.Physics.OverlapBox(new Vector3(3f, 0f, 0f), new Vector3(0.7f, 0.2f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), results);
        Assert.Empty(results);
    }

    [Fact]
    public void Queries_see_colliders_created_resized_or_disabled_between_steps()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var box = Scenery.Box(world, "box", new Vector3(0f, 0f, 5f), Vector3.One);
        // The near face is at 5 - 0.5 = 4.5. Growing the depth to 3 later moves it to 5 - 1.5 =
        // 3.5.
        Assert.Equal(4.5f, Hit());

        box.Enabled = false;
        Assert.Null(Hit());
        box.Enabled = true;
        box.Size = new Vector3(1f, 1f, 3f);
        Assert.Equal(3.5f, Hit());

        static float? Hit() => Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit) ? hit.Distance : null;
    }

    /// <summary>
    /// The box becomes 4 x 2 x 2 after scaling, and its long side turns onto world Z. Its centre
    /// offset of -0.25 becomes -0.5 along world X, so it spans x = 8.5 to 10.5. A probe inside the
    /// box is its own closest point. The capsule has radius 1 and reaches z = -2 to 2, with a
    /// straight section from -1 to 1, so the probe at z = 0.5 lands on its side at x = 11.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Shapes => new()
    {
        // Each sits at (10, 0, 0) with scale 2, turned 90 degrees about Y (local Z becomes world X).
        // collider, probe point, expected closest point, expected bounds size
        { "box", new(20f, 0f, 0f), new(10.5f, 0f, 0f), new(2f, 2f, 4f) },
        { "box", new(10.2f, 0.1f, 0.3f), new(10.2f, 0.1f, 0.3f), new(2f, 2f, 4f) },
        { "sphere", new(10f, 5f, 0f), new(10f, 1f, 0f), new(2f, 2f, 2f) },
        { "capsule", new(10f, 0f, -10f), new(10f, 0f, -2f), new(2f, 2f, 4f) },
        { "capsule", new(13f, 0f, 0.5f), new(11f, 0f, 0.5f), new(2f, 2f, 4f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Bounds_and_closest_point_follow_scale_and_rotation(string kind, Vector3 probe, Vector3 closest, Vector3 size)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var obj = world.Create(kind);
        Collider collider = kind switch
        {
            "box" => obj.AddComponent<BoxCollider>(),
            "sphere" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        switch (collider)
        {
            case BoxCollider box:
                box.Size = new Vector3(2f, 1f, 1f);
                box.Center = new Vector3(0f, 0f, -0.25f);
                break;
            case SphereCollider sphere:
                sphere.Radius = 0.5f;
                break;
            case CapsuleCollider capsule:
                capsule.Radius = 0.5f;
                capsule.Height = 2f;
                // Selects local X as the long axis, which the quarter turn below points along
                // world Z.
                capsule.Direction = 0;
                break;
        }
        // The pose is set after the collider was added and sized, so the results are right only if
        // the collider follows later transform changes.
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(2f);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        AssertClose(closest, collider.ClosestPoint(probe));
        AssertClose(size, collider.Bounds.Size);
        Assert.True(collider.Bounds.Contains(obj.Transform.Position));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void BuildRayScene(TestWorld world)
    {
        Scenery.Box(world, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), GroundLayer);
        Scenery.Box(world, "crate", new Vector3(0f, 2f, 0f), Vector3.One);
        // Shares the ground's layer, so in a "Ground" query only the trigger option decides
        // between the two.
        Scenery.Box(world, "ground sensor", new Vector3(0f, 4f, 0f), Vector3.One, GroundLayer).IsTrigger = true;
    }

    private static void BuildRow(TestWorld world)
    {
        for (var x = 0; x <= 8; x += 2)
        {
            // Names carry the x coordinate, not an index, which is why only even numbers occur.
            var box = Scenery.Box(world, $"b{x}", new Vector3(x, 0f, 0f), Vector3.One, x == 8 ? PitLayer : Layers.Default);
            box.IsTrigger = x == 0;
        }
    }
}
