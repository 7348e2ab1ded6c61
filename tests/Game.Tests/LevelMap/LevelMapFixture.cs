using Content.Templates;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Analytics;
using Game.Tests.Loop;
using Game.Tests.Windows;

namespace Game.Tests.LevelMap;

/// <summary>
/// A headless world with the game's windows, the locations and the analytics service, and the player's progress
/// saved at a given place in the level rules of <see cref="LevelsConfig.Standard"/>.
/// </summary>
internal sealed class LevelMapFixture : IDisposable
{
    /// <summary>A sequence of bosses, a reward level and common levels: the types every view of it must follow.</summary>
    public static readonly uint[] Sequence = [20, LevelsConfig.REWARD_LEVEL, 21, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 4];

    private readonly AnalyticsWorld _analytics = new();

    public LevelMapFixture(uint completed, uint position)
    {
        _analytics.StartService();
        LevelsConfig.Load(LevelsConfig.Standard());
        Save.Progress.Load(LevelsConfig.Saved(completed, position, Sequence));
        World.Create<G>(nameof(G)).Setup(Locations);
        Windows = GameWiring.CreateWindows(World.Context.Resources);
        World.Step();
    }

    public TestWorld World => _analytics.World;

    public WindowsController Windows { get; }

    public LocationsSet Locations { get; } = LocationsTemplate.Build();

    /// <summary>Shows the window and steps until its opening has finished and a few frames more.</summary>
    public T Show<T>(T window)
        where T : Window
    {
        window.Show();
        World.StepUntil(() => Windows.IsWindowVisible<T>(), 300);
        World.Step(5);
        return window;
    }

    /// <summary>The names of the design events sent so far.</summary>
    public List<string?> DesignEvents()
        => [.. _analytics.Events().Where(static e => e.GetProperty("type").GetString() == "design").Select(static e => e.GetProperty("name").GetString())];

    /// <summary>Whether the design event <paramref name="index"/> carries no value.</summary>
    public bool DesignEventHasNoValue(int index)
        => !_analytics.Events().Where(static e => e.GetProperty("type").GetString() == "design").ElementAt(index).TryGetProperty("value", out _);

    public static T Find<T>(Component root, string name)
        where T : Component
        => root.SceneObject.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.SceneObject.Name == name);

    public void Dispose() => _analytics.Dispose();
}
