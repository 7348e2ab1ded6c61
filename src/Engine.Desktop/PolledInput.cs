using Engine.InputSystem;

namespace Engine.Desktop;

/// <summary>
/// The button and key states seen at every poll between two frames, kept so that a frame's read reports each
/// press and release made since the last one, however short: a click between two frames shows as one frame
/// held, then released.
/// </summary>
public sealed class PolledInput(int keyCount)
{
    private readonly InputLatch _pointer = new();
    private readonly InputLatch[] _keys = CreateLatches(keyCount);

    public void PollPointer(bool held) => _pointer.Set(held);

    public void PollKey(int key, bool held) => _keys[key].Set(held);

    /// <summary>A key the system reported pressed since the last poll, though it may already be up again.</summary>
    public void KeyPressedSincePoll(int key, bool heldNow)
    {
        _keys[key].Set(true);
        _keys[key].Set(heldNow);
    }

    public bool ReadPointer() => _pointer.Read();

    public bool ReadKey(int key) => _keys[key].Read();

    private static InputLatch[] CreateLatches(int count)
    {
        var latches = new InputLatch[count];
        for (var i = 0; i < count; i++)
            latches[i] = new InputLatch();
        return latches;
    }
}
