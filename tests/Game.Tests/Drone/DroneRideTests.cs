/*
 * Checks a drone ride from grip to landing, and one broken off before the grip. Both tests begin
 * with Ride, which sets the scene and presses the pointer but steps no frames, so the caller
 * decides how far the ride runs. They follow the drone's status, the active camera and the
 * heroine's height and gravity, all of which must be back to normal afterwards.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Game.Tests.Loop;

namespace Game.Tests.Drone;

public sealed class DroneRideTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    private (Game.Character Heroine, global::Drone Drone) Ride()
    {
        var level = _game.LoadLevel();
        var heroine = level.Character!;
        var ride = global::Assets.Create<SceneObject>(ResourceCatalogue.TrackItems.DRONE);
        ride.Transform.SetParent(level.Transform, false);
        // The world position is set after parenting, which puts the drone 3 units ahead of her
        // along X wherever the level stands.
        ride.Transform.Position = heroine.Transform.Position + new Vector3(3f, 0f, 0f);
        var drone = ride.GetComponentInChildren<global::Drone>()!;
        heroine.Play();
        _game.World.Input.PointerDown(new Vector2(200f, 400f));
        return (heroine, drone);
    }

    private static CameraTypeEnum? ActiveCamera => global::CameraManager.GetActiveCamera()?.type;

    [Fact]
    public void The_drone_lifts_her_over_the_gap_and_lets_her_down_past_it()
    {
        var (heroine, drone) = Ride();
        var ground = heroine.Transform.Position.Y;
        var startX = heroine.Transform.Position.X;
        var highest = float.NegativeInfinity;
        var gripped = false;
        var droneCamera = false;

        // The condition doubles as a probe run while stepping: the grip and the drone camera are
        // passing states that would be gone by the end, so they are latched with |=. Height is
        // recorded only up to 3 units past the gap's end.
        _game.World.StepUntil(() =>
        {
            gripped |= drone.IsAlive() && drone.Status == global::Drone.DroneStatus.ONTARGET;
            droneCamera |= ActiveCamera == CameraTypeEnum.DRONE_CAMERA;
            if (heroine.Transform.Position.X - startX < DroneTemplate.GAP_END + 3f)
                highest = MathF.Max(highest, heroine.Transform.Position.Y);
            return heroine.Transform.Position.X - startX > DroneTemplate.LENGTH + 15f;
        }, 1200);

        Assert.True(gripped);
        Assert.True(droneCamera);
        Assert.True(highest - ground > 4f, $"rose {highest - ground}");
        // She must land at about her starting height, within 0.2 below and 0.3 above.
        Assert.InRange(heroine.Transform.Position.Y - ground, -0.2f, 0.3f);
        Assert.True(heroine.Movement.IsAffectedByGravity);
        Assert.Equal(CameraTypeEnum.PLAY, ActiveCamera);
        _game.World.StepSeconds(1.5);
        Assert.False(drone.IsAlive());
    }

    [Fact]
    public void Leaving_the_ride_before_the_drone_reaches_her_ends_it_at_once()
    {
        var (heroine, drone) = Ride();
        _game.World.StepUntil(() => drone.Status == global::Drone.DroneStatus.TOTARGET, 200);
        Assert.Equal(CameraTypeEnum.DRONE_CAMERA, ActiveCamera);

        var body = heroine.Rigidbody;
        // Body and transform are moved together, so physics and scene agree that she is 12 units
        // away along Z.
        body.Position = heroine.Transform.Position = heroine.Transform.Position + new Vector3(0f, 0f, 12f);
        _game.World.Step(3);

        // A drone already destroyed also counts as ended: WAIT stands in for its status, and both
        // checks pass.
        Assert.NotEqual(global::Drone.DroneStatus.TOTARGET, drone.IsAlive() ? drone.Status : global::Drone.DroneStatus.WAIT);
        Assert.NotEqual(global::Drone.DroneStatus.ONTARGET, drone.IsAlive() ? drone.Status : global::Drone.DroneStatus.WAIT);
        Assert.True(heroine.Movement.IsAffectedByGravity);
        Assert.False(heroine.BodyController.FullBody.Enabled);
        Assert.Equal(CameraTypeEnum.PLAY, ActiveCamera);
        _game.World.StepSeconds(0.5);
        Assert.True(heroine.Transform.Position.Y < 0.5f);
    }
}
