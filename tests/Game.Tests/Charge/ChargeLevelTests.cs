using System.Numerics;
using Engine.Core;

namespace Game.Tests.Charge;

public sealed class ChargeLevelTests
{
    [Fact]
    public void The_pole_swings_her_forward_to_its_land_target_and_she_runs_on_to_the_finish()
    {
        using var run = new ChargeRun("Pole", 60);
        var character = run.Level.Character!;
        var land = run.Level.Transform.Find("Pole/LandTarget")!.Position;
        var rode = false;
        var landedAt = Vector3.Zero;

        var result = run.Play(() =>
        {
            if (character.CurrentState == PlayerStates.PoleSequence)
            {
                rode = true;
                landedAt = character.Transform.Position;
            }
        });

        Assert.Equal(EnumLevelResult.WIN, result);
        Assert.True(rode);
        Assert.Equal(land.X, landedAt.X, 1);
        Assert.True(character.Movement.IsAffectedByGravity);
        Assert.Null(character.Pole);
        Assert.False(run.Level.Transform.Find("Pole").IsAlive());
    }
}
