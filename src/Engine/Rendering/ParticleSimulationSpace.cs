namespace Engine.Rendering;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the object: positions are in its local space.</summary>
    Local,

    /// <summary>Particles stay where they were emitted: positions are in world space.</summary>
    World,
}
