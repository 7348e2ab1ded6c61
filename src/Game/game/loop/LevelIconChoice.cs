using game;

/// <summary>Picks a level's icon template by the level's type in the catalogue; tutorial levels have none.</summary>
internal static class LevelIconChoice
{
    public static LevelIcon Pick(uint levelId, LevelIcon? common, LevelIcon? boss, LevelIcon? reward)
    {
        var type = GameSettings.Levels.GetAll.First(level => level.ID == levelId).Type;
        var template = type switch
        {
            EnumLevelType.COMMON => common,
            EnumLevelType.BOSS => boss,
            EnumLevelType.REWARD => reward,
            _ => throw new ArgumentOutOfRangeException(nameof(levelId), type, "Level " + levelId + " has no icon on the map."),
        };
        return template ?? throw new InvalidOperationException("No icon template for " + type + " levels.");
    }
}
