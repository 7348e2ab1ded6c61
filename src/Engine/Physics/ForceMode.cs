namespace Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step.</summary>
    Force,

    /// <summary>An acceleration applied over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in newton-seconds, applied at once.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
