/*
 * Keeps one list of systems per phase, which EngineContext runs at set points of its frame and
 * fixed steps.
 */
namespace Engine.Hosting;

/// <summary>The systems registered for each frame phase, run in registration order.</summary>
public sealed class FrameSystems
{
    /// <summary>
    /// Phases index this array directly, so FramePhase values must stay contiguous from 0.
    /// </summary>
    private readonly List<IFrameSystem>[] _byPhase = Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<IFrameSystem>()).ToArray();

    public void Add(FramePhase phase, IFrameSystem system) => _byPhase[(int)phase].Add(system ?? throw new ArgumentNullException(nameof(system)));

    public bool Remove(FramePhase phase, IFrameSystem system) => _byPhase[(int)phase].Remove(system);

    internal void Run(FramePhase phase)
    {
        var systems = _byPhase[(int)phase];
        // Count is reread on each pass, so a system added to this phase meanwhile still runs.
        for (var i = 0; i < systems.Count; i++)
            systems[i].Run();
    }
}
