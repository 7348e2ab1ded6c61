/*
 * Keeps one list of particle systems per engine context: a system joins when enabled and leaves
 * when disabled, and Run steps those in the list through their Simulate.
 */
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>Advances every enabled particle system of one engine, after Update and the tweens, at the animators phase.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    /// <summary>
    /// Keys are held weakly, so an entry here does not keep its context alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineContext, ParticleSimulation> Simulations = new();

    private readonly List<ParticleSystem> _systems = [];

    public static ParticleSimulation For(EngineContext context)
    {
        if (Simulations.TryGetValue(context, out var simulation))
            return simulation;
        simulation = new ParticleSimulation();
        Simulations.Add(context, simulation);
        // Registered only on creation; a second registration would step the particles twice a
        // frame.
        context.Systems.Add(FramePhase.Animators, simulation);
        return simulation;
    }

    public void Add(ParticleSystem system) => _systems.Add(system);

    public void Remove(ParticleSystem system) => _systems.Remove(system);

    public void Run()
    {
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Simulate();
    }
}
