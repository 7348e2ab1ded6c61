using System.Numerics;

namespace Engine.InputSystem;

/// <summary>
/// Input set by a test or a bot; what it holds is what the next frames see. A press and release
/// between two frames is not lost: the next frame sees the press and the one after the release.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly InputLatch _pointer = new();
    private readonly InputLatch[] _keys = [.. Enumerable.Range(0, KeyCount).Select(_ => new InputLatch())];
    private readonly List<Finger> _fingers = [];
    private Vector2 _owedPointerPosition;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => _pointer.Held;

    public void PointerDown(Vector2 position)
    {
        SetPointer(true);
        PointerPosition = position;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PointerUp() => SetPointer(false);

    /// <summary>Puts down an extra finger; finger 0 is the pointer.</summary>
    public void TouchDown(int fingerId, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fingerId);
        var finger = Find(fingerId);
        if (finger is null)
        {
            finger = new Finger(fingerId);
            _fingers.Add(finger);
        }
        finger.Latch.Set(true);
        finger.Position = position;
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        var finger = Find(fingerId);
        if (finger is null || !finger.Latch.Held)
            throw new InvalidOperationException($"Finger {fingerId} is not down.");
        finger.Position = position;
    }

    public void TouchUp(int fingerId) => Find(fingerId)?.Latch.Set(false);

    public void KeyDown(KeyCode key) => _keys[(int)key].Set(true);

    public void KeyUp(KeyCode key) => _keys[(int)key].Set(false);

    public void Read(InputSample sample)
    {
        sample.Clear();
        sample.PointerPosition = _pointer.Owed ? _owedPointerPosition : PointerPosition;
        sample.PointerHeld = _pointer.Read();
        foreach (var finger in _fingers)
        {
            if (finger.Latch.Read())
                sample.ExtraFingers.Add(new FingerSample(finger.Id, finger.Position));
        }
        _fingers.RemoveAll(static finger => finger.Latch.Idle);
        for (var i = 0; i < _keys.Length; i++)
            sample.Keys[i] = _keys[i].Read();
    }

    private void SetPointer(bool held)
    {
        // The owed state is reported where the pointer was when it was undone.
        if (_pointer.Set(held))
            _owedPointerPosition = PointerPosition;
    }

    private Finger? Find(int fingerId)
    {
        foreach (var finger in _fingers)
        {
            if (finger.Id == fingerId)
                return finger;
        }
        return null;
    }

    private sealed class Finger(int id)
    {
        public int Id { get; } = id;

        public InputLatch Latch { get; } = new();

        public Vector2 Position { get; set; }
    }
}
