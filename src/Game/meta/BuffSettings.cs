using game;

/// <summary>The buffs of the config, one per type, in config order.</summary>
public sealed class BuffSettings
{
    private readonly List<Buff> _loadedBuffs = [];

    /// <exception cref="InvalidOperationException">Two buffs of the config have the same type.</exception>
    public BuffSettings(ConfGameBuffs config)
    {
        ArgumentNullException.ThrowIfNull(config);
        foreach (var buff in config.buffs)
        {
            if (_loadedBuffs.Exists(b => b.Type == buff.buffType))
                throw new InvalidOperationException("The config contains a duplicate buff.");
            _loadedBuffs.Add(new Buff(buff));
        }
    }

    public bool TryGet(EnumBuffType type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Buff? buff)
    {
        buff = _loadedBuffs.Find(b => b.Type == type);
        return buff is not null;
    }
}
