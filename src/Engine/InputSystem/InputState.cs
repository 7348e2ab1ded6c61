/*
 * Turns raw samples into button and key edges and touch phases by comparing each frame with the
 * one before. EngineContext.RunFrame calls Poll, which saves the old state, reads the source and
 * rebuilds the touches. The properties compare the two saved states, so their answers hold until
 * the next Poll, and the static Input class passes them on to the game.
 */
using System.Numerics;

namespace Engine.InputSystem;

/// <summary>
/// The input of one frame, derived from the source's samples: button and key edges, and touches
/// (the pointer is finger 0) with their phases.
/// </summary>
internal sealed class InputState(IInputSource source)
{
    private const int PointerFinger = 0;

    private readonly InputSample _sample = new();
    private readonly bool[] _keysBefore = new bool[Enum.GetValues<KeyCode>().Length];
    private readonly List<FingerSample> _fingersBefore = [];
    private readonly List<FingerSample> _fingersNow = [];
    private readonly List<Touch> _touches = [];
    private bool _pointerBefore;

    public IReadOnlyList<Touch> Touches => _touches;

    public Vector2 PointerPosition => _sample.PointerPosition;

    public bool PointerHeld => _sample.PointerHeld;

    /// <summary>
    /// For held states false, true, true, false over four polls, this is true only after the second
    /// and PointerUp only after the fourth.
    /// </summary>
    public bool PointerDown => _sample.PointerHeld && !_pointerBefore;

    public bool PointerUp => !_sample.PointerHeld && _pointerBefore;

    public bool Key(KeyCode key) => _sample.Keys[(int)key];

    public bool KeyDown(KeyCode key) => _sample.Keys[(int)key] && !_keysBefore[(int)key];

    public bool KeyUp(KeyCode key) => !_sample.Keys[(int)key] && _keysBefore[(int)key];

    public bool AnyKey => _sample.PointerHeld || Array.IndexOf(_sample.Keys, true) >= 0;

    public bool AnyKeyDown
    {
        get
        {
            if (PointerDown)
                return true;
            for (var i = 0; i < _sample.Keys.Length; i++)
            {
                if (_sample.Keys[i] && !_keysBefore[i])
                    return true;
            }
            return false;
        }
    }

    public void Poll()
    {
        // The old state must be copied before Read, because the source overwrites the same sample
        // object; copied afterwards, both states would match and no edge would show.
        _pointerBefore = _sample.PointerHeld;
        Array.Copy(_sample.Keys, _keysBefore, _keysBefore.Length);
        _fingersBefore.Clear();
        _fingersBefore.AddRange(_fingersNow);

        source.Read(_sample);

        _fingersNow.Clear();
        if (_sample.PointerHeld)
            _fingersNow.Add(new FingerSample(PointerFinger, _sample.PointerPosition));
        // Fingers are matched between frames by Id and Find takes the first match, so extra
        // fingers need distinct, nonzero ids.
        _fingersNow.AddRange(_sample.ExtraFingers);
        BuildTouches();
    }

    private void BuildTouches()
    {
        _touches.Clear();
        foreach (var now in _fingersNow)
        {
            var before = Find(_fingersBefore, now.Id);
            if (before is null)
            {
                _touches.Add(new Touch(now.Id, TouchPhase.Began, now.Position, Vector2.Zero));
                continue;
            }
            var delta = now.Position - before.Value.Position;
            // The comparison is exact: a move from (100, 200) to (103, 200) gives Moved with delta
            // (3, 0), and only an unchanged position gives Stationary.
            _touches.Add(new Touch(now.Id, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, now.Position, delta));
        }
        // A lifted finger is listed for one more frame as Ended, and so still counts in
        // TouchCount. By the next Poll it is in neither list.
        foreach (var before in _fingersBefore)
        {
            if (Find(_fingersNow, before.Id) is null)
            {
                // The sample still carries a pointer position after release, but a lifted extra
                // finger has none, so its last known position is used and its delta is zero.
                var position = before.Id == PointerFinger ? _sample.PointerPosition : before.Position;
                _touches.Add(new Touch(before.Id, TouchPhase.Ended, position, position - before.Position));
            }
        }
    }

    private static FingerSample? Find(List<FingerSample> fingers, int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == id)
                return finger;
        }
        return null;
    }
}
