/*
 * Checks how a level file's "track" block becomes a runway, and which error a bad block raises. A
 * test writes JSON as level 1 through LevelFiles, loads it with Assets.Load, then reads either the
 * LevelFormatException message or the built objects under the level's root. The expected positions
 * rest on one geometry: the line starts at X = -2 and runs along +X, so distance along the track
 * equals X until the first corner.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Loop;

/// <summary>
/// xUnit builds a new instance for each test case, so a case gets its own LevelFiles and may write
/// level 1 without disturbing the others.
/// </summary>
public sealed class RunwayLayoutTests : IDisposable
{
    /// <summary>
    /// Error messages open with the file's path, although the tests load it by the asset name
    /// Levels/Level1.
    /// </summary>
    private const string File1 = "content/levels/Level1.json: ";

    /// <summary>
    /// Owned by this instance and released in Dispose, which xUnit calls after the test case.
    /// </summary>
    private readonly LevelFiles _files = new();

    /// <summary>
    /// Fills the world's resources before a test loads its level: the props, and of the track items
    /// only the turn trigger that the corners use.
    /// </summary>
    public RunwayLayoutTests()
    {
        ResourceCatalogue.Props.Kind.Register(_files.World.Context.Resources);
        ResourceCatalogue.TrackItems.Kind.RegisterOnly(_files.World.Context.Resources, ResourceCatalogue.TrackItems.TURN_TRIGGER);
    }

    public void Dispose() => _files.Dispose();

    /// <summary>
    /// Wraps a track and optional children in a root that carries a Level component. Both arguments
    /// are pasted in raw, so track must be a complete JSON value and children a comma-separated
    /// list; an empty list leaves an empty array.
    /// </summary>
    private static string Level(string track, string children = "")
        => "{ \"components\": [{ \"type\": \"Level\" }], \"track\": " + track + ", \"children\": [" + children + "] }";

    /// <summary>
    /// The expected texts are only the start of the message, so a list of accepted names may go on
    /// after the part shown. Some cases turn on which check wins: the misspelt "lenght" is reported
    /// as an unknown key, not as a missing length. In the last case both segments are within 6 to
    /// 5000, but 3000 + 3000 = 6000 passes the total limit, and the error names the segment that
    /// crosses it.
    /// </summary>
    [Theory]
    [InlineData("""{"length": 100}""", "$.track: missing key \"location\"")]
    [InlineData("""{"location": "Moon", "length": 100}""", "$.track.location: unknown location \"Moon\"; expected one of Tutorial, Beach")]
    [InlineData("""{"location": "Snow"}""", "$.track: give either \"length\" or \"segments\"")]
    [InlineData("""{"location": "Snow", "length": 100, "segments": [{"length": 100}]}""", "$.track: give either \"length\" or \"segments\"")]
    [InlineData("""{"location": "Snow", "length": 3}""", "$.track.length: expected a number from 6 to 5000")]
    [InlineData("""{"location": "Snow", "width": 0.5, "length": 100}""", "$.track.width: expected a number from 2 to 30")]
    [InlineData("""{"location": "Snow", "lenght": 100}""", "$.track.lenght: unknown key; expected one of location, width")]
    [InlineData("""{"location": "Snow", "segments": []}""", "$.track.segments: expected at least one segment")]
    [InlineData("""{"location": "Snow", "segments": {"length": 10}}""", "$.track.segments: expected an array")]
    [InlineData("""{"location": "Snow", "segments": [{"turn": 90, "length": 50}]}""", "$.track.segments[0].turn: the first segment runs along +X and cannot turn")]
    [InlineData("""{"location": "Snow", "segments": [{"length": 50}, {"length": 50}]}""", "$.track.segments[1]: missing key \"turn\"")]
    [InlineData("""{"location": "Snow", "segments": [{"length": 50}, {"turn": 45, "length": 50}]}""", "$.track.segments[1].turn: expected -90 (left) or 90 (right)")]
    [InlineData("""{"location": "Snow", "segments": [{"length": 50}, {"turn": -90}]}""", "$.track.segments[1]: missing key \"length\"")]
    [InlineData("""{"location": "Snow", "segments": [{"length": 50}, {"turn": -90, "length": 4}]}""", "$.track.segments[1].length: expected a number from 6 to 5000")]
    [InlineData("""{"location": "Snow", "segments": [{"length": 3000}, {"turn": 90, "length": 3000}]}""", "$.track.segments[1]: the runway is longer than 5000 in all")]
    public void A_bad_track_names_the_file_and_the_json_path(string track, string expected)
    {
        _files.Write(1, Level(track));

        var error = Assert.Throws<LevelFormatException>(() => global::Assets.Load<Level>("Levels/Level1"));

        Assert.StartsWith(File1 + expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// "at" needs a track on the level, excludes "position", works only for direct children of the
    /// root and takes exactly three numbers.
    /// </summary>
    [Theory]
    [InlineData("", """{"name": "A", "at": [10, 0, 0]}""", "$.children[0].at: \"at\" places along the level's \"track\", and this level has none")]
    [InlineData("""{"location": "Snow", "length": 100}""", """{"name": "A", "at": [10, 0, 0], "position": [1, 2, 3]}""", "$.children[0].at: give either \"position\" or \"at\"")]
    [InlineData("""{"location": "Snow", "length": 100}""", """{"name": "A", "children": [{"at": [10, 0, 0]}]}""", "$.children[0].children[0].at: \"at\" places only the children of the level's root")]
    [InlineData("""{"location": "Snow", "length": 100}""", """{"name": "A", "at": [10, 0]}""", "$.children[0].at: expected 3 numbers")]
    public void A_place_along_the_track_needs_a_track(string track, string child, string expected)
    {
        // An empty track means a level with no "track" key at all; passing it to Level would leave
        // the key without a value and break the JSON.
        _files.Write(1, track.Length == 0 ? LevelFiles.Root(child) : Level(track, child));

        var error = Assert.Throws<LevelFormatException>(() => global::Assets.Load<Level>("Levels/Level1"));

        Assert.StartsWith(File1 + expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_straight_track_is_laid_out_from_its_length_in_its_location()
    {
        // On a straight track the three numbers of "at" are X, height and Z, so both children must
        // land on the same spot.
        _files.Write(1, Level("""{"location": "Snow", "length": 100, "runoff": 30}""",
            """{"name": "Placed", "at": [40, 1, 2]}, {"name": "Positioned", "position": [40, 1, 2]}"""));

        var level = global::Assets.Load<Level>("Levels/Level1")!;
        var root = level.Transform;
        var decoration = DecorationSets.ByLocation("Snow");

        Assert.Equal("Snow", level.Location);
        var runway = root.Find("Runway")!.SceneObject;
        Assert.Equal(TrackLayers.Ground, runway.Layer);
        Assert.Same(decoration.Runway, runway.GetComponent<MeshRenderer>()!.SharedMaterial);
        // A length of 100 starting at X = -2 ends at 98, which puts the centre at 48. The box is
        // 0.1 thick and centred at -0.05, so its top lies at Y = 0.
        Assert.Equal(new Vector3(48f, -0.05f, 0f), Round(runway.Transform.Position));
        Assert.Equal(new Vector3(100f, 0.1f, 6f), Round(runway.Transform.LossyScale));
        Assert.NotNull(runway.GetComponent<Engine.Physics.BoxCollider>());

        // The ground runs 90 before the start and 70 past the run-off beyond the end, into the fog, the location's
        // ground side to each side.
        var ground = root.Find("Ground")!;
        // The runway spans -2 to 98, so the ground starts at -2 - 90 = -92 and ends at 98 + 30 +
        // 70 = 198, where 30 is the authored run-off.
        Assert.Equal(-92f, ground.Position.X - (ground.LossyScale.X / 2f), 3);
        Assert.Equal(198f, ground.Position.X + (ground.LossyScale.X / 2f), 3);
        Assert.Equal(2f * decoration.GroundSide, ground.LossyScale.Z, 3);

        Assert.Equal(2, root.Find("Edges")!.ChildCount);
        Assert.Equal(root.Find("Positioned")!.Position, root.Find("Placed")!.Position);

        // Props in the location's order on both sides, facing the runway along their +Z.
        var props = root.Find("Scenery")!.Children.ToList();
        Assert.Equal(14, props.Count);
        // The same prop is used once for either side before the next one follows. Object names
        // lack the folder, so it is put back before comparing with the location's list.
        Assert.Equal([decoration.Props[0], decoration.Props[0], decoration.Props[1]], props.Take(3).Select(static p => ResourceCatalogue.Props.SCENERY_FOLDER + p.Name));
        foreach (var prop in props)
        {
            // Only Z counts, so a prop must look straight across the track. A dot product of 1
            // means the two directions agree, and 5 is the runway's half width of 3 plus 2.
            var towardRunway = Vector3.Normalize(new Vector3(0f, 0f, -prop.Position.Z));
            Assert.Equal(1f, Vector3.Dot(prop.Forward, towardRunway), 3);
            Assert.Equal(5f, MathF.Abs(prop.Position.Z), 3);
        }
    }

    [Fact]
    public void A_track_of_segments_turns_at_square_corners_and_places_along_its_line()
    {
        // The line runs from X = -2 to the first corner at (48, 0), then 40 along -Z to the second
        // at (48, -40), then 30 along +X.
        _files.Write(1, Level("""{"location": "Beach", "segments": [{"length": 50}, {"turn": 90, "length": 40}, {"turn": -90, "length": 30}]}""",
            """{"name": "AfterTurn", "at": [70, 0.5, 1], "rotation": [0, 10, 0]}"""));

        var level = EngineObject.Instantiate(global::Assets.Load<Level>("Levels/Level1")!);
        var root = level.Transform;
        var path = level.GetComponent<RunwayPath>()!;

        // Yaw 90 is +X; the right turn adds 90 and the left turn takes it away again.
        Assert.Equal([90f, 180f, 90f], path.Yaws);
        // 50 + 40 + 30 = 120, less the 2 that lie before distance 0.
        Assert.Equal(118f, path.EndDistance);
        Assert.Equal(new Vector3(48f, -0.05f, 0f), Round(root.Find("Corner 1")!.Position));
        Assert.Equal(new Vector3(48f, -0.05f, -40f), Round(root.Find("Corner 2")!.Position));
        // The second segment runs along -Z between the half corners at its ends.
        var second = root.Find("Runway 1")!.SceneObject.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        // The corners lie at Z = 0 and -40 and take up 3 each, half the width of 6, which leaves
        // -3 to -37.
        Assert.Equal((new Vector3(45f, -0.1f, -37f), new Vector3(51f, 0f, -3f)), (Round(second.Min), Round(second.Max)));

        // Each corner's trigger sits on its pad and turns her onto the next heading.
        var turn = root.Find("Turn 1")!;
        Assert.Equal(new Vector3(48f, 0f, 0f), Round(turn.Position));
        var trigger = turn.SceneObject.GetComponent<CharacterTurnTrigger>()!;
        // Direction is in the trigger's own space, so it is rotated into the world before
        // comparing: the right turn leads to -Z, the left turn back to +X.
        Assert.Equal(new Vector3(0f, 0f, -1f), Round(Vector3.Transform(trigger.Direction, turn.Rotation)));
        var secondTurn = root.Find("Turn 2")!;
        Assert.Equal(new Vector3(1f, 0f, 0f), Round(Vector3.Transform(secondTurn.SceneObject.GetComponent<CharacterTurnTrigger>()!.Direction, secondTurn.Rotation)));

        var placed = root.Find("AfterTurn")!;
        // Distance 70 is 22 past the corner at 48, hence Z = -22. Offset 1 points to the left of
        // travel, which is +X here, hence X = 49.
        Assert.Equal(new Vector3(49f, 0.5f, -22f), Round(placed.Position));
        // The authored 10 degrees are added to the 90 the track has turned away from +X, not to
        // the segment's yaw of 180.
        Assert.Equal(100f, placed.EulerAngles.Y, 3);

        // The samples cover the three segments and the awkward spots: 47 is just before the first
        // corner, 88 is exactly at the second and 117 is just before the end at 118.
        foreach (var (distance, offset) in new[] { (10f, 0f), (47f, -2f), (60f, 2.5f), (88f, -1f), (100f, 1f), (117f, 0f) })
        {
            // Locate must undo PointAt, giving back the same distance and side offset.
            var point = path.Locate(path.PointAt(distance, offset));
            Assert.Equal((distance, offset), (MathF.Round(point.Distance, 3), MathF.Round(point.Offset, 3)));
        }

        // Scenery keeps clear of the corners, and the ground lies under every piece of the runway.
        var ground = root.Find("Ground")!.SceneObject.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        foreach (var piece in root.Children.Where(static c => c.Name.StartsWith("Runway", StringComparison.Ordinal) || c.Name.StartsWith("Corner", StringComparison.Ordinal)))
        {
            var bounds = piece.SceneObject.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
            Assert.True(ground.Min.X <= bounds.Min.X && ground.Max.X >= bounds.Max.X && ground.Min.Z <= bounds.Min.Z && ground.Max.Z >= bounds.Max.Z, piece.Name);
        }
        // A corner pad reaches about 4.24 from its centre to its own corner (3 times the root of
        // 2), so a distance above 5 keeps props off it.
        var corners = new[] { new Vector3(48f, 0f, 0f), new Vector3(48f, 0f, -40f) };
        var scenery = root.Find("Scenery")!.Children.ToList();
        Assert.NotEmpty(scenery);
        Assert.All(scenery, prop => Assert.True(corners.Min(c => Vector3.Distance(c, prop.Position)) > 5f, prop.Name + " at " + prop.Position));
    }

    /// <summary>
    /// Rounds to three decimals, so that exact comparison isn't upset by float noise from rotations
    /// and scales.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
