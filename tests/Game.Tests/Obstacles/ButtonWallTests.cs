/*
 * Checks how the wall with coloured buttons reacts to the run: the right button opens it, a wrong
 * one leaves it shut, and each outcome shows up as a haptic call. CreateWall shifts the loaded
 * template sideways so that a chosen lane lies on the heroine's line, then the tests step the
 * world and read the wall's collider, its panel's open weight and her position. The constructor
 * has to register the obstacle resources before a wall is loaded, and installs the recording
 * haptics backend the tests read.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Haptics;
using Engine.Physics;
using Game.Tests.Presentation;

namespace Game.Tests.Obstacles;

public sealed class ButtonWallTests : IDisposable
{
    /// <summary>
    /// World x of the wall. She counts as through once her x passes WALL_X + 1, that is 8.
    /// </summary>
    private const float WALL_X = 7f;

    private readonly ObstacleWorld _fixture = new();
    private readonly RecordingHapticsBackend _haptics = new(true);

    public ButtonWallTests()
    {
        ResourceCatalogue.Obstacles.Kind.Register(_fixture.World.Context.Resources);
        HapticsService.Current.Backend = _haptics;
        Vibration.Enable();
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(WallChangeColor.WallCollor.BLUE, true)]
    [InlineData(WallChangeColor.WallCollor.GREEN, false)]
    [InlineData(WallChangeColor.WallCollor.RED, false)]
    public void Only_the_button_of_the_walls_colour_lets_her_through(WallChangeColor.WallCollor lane, bool opens)
    {
        var wall = CreateWall(lane);

        _fixture.RunHolding();
        // On a wrong lane she does not get past x = 8, so the frame limit is what ends the loop.
        for (var frame = 0; frame < 300 && _fixture.Position.X <= WALL_X + 1f; frame++)
            _fixture.World.Step();
        // Opening takes half a second, so 0.6 s lets the panel reach its final weight before it is
        // compared.
        _fixture.World.StepSeconds(0.6);

        Assert.Equal(opens, _fixture.Position.X > WALL_X + 1f);
        Assert.Equal(opens, wall.IsOpen);
        Assert.Equal(!opens, wall.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(opens ? SkinnedMeshOpen : 0f, Panel(wall).OpenWeight, 3);
        // The whole list is compared, so a second press or a repeated buzz would fail as well.
        Assert.Equal(opens ? ["Success"] : ["Failure"], _haptics.Calls);
    }

    [Fact]
    public void A_wrong_button_keeps_the_wall_shut_and_the_right_one_afterwards_still_opens_it()
    {
        var wall = CreateWall(ButtonWallTemplate.RIGHT_COLOUR);
        // The green button moved into her path, before the blue one.
        var green = wall.GetComponentsInChildren<WallButton>().Single(b => b.wallCollor == WallChangeColor.WallCollor.GREEN);
        green.Transform.Position = new Vector3(1f, green.Transform.Position.Y, 0f);

        _fixture.RunHolding();
        _fixture.World.StepUntil(() => _haptics.Calls.Count > 0, maxFrames: 200);
        _fixture.World.Step();

        Assert.Equal(["Failure"], _haptics.Calls);
        Assert.False(wall.IsOpen);
        Assert.True(wall.GetComponent<BoxCollider>()!.Enabled);

        _fixture.World.StepUntil(() => _fixture.Position.X > WALL_X + 1f, maxFrames: 300);

        Assert.True(_fixture.Position.X > WALL_X + 1f, $"stopped at {_fixture.Position.X}");
        Assert.Equal(["Failure", "Success"], _haptics.Calls);
        Assert.False(wall.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_wall_takes_the_colour_of_its_right_button_and_opens_in_half_a_second()
    {
        var wall = CreateWall(ButtonWallTemplate.RIGHT_COLOUR);
        var right = wall.GetComponentsInChildren<WallButton>().Single(b => b.IsRightButton);
        var plate = right.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;
        var panel = Panel(wall);

        Assert.Equal(ButtonWallTemplate.RIGHT_COLOUR, right.wallCollor);
        Assert.Single(wall.GetComponentsInChildren<WallButton>(), b => b.IsRightButton);
        Assert.Equal(plate.SharedMaterial!.Color, panel.GetComponent<Engine.Rendering.SkinnedMeshRenderer>()!.SharedMaterial!.Color);

        _fixture.RunHolding();
        _fixture.World.StepUntil(() => wall.IsOpen, maxFrames: 300);
        _fixture.World.StepSeconds(0.1);
        var partway = panel.OpenWeight;
        _fixture.World.StepSeconds(0.5);

        // At 0.1 s the panel must be under way but not done; the wide range leaves the exact
        // easing open.
        Assert.InRange(partway, 1f, 99f);
        Assert.Equal(SkinnedMeshOpen, panel.OpenWeight, 3);
    }

    private const float SkinnedMeshOpen = Engine.Animation.SkinnedMesh.MaxBlendShapeWeight;

    // The template placed so that she runs straight over the button of the given lane.
    private WallWithButtons CreateWall(WallChangeColor.WallCollor lane)
    {
        var wall = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.Obstacles.BUTTON_WALL));
        // A lane of value 1 needs no shift. Value 0 gives laneZ = LANE_WIDTH, and the wall then
        // stands at z = -LANE_WIDTH, which brings that lane's button to z = 0.
        var laneZ = (1 - (int)lane) * ButtonWallTemplate.LANE_WIDTH;
        wall.Transform.Position = new Vector3(WALL_X, 0f, -laneZ);
        return wall.GetComponent<WallWithButtons>()!;
    }

    private static WallChangeColor Panel(WallWithButtons wall) => wall.GetComponentInChildren<WallChangeColor>()!;
}
