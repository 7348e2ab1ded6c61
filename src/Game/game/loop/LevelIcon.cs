using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>A level on the main menu's strip or on the level map: one look per state, exactly one of them shown, and the level's number.</summary>
public sealed class LevelIcon : Behaviour
{
    [Authored] private SceneObject? _activeState;
    [Authored] private SceneObject? _unreachedState;
    [Authored] private SceneObject? _completedState;
    [Authored] private Text? _number;

    public LevelIconState State { get; private set; } = LevelIconState.Unreached;

    public void SetState(LevelIconState state)
    {
        State = state;
        _activeState?.SetActive(state == LevelIconState.Active);
        _unreachedState?.SetActive(state == LevelIconState.Unreached);
        _completedState?.SetActive(state == LevelIconState.Completed);
    }

    /// <summary>Shows <paramref name="number"/> on the icon, the level's place counted from one.</summary>
    public void SetNumber(int number)
    {
        if (_number.IsAlive())
            _number.Content = number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Wires an icon built in code.</summary>
    internal void Setup(SceneObject activeState, SceneObject unreachedState, SceneObject completedState, Text number)
    {
        _activeState = activeState;
        _unreachedState = unreachedState;
        _completedState = completedState;
        _number = number;
    }
}
