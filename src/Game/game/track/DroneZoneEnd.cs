using Engine.Core;
using Engine.Physics;

/// <summary>Where a drone ride ends: the drone that reaches it lets the heroine go.</summary>
public sealed class DroneZoneEnd : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var drone = other.AttachedRigidBody?.GetComponent<Drone>() ?? other.GetComponentInParent<Drone>();
        if (drone.IsAlive())
            drone!.Stop();
    }
}
