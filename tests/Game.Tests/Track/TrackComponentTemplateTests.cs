/*
 * Places one copy of each listed track piece and checks its component, its triggers and its
 * drawing cost. The Pieces table feeds a single test, so a new template is covered by adding a row
 * with its path and component type. The heroine is not started: the piece is only loaded, stepped
 * once and inspected, inactive children included.
 */
using Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Track;

/// <summary>Every track piece template a level may place: what it is made of once it is in a level.</summary>
public sealed class TrackComponentTemplateTests
{
    // The software renderer pays per triangle: a piece on the runway stays a small part of the frame.
    private const int TRIANGLE_BUDGET = 1000;

    /// <summary>
    /// The rotating tile is the one row with false: its component need not share an object with a
    /// trigger, though the piece must still contain one.
    /// </summary>
    public static TheoryData<string, Type, bool> Pieces => new()
    {
        // path, the component it places, whether that component sits on a trigger
        { ResourceCatalogue.TrackItems.TURN_TRIGGER, typeof(CharacterTurnTrigger), true },
        { ResourceCatalogue.TrackItems.BOOSTER, typeof(CharacterVelocityBooster), true },
        { ResourceCatalogue.TrackItems.JUMP_BOOSTER, typeof(ChangeJumpDirection), true },
        { ResourceCatalogue.TrackItems.VELOCITY_RESET, typeof(DisableAdditionalVelocity), true },
        { ResourceCatalogue.TrackItems.HEIGHT_ZONE, typeof(CharacterYChangeZone), true },
        { ResourceCatalogue.TrackItems.HEIGHT_CURVE, typeof(CharacterYModifier), true },
        { ResourceCatalogue.TrackItems.RAMP_UP, typeof(RampSlide), true },
        { ResourceCatalogue.TrackItems.RAMP_DOWN, typeof(RampSlide), true },
        { ResourceCatalogue.TrackItems.TILE_JUMP, typeof(TileJumpTrigger), true },
        { ResourceCatalogue.TrackItems.SCORE_TRIGGER, typeof(ScoreTrigger), true },
        { ResourceCatalogue.TrackItems.PROGRESS_ITEM, typeof(ProgressItemNonDestroyable), true },
        { ResourceCatalogue.TrackItems.CLOTH_RAIL, typeof(ClothRail), true },
        { ResourceCatalogue.Obstacles.STRAFE, typeof(Strafe), true },
        { ResourceCatalogue.Props.VIBRATION_TRIGGER, typeof(VibrationTrigger), true },
        { ResourceCatalogue.Props.ROTATING_TILE, typeof(RotatingTileGetObjects), false },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_loads_with_its_component_behind_a_trigger_that_the_ground_probe_never_finds(string path, Type component, bool onTrigger)
    {
        using var world = new TrackPieceWorld();
        var piece = world.Place(path, new System.Numerics.Vector3(30f, 0f, 0f));
        world.World.Step();

        // Matches by type, so a component derived from the listed one is accepted too.
        var placed = piece.GetComponentsInChildren<Component>(true).Where(component.IsInstanceOfType).ToList();
        Assert.NotEmpty(placed);
        // The trigger has to be on the component's own object; one on a parent or child does not
        // satisfy this.
        if (onTrigger)
            Assert.All(placed, c => Assert.Contains(c.SceneObject.GetComponents<Collider>(), static t => t.IsTrigger));
        var triggers = piece.GetComponentsInChildren<Collider>(true).Where(static c => c.IsTrigger).ToList();
        Assert.NotEmpty(triggers);
        // A trigger on the ground layer could be taken for floor by the ground probe.
        Assert.All(triggers, static t => Assert.NotEqual(TrackLayers.Ground, t.SceneObject.Layer));

        var renderers = piece.GetComponentsInChildren<MeshRenderer>(true);
        var triangles = renderers.Sum(static r => r.Mesh!.TriangleCount);
        // Without this a piece that draws nothing would pass the budget with a sum of 0.
        Assert.NotEmpty(renderers);
        Assert.True(triangles <= TRIANGLE_BUDGET, $"{path} draws {triangles} triangles");
    }
}
