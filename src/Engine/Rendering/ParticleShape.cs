namespace Engine.Rendering;

public enum ParticleShape
{
    /// <summary>From inside a ball, moving outward.</summary>
    Sphere,

    /// <summary>From a disc in the object's XY plane, moving along +Z within the cone's angle.</summary>
    Cone,
}
