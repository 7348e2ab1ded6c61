namespace Engine.InputSystem;

/// <summary>
/// A held or released state read once per frame that never loses a change: a press and release
/// (or release and press) made between two reads shows as that press, then that release, on two reads.
/// </summary>
public sealed class InputLatch
{
    private bool _reported;
    private bool _owed;

    public bool Held { get; private set; }

    /// <summary>Whether the next read reports the state passed through since the last one, not <see cref="Held"/>.</summary>
    public bool Owed => _owed;

    /// <summary>True when nothing is held, owed or last reported, so the latch can be dropped.</summary>
    public bool Idle => !Held && !_reported && !_owed;

    /// <summary>Sets the state; true when this undoes a change no read has seen yet.</summary>
    public bool Set(bool held)
    {
        if (held == Held)
            return false;
        var undoesUnread = Held != _reported;
        _owed |= undoesUnread;
        Held = held;
        return undoesUnread;
    }

    public bool Read()
    {
        var value = _owed ? !_reported : Held;
        _owed = false;
        _reported = value;
        return value;
    }
}
