namespace Game.Tests.Persistence;

/// <summary>A fact that writes to /dev/full, the device that reports a full disk on every write.</summary>
internal sealed class DevFullFactAttribute : FactAttribute
{
    public const string Path = "/dev/full";

    public DevFullFactAttribute()
    {
        if (!File.Exists(Path))
            Skip = "This system has no " + Path + ".";
    }
}
