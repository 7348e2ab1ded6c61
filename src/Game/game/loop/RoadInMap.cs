using Engine.Core;

/// <summary>The road of one section of the level map: a level icon at each of its anchors.</summary>
public sealed class RoadInMap : Behaviour
{
    public const int LEVEL_IN_SEQUENCE = 10;

    public LevelIcon? defaultIcon;
    public LevelIcon? bonusIcon;
    public LevelIcon? bossIcon;

    /// <summary>Where the icons stand, from the section's first level to its last.</summary>
    [Authored] private List<Transform> _levelIcons = [];

    public IReadOnlyList<Transform> LevelAnchors => _levelIcons;

    /// <summary>Current for the current level, completed before it, unreached after it.</summary>
    public static LevelIconState GetIconState(int iconLevelIndex, int currentLevelIndex)
    {
        if (iconLevelIndex == currentLevelIndex)
            return LevelIconState.Active;
        return iconLevelIndex < currentLevelIndex ? LevelIconState.Completed : LevelIconState.Unreached;
    }

    /// <summary>
    /// Places the icons of the current sequence's levels, the first at map index <paramref name="firstItemLevelIndex"/>,
    /// each in its state against <paramref name="currentLevelIndex"/>.
    /// </summary>
    public void SetItemStates(int firstItemLevelIndex, int currentLevelIndex)
    {
        var ids = Save.Progress.GetCurrentSequenceSet() ?? throw new InvalidOperationException("The level map has no levels before the tutorial is over.");
        for (var i = 0; i < _levelIcons.Count; i++)
        {
            var icon = Instantiate(LevelIconChoice.Pick(ids[i], defaultIcon, bossIcon, bonusIcon), _levelIcons[i]);
            icon.SetNumber(firstItemLevelIndex + i + 1);
            icon.SetState(GetIconState(firstItemLevelIndex + i, currentLevelIndex));
        }
    }

    /// <summary>Wires a road built in code.</summary>
    internal void Setup(IEnumerable<Transform> levelIcons, LevelIcon common, LevelIcon bonus, LevelIcon boss)
    {
        _levelIcons = [.. levelIcons];
        defaultIcon = common;
        bonusIcon = bonus;
        bossIcon = boss;
    }
}
