/*
 * Runs the heroine into the patrolling doll loaded from its template, and checks both sides of the
 * collision: she is knocked down and loses 0.1 of her score, while the doll stops and tumbles.
 */
using System.Numerics;
using Content;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Obstacles;

public sealed class DollTemplateTests : IDisposable
{
    private readonly ObstacleWorld _fixture = new();

    public DollTemplateTests() => ResourceCatalogue.Obstacles.Kind.Register(_fixture.World.Context.Resources);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_patrolling_doll_template_throws_her_back_and_tumbles()
    {
        var doll = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.Obstacles.DOLL_BLOCKING));
        doll.Transform.Position = new Vector3(4f, 0f, 0f);
        // Turned to face -X, toward the oncoming heroine.
        doll.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitX);
        var blocking = doll.GetComponent<DollBlocking>()!;
        var animator = doll.GetComponentInChildren<Animator>()!;
        _fixture.Score.ScoreProgress = 0.5f;

        _fixture.RunHolding();
        _fixture.World.StepUntil(() => _fixture.State == PlayerStates.KnockedDown, maxFrames: 200);
        _fixture.World.Step(3);

        Assert.Equal(PlayerStates.KnockedDown, _fixture.State);
        Assert.Equal(0.4f, _fixture.Score.ScoreProgress, 5);
        Assert.False(blocking.ShouldMove);
        // Three frames after the hit the animator may still be blending, so Tumble counts as
        // either the current or the next state.
        Assert.True(animator.GetCurrentStateInfo().IsName("Tumble") || animator.GetNextStateInfo().IsName("Tumble"));
        // Her right is -Z. Comparing with the sign of the target's z makes the check hold
        // whichever way the patrol was heading.
        Assert.Equal(blocking.TargetPosition.Z < 0f, animator.GetBool(DollBlocking.IS_RIGHT));
    }
}
