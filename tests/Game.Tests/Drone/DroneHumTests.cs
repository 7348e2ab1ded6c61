/*
 * Starts a drone ride on a loaded level, ends it in one of three ways and checks that its looping
 * sound stops each time. The sound is checked twice under one name: through Sound, and on the
 * player behind it, which may go on while the loop fades. xUnit builds the class anew for each
 * row, so each gets its own LoopFixture.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Game.Tests.Loop;
using Game.Tests.Presentation;

namespace Game.Tests.Drone;

public sealed class DroneHumTests : IDisposable
{
    private const string HUM = "drone_hum";

    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("ride over")]
    [InlineData("left early")]
    [InlineData("level cleared")]
    public void The_drone_hums_while_it_flies_and_falls_silent_when_the_ride_ends(string end)
    {
        var level = _game.LoadLevel();
        var heroine = level.Character!;
        var ride = global::Assets.Create<SceneObject>(ResourceCatalogue.TrackItems.DRONE);
        ride.Transform.SetParent(level.Transform, false);
        ride.Transform.Position = heroine.Transform.Position + new Vector3(3f, 0f, 0f);
        var drone = ride.GetComponentInChildren<global::Drone>()!;
        heroine.Play();
        _game.World.Input.PointerDown(new Vector2(200f, 400f));
        _game.World.StepUntil(() => drone.Status == global::Drone.DroneStatus.TOTARGET, 200);
        Assert.True(Sound.IsPlaying(HUM));
        Assert.True(SoundFixture.Player(HUM).IsPlaying);

        switch (end)
        {
            case "ride over":
                // IsAlive comes first because the drone may be destroyed by the end of the ride,
                // and its status is then not read.
                _game.World.StepUntil(() => !drone.IsAlive() || drone.Status is not (global::Drone.DroneStatus.TOTARGET or global::Drone.DroneStatus.ONTARGET), 1200);
                break;
            case "left early":
                heroine.Rigidbody.Position = heroine.Transform.Position = heroine.Transform.Position + new Vector3(0f, 0f, 12f);
                _game.World.Step(3);
                break;
            default:
                // Destroying the ride's root takes the drone with it while it is still humming.
                EngineObject.Destroy(ride);
                _game.World.Step();
                break;
        }

        Assert.False(Sound.IsPlaying(HUM));
        // The player is given the full fade and 0.1 s more before it must be silent.
        _game.World.StepSeconds(SoundsManager.LOOP_FADE_SECONDS + 0.1);
        Assert.False(SoundFixture.Player(HUM).IsPlaying);
    }
}
