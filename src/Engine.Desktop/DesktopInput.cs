/*
 * Fills the engine's input sample from Raylib's current state, using two parallel key arrays built
 * once when the type is initialised.
 */
using Engine.InputSystem;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The mouse as the pointer (and so the one touch) and the keyboard, read from Raylib once a frame.</summary>
internal sealed class DesktopInput(DesktopWindow window) : IInputSource
{
    private static readonly KeyCode[] MappedKeys = MappedKeyCodes();
    /// <summary>
    /// Must stay below MappedKeys: static fields initialise in textual order, and both arrays share
    /// an index.
    /// </summary>
    private static readonly KeyboardKey[] RaylibKeys = Array.ConvertAll(MappedKeys, KeyMap.ToRaylib);

    public void Read(InputSample sample)
    {
        // The position is not clamped, so over the bars it falls outside the view.
        sample.PointerPosition = window.View.FromWindow(Raylib.GetMousePosition());
        sample.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        for (var i = 0; i < MappedKeys.Length; i++)
            sample.Keys[(int)MappedKeys[i]] = Raylib.IsKeyDown(RaylibKeys[i]);
    }

    private static KeyCode[] MappedKeyCodes()
    {
        var keys = new List<KeyCode>();
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            // Keys without a Raylib counterpart are left out, so Read never writes their entries.
            if (KeyMap.ToRaylib(key) != KeyboardKey.Null)
                keys.Add(key);
        }
        return [.. keys];
    }
}
