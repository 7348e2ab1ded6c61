using Content;
using Engine.Hosting;
using Engine.Resources;

namespace Game.Autoplay;

/// <summary>A headless engine on a temporary data folder of its own, which goes with it.</summary>
internal sealed class FreshEngine : IDisposable
{
    private const string DATA_FOLDER_PREFIX = "runway-rush-check-";

    private readonly string _folder = Directory.CreateTempSubdirectory(DATA_FOLDER_PREFIX).FullName;

    public FreshEngine() => Host = new HeadlessHost(new EngineOptions { DataFolder = _folder, LogToConsole = false });

    public HeadlessHost Host { get; }

    /// <summary>Registers <paramref name="content"/>, then the game, whose own resources come after it.</summary>
    public void Register(Action<ResourceStore>? content)
    {
        content?.Invoke(Host.Context.Resources);
        GameScenes.Register();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, true);
    }
}
