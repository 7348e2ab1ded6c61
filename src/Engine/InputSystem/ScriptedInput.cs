using System.Numerics;

namespace Engine.InputSystem;

/// <summary>Input set by a test or a bot; what it holds is what the next frames see.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<int, Vector2> _fingers = [];
    private readonly HashSet<KeyCode> _keys = [];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public void PointerDown(Vector2 position)
    {
        PointerPosition = position;
        PointerHeld = true;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PointerUp() => PointerHeld = false;

    /// <summary>Puts down an extra finger; finger 0 is the pointer.</summary>
    public void TouchDown(int fingerId, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fingerId);
        _fingers[fingerId] = position;
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        if (!_fingers.ContainsKey(fingerId))
            throw new InvalidOperationException($"Finger {fingerId} is not down.");
        _fingers[fingerId] = position;
    }

    public void TouchUp(int fingerId) => _fingers.Remove(fingerId);

    public void KeyDown(KeyCode key) => _keys.Add(key);

    public void KeyUp(KeyCode key) => _keys.Remove(key);

    public void Read(InputSample sample)
    {
        sample.Clear();
        sample.PointerPosition = PointerPosition;
        sample.PointerHeld = PointerHeld;
        foreach (var (id, position) in _fingers)
            sample.ExtraFingers.Add(new FingerSample(id, position));
        foreach (var key in _keys)
            sample.Keys[(int)key] = true;
    }
}
