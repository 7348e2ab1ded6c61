/*
 * Tests a SeasonTileProgressItem: it pays its value on contact and stays alive, while the effect
 * and the optional cloth piece appear at a drop target only after a delay. The target is a static
 * of DropClothFx, so the constructor replaces it and Dispose puts the old value back. The test
 * checks the world shortly before the delay ends and again just after.
 */
using System.Numerics;
using Engine.Core;
using Skin;

namespace Game.Tests.Items;

/// <summary>A season tile pays at once, stays, and drops the shed piece ahead once it has flown there.</summary>
public sealed class SeasonTileTests : IDisposable
{
    private static readonly Vector3 DropTarget = new(6f, 0f, 1f);

    private readonly ItemsFixture _items = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// test changed it.
    /// </summary>
    private readonly Vector3 _savedTarget = DropClothFx.InFrontDropTargetPosition;

    public SeasonTileTests() => DropClothFx.InFrontDropTargetPosition = DropTarget;

    public void Dispose()
    {
        DropClothFx.InFrontDropTargetPosition = _savedTarget;
        _items.Dispose();
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(-0.2f, true)]
    [InlineData(0.2f, false)]
    public void The_tile_pays_at_once_and_drops_the_piece_after_the_flight(float value, bool withPiece)
    {
        _items.Score.ScoreProgress = 0.5f;
        var tile = _items.Trigger<SeasonTileProgressItem>(_items.HeroinePoint, "Tile");
        tile.Setup(value, ItemsFixture.EffectTemplate("TileBurst"));
        // A null piece is a valid setup: the burst still plays at the target, but no ClothRoadPart
        // appears.
        tile.Setup(withPiece ? SceneObject.CreateTemplate("Shirt").AddComponent<ClothRoadPart>() : null);
        tile.SceneObject.SetActive(true);
        var delay = DropClothFx.InFrontDropTime + 0.3f;

        _items.World.Step(3);
        Assert.Equal(0.5f + value, _items.Score.ScoreProgress, 4);
        Assert.True(tile.IsAlive());
        // Stops about 0.15 s short of the delay, less the three steps already taken; the next 0.2
        // s carries the world past it.
        _items.World.StepSeconds(delay - 0.15f);
        Assert.Empty(EngineObject.FindObjectsOfType<ClothRoadPart>());
        Assert.Empty(ItemsFixture.Effects("TileBurst"));
        _items.World.StepSeconds(0.2);

        var pieces = EngineObject.FindObjectsOfType<ClothRoadPart>();
        if (withPiece)
            Assert.Equal(DropTarget, Assert.Single(pieces).Transform.Position);
        else
            Assert.Empty(pieces);
        Assert.Equal(DropTarget, Assert.Single(ItemsFixture.Effects("TileBurst")).Transform.Position);
        // Unchanged after the drop, so the landing pays nothing more.
        Assert.Equal(0.5f + value, _items.Score.ScoreProgress, 4);
    }
}
