namespace Engine.Core;

/// <summary>
/// The behaviours that receive one hook. Removal clears the slot at once so a disabled behaviour
/// is never called again; the holes are compacted between iterations, never during one.
/// </summary>
internal sealed class BehaviourList
{
    private readonly HookKind _kind;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;

    public BehaviourList(HookKind kind)
    {
        _kind = kind;
    }

    public int Count { get; private set; }

    public bool Iterating { get; private set; }

    public void Add(Behaviour behaviour)
    {
        if (Iterating)
            throw new InvalidOperationException("A hook list cannot grow while it is iterated.");
        if (behaviour.Slots[(int)_kind] >= 0)
            return;
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        behaviour.Slots[(int)_kind] = Count;
        _items[Count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = behaviour.Slots[(int)_kind];
        if (slot < 0)
            return;
        _items[slot] = null;
        behaviour.Slots[(int)_kind] = -1;
        _holes++;
    }

    /// <summary>Calls the list's hook on every member; members removed meanwhile are skipped.</summary>
    public void Invoke(bool argument = false)
    {
        Iterating = true;
        try
        {
            var count = Count;
            for (var i = 0; i < count; i++)
            {
                var behaviour = _items[i];
                if (behaviour is not null)
                    Hook.Call(behaviour, _kind, argument);
            }
        }
        finally
        {
            Iterating = false;
        }
        Compact();
    }

    public void Compact()
    {
        if (_holes == 0 || Iterating)
            return;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var behaviour = _items[read];
            if (behaviour is null)
                continue;
            behaviour.Slots[(int)_kind] = write;
            _items[write++] = behaviour;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
