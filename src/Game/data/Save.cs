/// <summary>The saved structures that live for the whole run; the boot registers them with the save.</summary>
public static class Save
{
    private static PlayerProgress? _progress;

    // Made on first use, not with the class: the progress reads the level rules, which the boot loads first.
    public static PlayerProgress Progress => _progress ??= new PlayerProgress();
}
