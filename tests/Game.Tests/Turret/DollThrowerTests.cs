/*
 * Steps a turret that faces the heroine for 200 frames and checks that its doll plays one throw
 * for each shot. Shots are counted from the turret's event, throws from the animator state polled
 * after each step.
 */
using System.Numerics;
using Engine.Animation;

namespace Game.Tests.Turret;

public sealed class DollThrowerTests : IDisposable
{
    private const string THROW_STATE = "ThrowArm";

    private readonly TurretWorld _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_doll_throws_once_per_shot()
    {
        var turret = _fixture.Turret(new Vector3(5f, 0f, 0f), -Vector3.UnitX);
        var animator = turret.GetComponentInChildren<DollThrower>()!.GetComponentInChildren<Animator>()!;
        var shots = 0;
        turret.OnShoot += () => shots++;

        var throws = 0;
        var throwing = false;
        for (var frame = 0; frame < 200; frame++)
        {
            _fixture.World.Step();
            // The state being blended to counts too, so a throw is seen from the start of its
            // transition.
            var now = animator.GetCurrentStateInfo().IsName(THROW_STATE) || animator.GetNextStateInfo().IsName(THROW_STATE);
            // Only the change from not throwing to throwing counts, so a throw lasting many frames
            // adds one.
            if (now && !throwing)
                throws++;
            throwing = now;
        }

        Assert.Equal(2, shots);
        Assert.Equal(shots, throws);
    }
}
