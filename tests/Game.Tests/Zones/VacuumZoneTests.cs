/*
 * Follows the heroine through one vacuum cleaner stop and then a second pass of the same vacuum.
 * The stages are checked in the order they happen: standing with a changed drop action and dress
 * animations off, staying there for a second, then running again with both restored. The score
 * serves as the count of pieces taken.
 */
using System.Numerics;
using Content;
using Game.Tests.Track;
using Skin;

namespace Game.Tests.Zones;

/// <summary>The vacuum cleaner stops the heroine once, sucks exactly one piece off her and lets her run on.</summary>
public sealed class VacuumZoneTests
{
    [Fact]
    public void The_vacuum_takes_one_piece_once_and_she_runs_on_with_her_usual_dressing()
    {
        using var world = new TrackPieceWorld();
        var vacuum = world.Place(ResourceCatalogue.Obstacles.VACUUM, world.Position + new Vector3(3f, 0f, 0f));
        var heroine = world.Character;
        var step = heroine.SkinCharacter.ScoreStep;
        world.RunHolding();

        world.World.StepUntil(() => heroine.CurrentState == PlayerStates.Standing, 120);
        Assert.False(heroine.View.ShowDressAnimations);
        Assert.NotEqual(DropClothFx.DefaultDrop, heroine.SkinCharacter.DropCloth);
        var stoppedAt = world.Position.X;
        world.World.StepSeconds(1f);
        Assert.Equal(PlayerStates.Standing, heroine.CurrentState);
        // Compared to one decimal place, which allows a slight settling but no running on.
        Assert.Equal(stoppedAt, world.Position.X, 1);

        world.World.StepUntil(() => heroine.CurrentState == PlayerStates.Running, 120);
        Assert.True(heroine.View.ShowDressAnimations);
        Assert.Equal(DropClothFx.DefaultDrop, heroine.SkinCharacter.DropCloth);
        // A gain of exactly one score step means that one piece was taken.
        Assert.Equal(step, heroine.Score.ScoreProgress, 4);

        // Through its line a second time: it has done its work.
        vacuum.Transform.Position = world.Position + new Vector3(3f, 0f, 0f);
        world.World.StepSeconds(1.5f);
        Assert.Equal(PlayerStates.Running, heroine.CurrentState);
        // An unchanged score shows that the second pass took nothing.
        Assert.Equal(step, heroine.Score.ScoreProgress, 4);
        // The vacuum was put 3 units ahead, so ending 4 beyond it takes over 7 units in 1.5
        // seconds, which leaves no time for another stop.
        Assert.True(world.Position.X > vacuum.Transform.Position.X + 4f, $"she stayed at {world.Position.X}");
    }
}
