using System.Numerics;

namespace Game;

/// <summary>What the player states and the track zones drive: running, steering, turning.</summary>
public interface ICharacterMovement
{
    /// <summary>The steering input of the current frame.</summary>
    float DesiredInput { set; }

    bool IsMoving { get; set; }

    bool IsAffectedByGravity { get; set; }

    /// <summary>The movement's own idea of its velocity, for the view's running tilt.</summary>
    Vector3 Velocity { get; }

    /// <summary><see cref="Velocity"/> in the heroine's local axes.</summary>
    Vector3 LocalVelocity { get; }

    float StrafeMaxSpeed { get; }

    /// <summary>Whether forward running continues while airborne.</summary>
    bool MoveInAir { get; set; }

    /// <param name="direction">The way to face; only its horizontal part counts.</param>
    /// <param name="turnSpeed">Seconds the turn takes.</param>
    void TurnTo(Vector3 direction, float turnSpeed);

    void TurnTo(Vector3 direction);
}
