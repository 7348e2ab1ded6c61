using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Movement;

/// <summary>Records, each physics step, the body velocity the movement has just written (before physics changes it).</summary>
internal sealed class VelocityProbe : Behaviour
{
    public List<Vector3> Steps { get; } = [];

    public List<bool> InAir { get; } = [];

    public Vector3 Last => Steps[^1];

    protected override void FixedUpdate()
    {
        Steps.Add(GetComponent<RigidBody>()!.Velocity);
        InAir.Add(GetComponent<CharacterRigidbodyForwardMovement>()!.InAir);
    }
}
