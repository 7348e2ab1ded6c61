/*
 * Translates engine key codes into the key values Raylib polls, through one switch expression
 * without state.
 */
using Engine.InputSystem;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The Raylib key behind each engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters, digits and function keys are mapped by offset, so both enums must keep each run
    /// contiguous and in the same order: KeyCode.C lies 2 past A and gives KeyboardKey.A + 2, which
    /// is C. Plus maps to Equal, the key that carries both signs on a US layout. A key without an
    /// arm gives Null.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.Plus => KeyboardKey.Equal,
        KeyCode.Minus => KeyboardKey.Minus,
        _ => KeyboardKey.Null,
    };
}
