/*
 * Follows the heroine across a row of stones and checks where she lands, what she drops and what
 * she scores. The test places the row, reads the stones' bounds and her score step, and starts the
 * run. From the moment she stands at the row, Watch is called frame by frame to collect landings
 * and dropped pieces until she runs again and for 60 frames more.
 */
using Content;
using Content.Templates;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Track;

public sealed class TileJumpTemplateTests
{
    [Fact]
    public void The_tile_row_stops_her_run_hops_her_across_its_stones_with_a_piece_onto_each_and_lets_her_run_on()
    {
        const float start = 4f;
        using var world = new TrackPieceWorld();
        var row = world.Place(ResourceCatalogue.TrackItems.TILE_JUMP, new Vector3(start, 0f, 0f));
        // Stones are the box colliders that are not triggers; their order matters, as landing i is
        // later checked against stone i.
        var stones = row.GetComponentsInChildren<BoxCollider>().Where(static c => !c.IsTrigger).Select(static c => c.Bounds).ToList();
        var score = world.Character.Score;
        var step = world.Character.SkinCharacter.ScoreStep;
        world.RunHolding();

        world.World.StepUntil(() => world.Character.CurrentState == PlayerStates.Standing, 120);
        Assert.True(world.Character.JumpSideways.IsJumping);
        var landings = new List<Vector3>();
        var pieces = new HashSet<ClothRoadPart>();
        var airborne = false;
        // A landing is the frame on which she was airborne before and is now down at stone height,
        // so the test has to come before the flag is updated. She counts as airborne above 0.3 and
        // stays so until she is down to stone height, so one hop gives one landing.
        void Watch()
        {
            // Gathered on each frame, so a piece that is gone by the end is still counted, and
            // counted once.
            pieces.UnionWith(EngineObject.FindObjectsOfType<ClothRoadPart>());
            var at = world.Position;
            if (airborne && at.Y < TileJumpTemplate.STONE_HEIGHT + 1e-3f)
                landings.Add(at);
            airborne = at.Y > 0.3f || (airborne && at.Y > TileJumpTemplate.STONE_HEIGHT + 1e-3f);
        }
        world.World.StepUntil(() =>
        {
            Watch();
            return world.Character.CurrentState == PlayerStates.Running;
        }, 300);
        for (var frame = 0; frame < 60; frame++)
        {
            world.World.Step();
            Watch();
        }

        Assert.Equal(TileJumpTemplate.STONE_COUNT, stones.Count);
        Assert.Equal(TileJumpTemplate.STONE_COUNT, landings.Count);
        for (var i = 0; i < landings.Count; i++)
        {
            Assert.InRange(landings[i].X, stones[i].Min.X, stones[i].Max.X);
            Assert.InRange(landings[i].Z, stones[i].Min.Z, stones[i].Max.Z);
        }
        Assert.Equal(TileJumpTemplate.STONE_COUNT, pieces.Count);
        Assert.Equal(TileJumpTemplate.STONE_COUNT * step, score.ScoreProgress, 3);
        Assert.False(world.Character.JumpSideways.IsJumping);
        Assert.True(world.Character.View.ShowDressAnimations);
        Assert.True(world.Position.X > stones[^1].Max.X + 2f, $"she stayed at {world.Position.X}");
    }
}
