using Game.Autoplay;
using Game.Tests.Data;
using Game.Tests.Loop;
using game;

namespace Game.Tests.Charge;

/// <summary>The real loop with the track and charge templates, the window controller and a fixture level of this folder played by the bot.</summary>
internal sealed class ChargeRun : IDisposable
{
    private const int MAX_FRAMES = 60 * 90;

    private readonly LoopFixture _loop;

    public ChargeRun(string folder, uint id)
    {
        _loop = new LoopFixture((uint)LevelsConfig.Tutorial.Length, contentLevels: true);
        var config = LevelsConfig.Standard();
        config.levels.Add(LevelsConfig.Entry(id, EnumLevelType.COMMON));
        config.original = [id];
        LevelsConfig.Load(config);
        Save.Progress.Load(LevelsConfig.Saved((uint)LevelsConfig.Tutorial.Length, 0));
        var resources = _loop.World.Context.Resources;
        var root = Path.Combine(RecordFixtures.RepoRoot(), "tests", "Game.Tests", "Charge", folder);
        resources.AddProvider(new LevelTemplateProvider(root, resources));
        Level = _loop.LoadLevel();
    }

    public Level Level { get; }

    public int EarnedCoins => _loop.Session.EarnedCoins;

    /// <summary>Launches the level and lets the bot play it until it ends; <paramref name="eachFrame"/> looks on before every frame.</summary>
    public EnumLevelResult Play(Action? eachFrame = null)
    {
        var world = _loop.World;
        _loop.Loop.LaunchLevel();
        world.Create<Autopilot>(nameof(Autopilot)).Play(world.Input, Level);
        world.StepUntil(
            () =>
            {
                eachFrame?.Invoke();
                return _loop.Results.Count > 0;
            },
            MAX_FRAMES);
        return Assert.Single(_loop.Results).Result;
    }

    public void Dispose()
    {
        Engine.Timing.Time.TimeScale = 1f;
        _loop.Dispose();
    }
}
