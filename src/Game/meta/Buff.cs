using Engine.Rendering;
using game;

/// <summary>One buff type as configured: its levels with their prices and values, its title term and its icon.</summary>
public sealed class Buff
{
    private readonly ConfBuffProgression _progression;
    private readonly string _iconPath;
    private Sprite? _icon;

    public Buff(ConfBuff config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Type = config.buffType;
        Title = config.view.title;
        _iconPath = config.view.icon;
        _progression = config.progression;
    }

    public EnumBuffType Type { get; }

    /// <summary>The localization term of the buff's name.</summary>
    public string Title { get; }

    /// <summary>The icon at the configured path, loaded when first asked for; none when the path is empty.</summary>
    public Sprite? Icon => _icon ??= _iconPath.Length == 0 ? null : Assets.Load<Sprite>(_iconPath);

    public int MaxLevel => _progression.levels.Count;

    public int GetCurrentLevel() => Save.Buffs.GetLevel(Type);

    /// <summary>The record of <paramref name="level"/> (counted from 1, held within the configured levels); −1 for the current level.</summary>
    public ConfBuffLevel GetLevelInfo(int level)
    {
        if (level == -1)
            level = GetCurrentLevel();
        var index = Math.Max(Math.Min(level, MaxLevel) - 1, 0);
        return _progression.levels[index];
    }

    public bool CanUpgrade() => GetCurrentLevel() < MaxLevel;
}
