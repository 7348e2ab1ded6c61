using System.Numerics;
using Engine.Hosting;

namespace Engine.InputSystem;

/// <summary>The game's view of touches, the pointer and keys for the current frame.</summary>
public static class Input
{
    private static InputState State => EngineContext.Require().Input;

    public static int TouchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    /// <summary>Pointer position in screen pixels from the bottom left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>Whether the primary button is held; only button 0 exists.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    public static bool GetKey(KeyCode key) => State.Key(key);

    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);

    public static bool AnyKey => State.AnyKey;

    public static bool AnyKeyDown => State.AnyKeyDown;
}
