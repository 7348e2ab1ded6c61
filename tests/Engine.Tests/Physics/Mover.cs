using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Tests.Physics;

/// <summary>Drives its body each fixed step: by velocity, or by MovePosition when the body is kinematic.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 Velocity;

    public int FixedSteps { get; private set; }

    protected internal override void FixedUpdate()
    {
        FixedSteps++;
        var body = GetComponent<RigidBody>()!;
        if (body.IsKinematic)
            body.MovePosition(body.Position + Velocity * Time.FixedDeltaTime);
        else
            body.Velocity = Velocity;
    }
}
