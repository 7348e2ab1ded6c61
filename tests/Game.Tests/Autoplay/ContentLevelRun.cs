using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Autoplay;
using Game.Tests.Loop;

namespace Game.Tests.Autoplay;

/// <summary>The real loop and track templates with one of the game's own level files, played to its end.</summary>
internal sealed class ContentLevelRun : IDisposable
{
    private const float RUN_SPEED = 8f;
    private const float SLACK_SECONDS = 30f;

    private readonly LoopFixture _loop;
    private readonly List<bool> _finishes = [];

    /// <summary>Builds level <paramref name="id"/> as the level to play after <paramref name="id"/> − 1 completed ones.</summary>
    public ContentLevelRun(uint id)
    {
        _loop = new LoopFixture(id - 1, contentLevels: true);
        Level = _loop.LoadLevel();
        Level.OnFinish += _finishes.Add;
        // A generated finish is put in place when the level's first frame starts its generator.
        _loop.World.Step();
        Finish = Level.GetComponentsInChildren<VantleFinish>().FirstOrDefault(static f => f is IHasScoreMultiplier);
        Doll = Level.GetComponentInChildren<DollTarget>();
        foreach (var coin in Level.GetComponentsInChildren<RND.LootMoney>(true))
            coin.OnTaken += () => TrackCoins++;
        if (Finish is null && Doll is null)
            throw new InvalidOperationException(Level.Name + " has neither a finish that multiplies nor a target doll.");
    }

    public Level Level { get; }

    /// <summary>The finish show at the end of the level; none in a charge level.</summary>
    public VantleFinish? Finish { get; }

    /// <summary>The doll that a charge level ends with; none in a dance or pose level.</summary>
    public DollTarget? Doll { get; }

    /// <summary>The results of the finish's check, in order.</summary>
    public IReadOnlyList<bool> Finishes => _finishes;

    public IReadOnlyList<(EnumLevelResult Result, string? Description)> Results => _loop.Results;

    public int EarnedCoins => _loop.Session.EarnedCoins;

    public int EarnedKeys => _loop.Session.EarnedKeys;

    /// <summary>The coins she took on the track, one coin each.</summary>
    public int TrackCoins { get; private set; }

    /// <summary>Lets the bot play the level until it ends.</summary>
    public void PlayWithBot()
    {
        var world = _loop.World;
        _loop.Loop.LaunchLevel();
        world.Create<Autopilot>(nameof(Autopilot)).Play(world.Input, Level);
        StepToEnd();
    }

    /// <summary>Holds the pointer still at the centre of the screen: she runs straight down the middle.</summary>
    public void PlayStraight()
    {
        _loop.Loop.LaunchLevel();
        _loop.World.Input.PointerDown(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        StepToEnd();
    }

    public void Dispose() => _loop.Dispose();

    // Until the level ends, within the time a run to its end and its finish's show can take.
    private void StepToEnd()
    {
        // Measured along the runway, which may turn.
        var track = Level.GetComponent<RunwayPath>()!;
        var end = track.Locate(((Component?)Finish ?? Doll)!.Transform.Position).Distance;
        var length = end - track.Locate(Level.Character!.Transform.Position).Distance;
        var budget = (int)(((length / RUN_SPEED) + SLACK_SECONDS) * 60f);
        var world = _loop.World;
        for (var frame = 0; frame < budget && Results.Count == 0; frame++)
            world.Step();
    }
}
