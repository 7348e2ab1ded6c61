/*
 * Covers the rows of season tiles from their set-up to a full crossing by the heroine. The first
 * two tests place rows far ahead and step twice, then read the triggers and materials the tiles
 * have settled on. The last one holds the run input and follows her through the stages in order:
 * standing with a changed drop action, hopping, then running again with the usual one restored.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Game.Tests.Track;
using Skin;

namespace Game.Tests.Zones;

/// <summary>The season rows: which tile starts, ends and pays, how they look, and the hops between the two ends.</summary>
public sealed class SeasonTilesTests
{
    /// <summary>
    /// Sorted along the track, so index 0 is the tile she meets first, whatever the order in the
    /// hierarchy.
    /// </summary>
    private static List<TileSeasonsTriggers> Tiles(SceneObject row) =>
        [.. row.GetComponentsInChildren<TileSeasonsTriggers>().OrderBy(static tile => tile.Transform.Position.X)];

    [Fact]
    public void Only_the_ends_of_each_row_keep_their_lines_and_every_tile_but_the_last_pays()
    {
        using var world = new TrackPieceWorld();
        var sand = world.Place(ResourceCatalogue.TrackItems.SAND_TILES, new Vector3(40f, 0f, 0f));
        // The snow row starts one whole row length plus 6 units after the sand row, so the two
        // don't overlap.
        var snow = world.Place(ResourceCatalogue.TrackItems.SNOW_TILES, new Vector3(40f + (SeasonTilesTemplate.TILE_COUNT * SeasonTilesTemplate.TILE_SPACING) + 6f, 0f, 0f));

        world.World.Step(2);

        foreach (var row in new[] { sand, snow })
        {
            var tiles = Tiles(row);
            Assert.Equal(SeasonTilesTemplate.TILE_COUNT, tiles.Count);
            for (var i = 0; i < tiles.Count; i++)
            {
                var last = i == tiles.Count - 1;
                // The triple is start, end, score: the first tile gives (true, false, true), a
                // middle one (false, false, true) and the last (false, true, false).
                Assert.Equal((i == 0, last, !last), (tiles[i].startTrigger!.Enabled, tiles[i].endTrigger!.Enabled, tiles[i].scoreTrigger!.Enabled));
            }
        }
    }

    [Theory]
    [InlineData(ResourceCatalogue.TrackItems.SAND_TILES, "Season sand")]
    [InlineData(ResourceCatalogue.TrackItems.SNOW_TILES, "Season snow")]
    public void The_tiles_take_the_look_of_their_season(string path, string material)
    {
        using var world = new TrackPieceWorld();
        var row = world.Place(path, new Vector3(40f, 0f, 0f));

        world.World.Step(2);

        Assert.All(row.GetComponentsInChildren<TileSeasonsMaterial>(), tile => Assert.Equal(material, tile.tileMesh!.SharedMaterial!.Name));
    }

    [Theory]
    [InlineData(ResourceCatalogue.TrackItems.SAND_TILES)]
    [InlineData(ResourceCatalogue.TrackItems.SNOW_TILES)]
    public void She_hops_the_row_throwing_a_piece_per_hop_and_runs_on_with_her_usual_dressing(string path)
    {
        using var world = new TrackPieceWorld();
        var row = world.Place(path, world.Position + new Vector3(3f, 0f, 0f));
        var heroine = world.Character;
        // Read before she runs, so the expected score rests on the step size she had at the start.
        var step = heroine.SkinCharacter.ScoreStep;
        world.RunHolding();

        world.World.StepUntil(() => heroine.JumpSideways.IsJumping, 120);
        Assert.Equal(PlayerStates.Standing, heroine.CurrentState);
        Assert.False(heroine.View.ShowDressAnimations);
        // The cast turns the method group into a delegate; delegates are equal when their method
        // and target are.
        Assert.Equal((Action<SkinPart>)DropClothFx.InFrontDrop, heroine.SkinCharacter.DropCloth);
        var pieces = new HashSet<ClothRoadPart>();
        world.World.StepUntil(() =>
        {
            // Pieces are gathered after every step, as one may be gone before the row ends. The
            // set counts a piece seen in many frames once.
            pieces.UnionWith(EngineObject.FindObjectsOfType<ClothRoadPart>());
            return heroine.CurrentState == PlayerStates.Running;
        }, 600);
        // Another second of running takes her clear of the last tile for the position check.
        world.World.StepSeconds(1f);

        var tiles = Tiles(row);
        Assert.False(heroine.JumpSideways.IsJumping);
        Assert.True(heroine.View.ShowDressAnimations);
        Assert.Equal(DropClothFx.DefaultDrop, heroine.SkinCharacter.DropCloth);
        Assert.True(world.Position.X > tiles[^1].Transform.Position.X + 3f, $"she stayed at {world.Position.X}");
        // A piece and a dress step for each hop to the next tile, and a tile's worth for each tile but the last.
        var hops = SeasonTilesTemplate.TILE_COUNT - 1;
        Assert.Equal(hops, pieces.Count);
        // The score stops at 1.001. With a step of 0.1 and a tile value of 0.05, four hops would
        // give 0.6, while ten would give 1.5 and be held at the cap.
        Assert.Equal(MathF.Min(1.001f, hops * (step + SeasonTilesTemplate.TILE_VALUE)), heroine.Score.ScoreProgress, 3);
    }
}
