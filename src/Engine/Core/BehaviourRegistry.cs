/*
 * Decides when a behaviour starts to receive the frame hooks. Enabled only queues it; the next
 * RunStarts runs Start where that has not happened yet and adds behaviours that are still live to
 * one BehaviourList per hook they have. Leave takes effect on the lists at once but leaves the
 * queues alone, so RunStarts checks Live again before it acts on an entry.
 */
namespace Engine.Core;

/// <summary>The hook lists of one running engine, and the behaviours waiting for their Start.</summary>
internal sealed class BehaviourRegistry
{
    private readonly BehaviourList[] _lists;
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _startRunning = [];
    private readonly List<Behaviour> _pendingJoins = [];

    public BehaviourRegistry()
    {
        _lists = new BehaviourList[HookSlots.HookCount];
        for (var i = 0; i < _lists.Length; i++)
            _lists[i] = new BehaviourList((HookKind)i);
    }

    public BehaviourList this[HookKind kind] => _lists[(int)kind];

    /// <summary>A behaviour became enabled and active: it starts next frame, or rejoins its lists then.</summary>
    public void Enabled(Behaviour behaviour)
    {
        if (behaviour.Started)
        {
            if (behaviour.Hooks.HasAnyListedHook)
                _pendingJoins.Add(behaviour);
        }
        else if (!behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            _startQueue.Add(behaviour);
        }
    }

    public void Leave(Behaviour behaviour)
    {
        if (!behaviour.Hooks.HasAnyListedHook)
            return;
        foreach (var list in _lists)
            list.Remove(behaviour);
    }

    /// <summary>Starts what was enabled before this frame, then lets started behaviours join their lists.</summary>
    public void RunStarts()
    {
        (_startRunning, _startQueue) = (_startQueue, _startRunning);
        foreach (var behaviour in _startRunning)
        {
            // Cleared before the checks below, so a behaviour disabled while it waited can queue
            // again when it is next enabled.
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.Live || behaviour.IsDestroyed)
                continue;
            // Set before Start runs: a behaviour that disables and re-enables itself inside Start
            // then goes to the pending joins instead of being started twice.
            behaviour.Started = true;
            Hook.Run(behaviour, nameof(Behaviour.Start), static b => b.Start());
            if (behaviour.Live)
                Join(behaviour);
        }
        _startRunning.Clear();

        foreach (var behaviour in _pendingJoins)
        {
            // A behaviour toggled several times is in this list several times; BehaviourList.Add
            // ignores one that already has a slot.
            if (behaviour.Live && !behaviour.IsDestroyed)
                Join(behaviour);
        }
        _pendingJoins.Clear();
    }

    private void Join(Behaviour behaviour)
    {
        if (!behaviour.Hooks.HasAnyListedHook)
            return;
        for (var i = 0; i < _lists.Length; i++)
        {
            if (behaviour.Hooks.Has((HookKind)i))
                _lists[i].Add(behaviour);
        }
    }
}
