using game;

/// <summary>The player's level of each buff type; a type never bought has no entry and is at level 0.</summary>
public sealed class Buffs : IPersistent
{
    private readonly Func<BuffSettings> _settings;

    // The saved state's own list: what is bought is in the next save without being copied there.
    private List<DataBuff> _buffs = [];

    /// <param name="settings">The configured buffs, asked for only when a level is raised.</param>
    public Buffs(Func<BuffSettings> settings)
    {
        _settings = settings;
    }

    public int GetLevel(EnumBuffType type)
    {
        foreach (var buff in _buffs)
        {
            if (buff.type == type)
                return (int)buff.level;
        }
        return 0;
    }

    /// <summary>One level up, never past the configured levels; the first purchase adds the type at level 1.</summary>
    public void UpgradeLevel(EnumBuffType type)
    {
        var raised = false;
        for (var i = 0; i < _buffs.Count; i++)
        {
            var entry = _buffs[i];
            if (entry.type != type || !_settings().TryGet(type, out var buff))
                continue;
            entry.level = (uint)Math.Min(entry.level + 1, buff.MaxLevel);
            _buffs[i] = entry;
            raised = true;
        }
        if (!raised)
            _buffs.Add(new DataBuff { type = type, level = 1 });
    }

    public void Load(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _buffs = data.buffs.buffs;
    }

    public void Save(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.buffs.buffs = _buffs;
    }
}
