using System.Numerics;

namespace Engine.InputSystem;

/// <summary>The raw input state an input source reports once per frame; reused from frame to frame.</summary>
public sealed class InputSample
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    /// <summary>Where the pointer is, in screen pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary button (or the first finger) is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Fingers besides the pointer, for multi-touch.</summary>
    public List<FingerSample> ExtraFingers { get; } = [];

    public bool[] Keys { get; } = new bool[KeyCount];

    public void Clear()
    {
        PointerHeld = false;
        ExtraFingers.Clear();
        Array.Clear(Keys);
    }
}
