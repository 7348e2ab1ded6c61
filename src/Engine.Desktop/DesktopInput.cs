using Engine.InputSystem;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The mouse as the pointer (and so the one touch) and the keyboard, read from Raylib at every poll the host
/// makes between frames and reported once a frame, so that a click shorter than a frame is not lost.
/// </summary>
internal sealed class DesktopInput(DesktopWindow window) : IInputSource
{
    private static readonly KeyCode[] MappedKeys = MappedKeyCodes();
    private static readonly KeyboardKey[] RaylibKeys = Array.ConvertAll(MappedKeys, KeyMap.ToRaylib);

    private readonly PolledInput _polled = new(MappedKeys.Length);

    /// <summary>Takes in the states of the last poll of the window's events; called after every poll.</summary>
    public void Poll()
    {
        _polled.PollPointer(Raylib.IsMouseButtonDown(MouseButton.Left));
        for (var i = 0; i < MappedKeys.Length; i++)
            _polled.PollKey(i, Raylib.IsKeyDown(RaylibKeys[i]));
        // Raylib queues every key press, even one released again within the same poll.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var index = Array.IndexOf(RaylibKeys, (KeyboardKey)pressed);
            if (index >= 0)
                _polled.KeyPressedSincePoll(index, Raylib.IsKeyDown(RaylibKeys[index]));
        }
    }

    public void Read(InputSample sample)
    {
        Poll();
        sample.PointerPosition = window.View.FromWindow(Raylib.GetMousePosition());
        sample.PointerHeld = _polled.ReadPointer();
        for (var i = 0; i < MappedKeys.Length; i++)
            sample.Keys[(int)MappedKeys[i]] = _polled.ReadKey(i);
    }

    private static KeyCode[] MappedKeyCodes()
    {
        var keys = new List<KeyCode>();
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (KeyMap.ToRaylib(key) != KeyboardKey.Null)
                keys.Add(key);
        }
        return [.. keys];
    }
}
