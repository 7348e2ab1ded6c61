using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Track;

/// <summary>Every track piece template a level may place: what it is made of once it is in a level.</summary>
public sealed class TrackComponentTemplateTests
{
    // The software renderer pays per triangle: a piece on the runway stays a small part of the frame.
    private const int TRIANGLE_BUDGET = 1000;

    public static TheoryData<string, Type, bool> Pieces => new()
    {
        // path, the component it places, whether that component sits on a trigger
        { MovementPadTemplates.TURN_TRIGGER_PATH, typeof(CharacterTurnTrigger), true },
        { MovementPadTemplates.BOOSTER_PATH, typeof(CharacterVelocityBooster), true },
        { MovementPadTemplates.JUMP_BOOSTER_PATH, typeof(ChangeJumpDirection), true },
        { MovementPadTemplates.VELOCITY_RESET_PATH, typeof(DisableAdditionalVelocity), true },
        { RaisedTrackTemplates.HEIGHT_ZONE_PATH, typeof(CharacterYChangeZone), true },
        { RaisedTrackTemplates.HEIGHT_CURVE_PATH, typeof(CharacterYModifier), true },
        { RaisedTrackTemplates.RAMP_UP_PATH, typeof(RampSlide), true },
        { RaisedTrackTemplates.RAMP_DOWN_PATH, typeof(RampSlide), true },
        { TileJumpTemplate.PATH, typeof(TileJumpTrigger), true },
        { TrackItemPieceTemplates.SCORE_TRIGGER_PATH, typeof(ScoreTrigger), true },
        { TrackItemPieceTemplates.PROGRESS_ITEM_PATH, typeof(ProgressItemNonDestroyable), true },
        { TrackItemPieceTemplates.CLOTH_RAIL_PATH, typeof(ClothRail), true },
        { TrackPropPieceTemplates.STRAFE_PATH, typeof(Strafe), true },
        { TrackPropPieceTemplates.VIBRATION_TRIGGER_PATH, typeof(VibrationTrigger), true },
        { TrackPropPieceTemplates.ROTATING_TILE_PATH, typeof(RotatingTileGetObjects), false },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_loads_with_its_component_behind_a_trigger_that_the_ground_probe_never_finds(string path, Type component, bool onTrigger)
    {
        using var world = new TrackPieceWorld();
        var piece = world.Place(path, new System.Numerics.Vector3(30f, 0f, 0f));
        world.World.Step();

        var placed = piece.GetComponentsInChildren<Component>(true).Where(component.IsInstanceOfType).ToList();
        Assert.NotEmpty(placed);
        if (onTrigger)
            Assert.All(placed, c => Assert.Contains(c.SceneObject.GetComponents<Collider>(), static t => t.IsTrigger));
        var triggers = piece.GetComponentsInChildren<Collider>(true).Where(static c => c.IsTrigger).ToList();
        Assert.NotEmpty(triggers);
        Assert.All(triggers, static t => Assert.NotEqual(TrackLayers.Ground, t.SceneObject.Layer));

        var renderers = piece.GetComponentsInChildren<MeshRenderer>(true);
        var triangles = renderers.Sum(static r => r.Mesh!.TriangleCount);
        Assert.NotEmpty(renderers);
        Assert.True(triangles <= TRIANGLE_BUDGET, $"{path} draws {triangles} triangles");
    }
}
