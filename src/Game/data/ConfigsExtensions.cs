/// <summary>Loading a bundle into a registry that may hold another.</summary>
public static class ConfigsExtensions
{
    /// <summary>Forgets every entry and the old bundle, then reads the new one's index.</summary>
    public static void Load(Configs configs, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(configs);
        configs.Clear();
        configs.Load(stream);
    }
}
