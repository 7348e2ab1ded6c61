using game;

/// <summary>One entry of the level catalogue.</summary>
public sealed class LevelData
{
    public LevelData(ConfLevelData config)
    {
        Type = config.levelType;
        ID = config.levelID;
        SkinSet = config.skinSet;
    }

    public EnumLevelType Type { get; }

    public uint ID { get; }

    /// <summary>The resource path of the level's skin set.</summary>
    public string SkinSet { get; } = "";
}
