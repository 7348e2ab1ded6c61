using Game.Autoplay;
using Game.Tests.Data;
using Game.Tests.Loop;
using game;

namespace Game.Tests.Autoplay;

/// <summary>The real loop with the track templates, a fixture level and the bot playing it.</summary>
internal sealed class AutoplayRun : IDisposable
{
    private const int MAX_FRAMES = 60 * 90;
    private const uint FIXTURE_ID = 50;

    private readonly LoopFixture _loop;

    private AutoplayRun()
    {
        _loop = new LoopFixture((uint)LevelsConfig.Tutorial.Length, contentLevels: true);
    }

    /// <summary>Plays the level of the fixture folder <paramref name="name"/> beside these tests, as the first common level.</summary>
    public static AutoplayRun Fixture(string name)
    {
        var run = new AutoplayRun();
        var config = LevelsConfig.Standard();
        config.levels.Add(LevelsConfig.Entry(FIXTURE_ID, EnumLevelType.COMMON));
        config.original = [FIXTURE_ID];
        LevelsConfig.Load(config);
        Save.Progress.Load(LevelsConfig.Saved((uint)LevelsConfig.Tutorial.Length, 0));
        var resources = run._loop.World.Context.Resources;
        var root = Path.Combine(RecordFixtures.RepoRoot(), "tests", "Game.Tests", "Autoplay", name);
        resources.AddProvider(new LevelTemplateProvider(root, resources));
        return run;
    }

    public Level Load() => _loop.LoadLevel();

    /// <summary>
    /// Launches the built level, lets the bot play it to its end and returns the result; <paramref name="eachFrame"/>
    /// looks on before every frame, and a <paramref name="careless"/> bot never steers.
    /// </summary>
    public EnumLevelResult Play(Action? eachFrame = null, bool careless = false)
    {
        var world = _loop.World;
        var level = _loop.Level;
        _loop.Loop.LaunchLevel();
        var pilot = world.Create<Autopilot>(nameof(Autopilot));
        pilot.Careless = careless;
        pilot.Play(world.Input, level);
        world.StepUntil(
            () =>
            {
                eachFrame?.Invoke();
                return _loop.Results.Count > 0;
            },
            MAX_FRAMES);
        return Assert.Single(_loop.Results).Result;
    }

    public void Dispose() => _loop.Dispose();
}
