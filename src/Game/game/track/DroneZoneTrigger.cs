using Engine.Core;
using Engine.Physics;

/// <summary>The stretch of a drone ride: entering it calls the drone down; leaving it lets her go.</summary>
public sealed class DroneZoneTrigger : Behaviour
{
    [Authored] private Drone? _drone;
    [Authored] private readonly bool _isTriggerExitWork = true;

    internal void Setup(Drone drone) => _drone = drone;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_drone.IsAlive() && Heroine(other) is { } character)
            _drone!.StartFly(character);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_isTriggerExitWork && _drone.IsAlive() && Heroine(other) is not null)
            _drone!.Stop();
    }

    private static Game.Character? Heroine(Collider other)
        => other.AttachedRigidBody?.GetComponent<Game.Character>() ?? other.GetComponent<Game.Character>();
}
