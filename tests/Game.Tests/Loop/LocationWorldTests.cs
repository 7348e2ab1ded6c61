/*
 * Checks the scenery laid round a runway by writing a small level file, instantiating the level
 * from it and inspecting the resulting transforms and renderer bounds. The main test runs for each
 * location on a straight and on a bent track, and uses the runway path to turn world positions
 * into a distance along the runway and an offset across it. Two further tests cover the extent of
 * the beach sea and the way the horizon follows the camera. Resources are registered in the
 * constructor, before a level is loaded.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Loop;

/// <summary>The world a location lays round a runway: arches, bands and strewn things beside it, the sea, the horizon.</summary>
public sealed class LocationWorldTests : IDisposable
{
    /// <summary>
    /// Half the runway's width as the checks take it: posts must stand more than 4 from the middle,
    /// and dressing must keep at least 3.1 away.
    /// </summary>
    private const float HALF_WIDTH = 3f;

    private readonly LevelFiles _files = new();

    public LocationWorldTests()
    {
        ResourceCatalogue.Props.Kind.Register(_files.World.Context.Resources);
        ResourceCatalogue.TrackItems.Kind.RegisterOnly(_files.World.Context.Resources, ResourceCatalogue.TrackItems.TURN_TRIGGER);
    }

    public void Dispose() => _files.Dispose();

    /// <summary>
    /// Gives two rows per location. The bent track turns by 90 and then by -90, so the checks also
    /// run on segments that do not follow the first one's direction.
    /// </summary>
    public static TheoryData<string, string> Tracks()
    {
        var data = new TheoryData<string, string>();
        foreach (var location in DecorationSets.Locations)
        {
            data.Add(location, """{"length": 100}""");
            data.Add(location, """{"segments": [{"length": 60}, {"turn": 90, "length": 40}, {"turn": -90, "length": 50}]}""");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_location_arches_its_runway_at_the_start_and_the_finish_and_dresses_only_the_ground_beside_it(string location, string track)
    {
        // Dropping the track's opening brace lets the location be spliced in as its first
        // property: {"length": 100} ends up as {"location": "Beach", "length": 100}.
        _files.Write(1, "{ \"components\": [{ \"type\": \"Level\" }], \"track\": " + "{\"location\": \"" + location + "\", " + track[1..] + ", \"children\": [] }");
        var level = EngineObject.Instantiate(global::Assets.Load<Level>("Levels/Level1")!);
        var root = level.Transform;
        var path = level.GetComponent<RunwayPath>()!;
        var decoration = DecorationSets.ByLocation(location);

        // Over her start and just before the runway's end, square across the runway, posts clear of its sides.
        var arches = root.Find(LocationWorld.ARCHES)!.Children.ToList();
        Assert.Equal(["StartArch", "FinishArch"], arches.Select(static a => a.Name));
        // The start arch is measured forward from the path's start and the finish arch back from
        // its end.
        foreach (var (arch, distance) in new[] { (arches[0], path.StartDistance + LocationWorld.START_ARCH_AT), (arches[1], path.EndDistance - LocationWorld.FINISH_ARCH_BEFORE) })
        {
            var onPath = path.Locate(arch.Position);
            // Rounding to three decimals keeps float error from failing an exact comparison of the
            // pair.
            Assert.Equal((distance, 0f), (MathF.Round(onPath.Distance, 3), MathF.Round(onPath.Offset, 3)));
            Assert.Equal(path.YawAt(distance) - 90f, NormalisedYaw(arch.EulerAngles.Y, path.YawAt(distance) - 90f), 2);
            var posts = arch.Children.Where(static c => c.Name == "Post").Select(p => path.Locate(p.Position).Offset).ToList();
            Assert.Equal(2, posts.Count);
            Assert.All(posts, offset => Assert.True(MathF.Abs(offset) > HALF_WIDTH + 1f, $"a post {offset} from the middle"));
        }
        Assert.Same(decoration.Accent, arches[0].Find(Arches.BANNER)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial);

        // The bands and the strewn things lie beside the runway, never on it, and on the ground.
        var dressing = root.Find(LocationWorld.DRESSING)!.Children.Where(static c => c.Name is not "Sea" and not "Foam").ToList();
        Assert.NotEmpty(dressing);
        foreach (var piece in dressing)
        {
            var bounds = piece.SceneObject.GetComponentInChildren<MeshRenderer>()!.WorldBounds;
            Assert.True(bounds.Max.Y < 1.5f, piece.Name + " stands " + bounds.Max.Y + " high");
            // Four corners of the box seen from above. Their heights differ, so each is flattened
            // to the ground before it is located.
            foreach (var corner in new[] { bounds.Min, bounds.Max, new Vector3(bounds.Min.X, 0f, bounds.Max.Z), new Vector3(bounds.Max.X, 0f, bounds.Min.Z) })
            {
                var onPath = path.Locate(corner with { Y = 0f });
                // Pieces may cross the runway's line before its start or beyond its end; between
                // the two a corner must keep clear of the sides.
                var onRunway = MathF.Abs(onPath.Offset) < HALF_WIDTH + 0.1f && onPath.Distance > path.StartDistance && onPath.Distance < path.EndDistance;
                Assert.False(onRunway && !NearCorner(path, onPath.Distance), $"{piece.Name} reaches the runway at {corner}");
            }
        }

        var horizon = root.Find("Horizon")!;
        Assert.NotNull(horizon.SceneObject.GetComponent<HorizonView>());
        Assert.All(horizon.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.SharedMaterial!.FogScale < 1f, r.Name));
        // Holds both ways: a location with a sea must have the object, and one without must not.
        Assert.Equal(decoration.Sea is not null, root.Find(LocationWorld.DRESSING + "/Sea") is not null);
    }

    [Fact]
    public void The_beach_sea_lies_below_the_sand_and_reaches_past_it_on_every_side()
    {
        _files.Write(1, """{ "components": [{ "type": "Level" }], "track": {"location": "Beach", "length": 100}, "children": [] }""");
        var root = EngineObject.Instantiate(global::Assets.Load<Level>("Levels/Level1")!).Transform;

        var sand = root.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds;
        var sea = root.Find(LocationWorld.DRESSING + "/Sea")!.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds;

        Assert.True(sea.Max.Y < sand.Max.Y);
        // The margin of 100 must hold on each of the four sides separately.
        Assert.True(sea.Min.X < sand.Min.X - 100f && sea.Max.X > sand.Max.X + 100f && sea.Min.Z < sand.Min.Z - 100f && sea.Max.Z > sand.Max.Z + 100f);
    }

    [Fact]
    public void The_horizon_keeps_round_the_main_camera_on_the_ground()
    {
        _files.Write(1, """{ "components": [{ "type": "Level" }], "track": {"location": "Snow", "length": 100}, "children": [] }""");
        var root = EngineObject.Instantiate(global::Assets.Load<Level>("Levels/Level1")!).Transform;
        // The camera is created after the level, so the horizon cannot have picked it up while
        // being built and has to find it later.
        var camera = _files.World.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var horizon = root.Find("Horizon")!;

        // Two positions show that the horizon follows rather than being placed once. Only the
        // height is dropped: (80, 3, -12) gives (80, 0, -12).
        foreach (var eye in new[] { new Vector3(-6f, 4.5f, 0f), new Vector3(80f, 3f, -12f) })
        {
            camera.Transform.Position = eye;
            _files.World.Step();
            Assert.Equal(new Vector3(eye.X, 0f, eye.Z), horizon.Position);
        }
    }

    /// <summary>
    /// Shifts a yaw by whole turns until it is within 180 degrees of the expected one, since the
    /// same heading can be reported in several ways: 270 near -90 becomes -90.
    /// </summary>
    private static float NormalisedYaw(float yaw, float near)
    {
        while (yaw - near > 180f)
            yaw -= 360f;
        while (yaw - near < -180f)
            yaw += 360f;
        return yaw;
    }

    // Bands run on round a corner's pad, where the runway of the other segment is.
    private static bool NearCorner(RunwayPath path, float distance)
    {
        // Starts at 1 because the first segment begins at the runway's start, not at a corner. A
        // track of one segment therefore has no excused stretch.
        for (var i = 1; i < path.SegmentCount; i++)
        {
            // The excused stretch reaches 2 * 3 + 20 = 26 to either side of a corner.
            if (MathF.Abs(distance - path.SegmentStart(i).Distance) < 2f * HALF_WIDTH + 20f)
                return true;
        }
        return false;
    }
}
