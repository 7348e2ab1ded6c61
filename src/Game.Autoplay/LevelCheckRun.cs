using Engine.Core;
using Engine.InputSystem;
using Engine.Platform;
using Engine.Timing;

namespace Game.Autoplay;

/// <summary>
/// Watches one run of the level checker from the boot: lets the bot play, times the level in game time from her
/// first step, and quits the game as soon as the level's result is settled or its time is up.
/// </summary>
public sealed class LevelCheckRun : Behaviour
{
    private ScriptedInput? _input;
    private BotMode _bot;
    private float _timeLimit;
    private GameLoop? _loop;
    private bool _launched;
    private bool _running;
    private float _clockStart;

    /// <summary>Whether the level ended or its time ran out.</summary>
    public bool Settled { get; private set; }

    /// <summary>The level's result; none when it never ended in time.</summary>
    public EnumLevelResult? Result { get; private set; }

    public string Finish { get; private set; } = LevelEnding.NONE;

    public float Score { get; private set; }

    public float Required { get; private set; }

    public int Multiplier { get; private set; }

    public int Coins { get; private set; }

    /// <summary>Game time from her first step to the level's end.</summary>
    public float Seconds { get; private set; }

    /// <summary>Sets the run up on an object that outlives scene loads; call before the game boots.</summary>
    /// <param name="input">Where the bot plays through.</param>
    /// <param name="bot">How the bot runs the level.</param>
    /// <param name="timeLimit">Seconds of game time, from her first step (from the start before it), the level has to end in.</param>
    public static LevelCheckRun Create(ScriptedInput input, BotMode bot, float timeLimit)
    {
        var holder = new SceneObject(nameof(LevelCheckRun));
        DontDestroyOnLoad(holder);
        var run = holder.AddComponent<LevelCheckRun>();
        run._input = input ?? throw new ArgumentNullException(nameof(input));
        run._bot = bot;
        run._timeLimit = timeLimit;
        return run;
    }

    protected override void Update()
    {
        if (Settled)
            return;
        if (_loop is null && Singleton<G>.Instance is { IsBooted: true } game)
            Start(game);
        if (_launched && !_running && _input!.PointerHeld)
        {
            _running = true;
            _clockStart = Time.ScaledTime;
        }
        if (Time.ScaledTime - _clockStart >= _timeLimit)
            Settle(null);
    }

    protected override void OnDestroy()
    {
        if (_loop is null)
            return;
        _loop.OnLaunch -= OnLaunch;
        _loop.OnComplete -= OnComplete;
    }

    private void Start(G game)
    {
        _loop = game.Game;
        _loop.OnLaunch += OnLaunch;
        _loop.OnComplete += OnComplete;
        SceneObject.AddComponent<GameAutoplay>().Play(_input!, 0, _bot);
    }

    private void OnLaunch() => _launched = true;

    private void OnComplete(EnumLevelResult result, string? description) => Settle(result);

    private void Settle(EnumLevelResult? result)
    {
        if (Settled)
            return;
        Settled = true;
        Result = result;
        Seconds = _running ? Time.ScaledTime - _clockStart : 0f;
        if (_loop?.Session is { Level: { } level } session)
        {
            Finish = LevelEnding.Of(level, result is not null);
            Score = level.Character?.Score.ScoreProgress ?? 0f;
            Required = level.RequiredProgress;
            Coins = session.EarnedCoins;
            Multiplier = result switch
            {
                EnumLevelResult.WIN => level.GetComponentInChildren<IHasScoreMultiplier>()?.ScoreMultiplier ?? 1,
                null => 0,
                _ => 1,
            };
        }
        Application.Quit();
    }
}
