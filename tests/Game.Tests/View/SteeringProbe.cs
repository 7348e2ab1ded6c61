/*
 * Stands in for a character's movement with plain settable values and no motion of its own, so a
 * tilt test controls exactly the speed the view reads.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.View;

/// <summary>A movement whose sideways speed the test sets, for the view's running tilt.</summary>
internal sealed class SteeringProbe : Component, ICharacterMovement
{
    public float DesiredInput { private get; set; }

    public bool IsMoving { get; set; }

    public bool IsAffectedByGravity { get; set; }

    public Vector3 Velocity => LocalVelocity;

    public Vector3 LocalVelocity { get; set; }

    public float StrafeMaxSpeed { get; set; } = 10f;

    public bool MoveInAir { get; set; }

    /// <summary>
    /// Throws so that a test fails if the code under test tries to turn the character.
    /// </summary>
    public void TurnTo(Vector3 direction, float turnSpeed) => throw new NotSupportedException();

    public void TurnTo(Vector3 direction) => throw new NotSupportedException();
}
