using System.Text.Json;
using Content;
using Engine.Core;
using Engine.Platform;
using Engine.Testing;

namespace Game.Tests.Analytics;

/// <summary>A headless world with its own data folder, the switchable item templates and the analytics service to start at will.</summary>
internal sealed class AnalyticsWorld : IDisposable
{
    public AnalyticsWorld()
    {
        ResourceCatalogue.TrackItems.Kind.RegisterOnly(World.Context.Resources, ResourceCatalogue.TrackItems.GOOD_MULTI_ITEM, ResourceCatalogue.TrackItems.MULTI_ITEM);
        ResourceCatalogue.System.Kind.RegisterOnly(World.Context.Resources, ResourceCatalogue.System.AB_TESTS);
        ShippedConfig = Path.Combine(World.DataFolder, "shipped_" + RemoteConfig.FILE_NAME);
    }

    public TestWorld World { get; } = new();

    /// <summary>Where the test's "shipped" remote configuration lies; nothing is there until a test writes it.</summary>
    public string ShippedConfig { get; }

    public string OverrideConfig => Path.Combine(World.DataFolder, RemoteConfig.FILE_NAME);

    /// <summary>Starts the service over the test's shipped configuration and steps until the configuration is ready.</summary>
    public void StartService()
    {
        World.OnMainThread(() =>
        {
            AnalyticsService.Initialize("test-build", ShippedConfig);
            return 0;
        });
        World.StepUntil(AnalyticsService.IsRemoteConfigsReady, 600);
    }

    public SceneObject Create(string path) => global::Assets.Create(global::Assets.Load<SceneObject>(path));

    /// <summary>The messages that <see cref="Log.Info"/> wrote, without its time and counter prefix.</summary>
    public List<string> InfoMessages()
        => [.. World.Log.Entries.Where(static e => e.Level == LogLevel.Info).Select(static e => e.Message.Split(' ', 3)[^1])];

    public List<string> Warnings() => [.. World.Log.Entries.Where(static e => e.Level == LogLevel.Warning).Select(static e => e.Message)];

    /// <summary>Every line of the event file, parsed.</summary>
    public List<JsonElement> Events()
    {
        using var stream = new FileStream(Path.Combine(World.DataFolder, AnalyticsEventLog.FILE_NAME), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var events = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
            events.Add(JsonDocument.Parse(line).RootElement.Clone());
        return events;
    }

    public void Dispose()
    {
        AnalyticsService.Shutdown();
        World.Dispose();
    }
}
