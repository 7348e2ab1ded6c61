/*
 * Checks a controller that lets hanging legs trail behind a motion and swing back when it stops.
 * The constructor places the legs at Start, their rest point, and calls Setup with the solver, the
 * grips, the radius and the speed before the rig root is activated. MoveLegs with a direction
 * shifts the legs at once, while a zero direction starts a swing that plays as the world steps.
 */
using System.Numerics;
using Engine.Testing;

namespace Game.Tests.View;

public sealed class FullBodyControllerTests : IDisposable
{
    private const float Speed = 1f;
    private const float Radius = 0.3f;
    private static readonly Vector3 Start = new(0f, 1f, 0f);

    // 80 frames a second, so the swing's phases end on frame boundaries.
    private readonly TestWorld _world = new(frameTime: 1.0 / 80.0);
    private readonly RigFixture _rig;
    private readonly FullBodyController _legs;

    public FullBodyControllerTests()
    {
        _rig = new RigFixture(_world);
        var legs = _world.Create("legs", _rig.Root.Transform);
        legs.Transform.LocalPosition = Start;
        _legs = legs.AddComponent<FullBodyController>();
        _legs.Setup(_rig.Solver, _world.Create("right grip").Transform, _world.Create("left grip").Transform, Radius, Speed);
        _rig.Root.SetActive(true);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void At_creation_the_solver_is_off_and_its_hands_follow_the_rig_targets()
    {
        var other = _world.Create("drone handle").Transform;
        // Both hands are first pointed elsewhere, so that ResetHandsTarget has something to undo.
        _rig.Solver.RightHandTarget = other;
        _rig.Solver.LeftHandTarget = other;

        var offAtCreation = !_rig.Solver.Enabled;
        _legs.ResetHandsTarget();

        Assert.True(offAtCreation);
        Assert.Same(_legs.RightHand, _rig.Solver.RightHandTarget);
        Assert.Same(_legs.LeftHand, _rig.Solver.LeftHandTarget);
    }

    /// <summary>
    /// A call moves the legs 0.02, with the input turned a quarter: x goes to z, z to minus x, and
    /// y stays. Three calls along y give 0.06; a hundred would give 2 but stop at the radius of
    /// 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1, 0f, 0f, 0.02f)]
    [InlineData(0f, 0f, 1f, 1, -0.02f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 3, 0f, 0.06f, 0f)]
    [InlineData(1f, 0f, 0f, 100, 0f, 0f, Radius)]
    [InlineData(0f, 0f, -1f, 100, Radius, 0f, 0f)]
    public void Moving_legs_trail_the_motion_at_the_rig_speed_and_stop_at_the_radius(float x, float y, float z, int calls, float ex, float ey, float ez)
    {
        for (var i = 0; i < calls; i++)
            _legs.MoveLegs(new Vector3(x, y, z));

        Assert.Equal(Start + new Vector3(ex, ey, ez), _legs.Transform.LocalPosition, Close);
    }

    [Fact]
    public void Stopping_swings_back_past_the_rest_point_then_settles_there_after_a_wobble()
    {
        TrailToRadius();

        _legs.MoveLegs(Vector3.Zero);
        // At 80 frames a second the samples fall 45, 63, 93 and 188 frames after the stop: half a
        // radius beyond rest, at rest, off it again in the wobble, and finally at rest.
        _world.Step(45);
        var pastRest = _legs.Transform.LocalPosition;
        _world.Step(18);
        var settled = _legs.Transform.LocalPosition;
        _world.Step(30);
        var wobbling = _legs.Transform.LocalPosition;
        _world.Step(95);

        Assert.Equal(Start + new Vector3(0f, 0f, -Radius / 2f), pastRest, Close);
        Assert.Equal(Start, settled, Close);
        Assert.NotEqual(Start, wobbling, Close);
        Assert.Equal(Start, _legs.Transform.LocalPosition, Close);
    }

    [Fact]
    public void The_swing_runs_once_per_stop_and_moving_again_cuts_it_short()
    {
        TrailToRadius();
        _legs.MoveLegs(Vector3.Zero);
        _world.Step(20);
        // A second stop must not restart the swing: 20 and 25 frames make 45, so the legs have to
        // be where the test above finds them after 45.
        _legs.MoveLegs(Vector3.Zero);
        _world.Step(25);
        var afterRepeatedStop = _legs.Transform.LocalPosition;

        _legs.MoveLegs(new Vector3(0f, 0f, 1f));
        var moved = _legs.Transform.LocalPosition;
        _world.Step(30);

        Assert.Equal(Start + new Vector3(0f, 0f, -Radius / 2f), afterRepeatedStop, Close);
        // Thirty more frames leave the legs where the new move put them, so nothing of the old
        // swing is still running.
        Assert.Equal(moved, _legs.Transform.LocalPosition, Close);
    }

    /// <summary>
    /// Leaves the legs at plus Radius on z; 15 calls would already reach it.
    /// </summary>
    private void TrailToRadius()
    {
        for (var i = 0; i < 100; i++)
            _legs.MoveLegs(new Vector3(1f, 0f, 0f));
    }

    /// <summary>
    /// The tolerance is a tenth of one call's 0.02, so a single call too many or too few still
    /// fails.
    /// </summary>
    private static bool Close(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 2e-3f;
}
