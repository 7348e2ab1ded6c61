/// <summary>The saved structures that live for the whole run; the boot registers them with the save.</summary>
public static class Save
{
    private static PlayerProgress? _progress;
    private static Inventory? _inventory;
    private static Buffs? _buffs;

    // Made on first use, not with the class: the progress reads the level rules, which the boot loads first.
    public static PlayerProgress Progress => _progress ??= new PlayerProgress();

    // The item records come from the configs the boot has loaded by the time the save is read.
    public static Inventory Inventory => _inventory ??= new Inventory(static () => G.Instance.Configs);

    public static Buffs Buffs => _buffs ??= new Buffs(static () => GameSettings.Buffs);
}
