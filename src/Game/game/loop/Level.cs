using System.Numerics;
using Engine.Core;

/// <summary>The root of a level: starts the run, ends it in victory or loss and pays the base reward.</summary>
public sealed class Level : Behaviour
{
    private const string LOW_SCORE = "low_score";
    private const string MENU_MUSIC = "bgr_menu";
    private const string WIN_SOUND = "win";
    private const string LOSE_SOUND = "lose";
    private const string LEVEL_END_EVENT = "level_end";
    private const float RESCUE_SECONDS = 20f;

    [Authored] private float _requiredProgress = 0.8f;
    [Authored] private readonly float _baseReward = 20f;
    [Authored] private readonly bool _autoCalculateItemScore = true;
    [Authored] private readonly float _maxProgressByItems = 1.3f;

    public event Action? OnVictory;

    public event Action<string>? OnLose;

    public event Action<bool>? OnFinish;

    public event Action? OnPlay;

    /// <summary>Set when the run ends; a second end does nothing.</summary>
    public bool GameOver { get; private set; }

    public float RequiredProgress
    {
        get => _requiredProgress;
        set => _requiredProgress = value;
    }

    /// <summary>Score change of one good item.</summary>
    [field: Authored]
    public float GoodItemProgress { get; set; } = 0.05f;

    /// <summary>Score change of one bad item.</summary>
    [field: Authored]
    public float BadItemProgress { get; set; } = -0.05f;

    /// <summary>The heroine of this level.</summary>
    [field: Authored]
    public Game.Character? Character { get; set; }

    /// <summary>The location whose sky and scenery the level is built in; empty for the player's current location.</summary>
    [field: Authored]
    public string Location { get; set; } = "";

    /// <summary>The loop of the level's location, found when the level is built.</summary>
    public string Music { get; private set; } = LocationConfig.DEFAULT_MUSIC;

    /// <summary>Coins this run has paid into the session.</summary>
    internal Session? Session { get; set; }

    /// <summary>After the level is built, before it is launched: the start view and the scenery.</summary>
    public void Init()
    {
        CameraManager.Activate(CameraTypeEnum.START);
        CameraManager.SetTarget(Character.IsAlive() ? Character.Transform : null, true);
        GameOver = false;
        G.Instance.Locations.ApplyLocationSettings(Location);
        Music = G.Instance.Locations.GetMusic(Location);
        if (_autoCalculateItemScore)
            CalibrateItemScore();
    }

    public void Play()
    {
        if (Character.IsAlive())
            Character.Play();
        ShowRunWindows(G.Instance.Windows);
        GiveHeadStart();
        CameraManager.Activate(CameraTypeEnum.PLAY);
        OnPlay?.Invoke();
        Sound.StopAll();
        Sound.Play(Music);
        (GetComponent<Game.LevelRewardTimer>() ?? SceneObject.AddComponent<Game.LevelRewardTimer>()).Init(RESCUE_SECONDS);
    }

    /// <summary>Pays the base reward once, then the coin buff's bonus on the run's coins; a lost finish still pays them but ends as a loss.</summary>
    public void Victory(bool success)
    {
        if (GameOver)
            return;
        GameOver = true;
        var multiplier = success ? ScoreMultiplier() : 1;
        Session?.AddEarnedCoins((int)MathF.Floor(multiplier * _baseReward));
        Session?.AddCoinBonus();
        if (success)
            G.Instance.Windows.ShowWindow<WinWindow>();
        else
            G.Instance.Windows.ShowWindow<WinTryAgainWindow>();
        AnalyticsService.NewDesignEvent(LEVEL_END_EVENT, success ? 1f : 0f);
        Sound.StopAll();
        Sound.Play(MENU_MUSIC);
        Sound.Play(WIN_SOUND);
        if (success)
            OnVictory?.Invoke();
        else
            OnLose?.Invoke(LOW_SCORE);
    }

    public void Lose(string description)
    {
        if (GameOver)
            return;
        GameOver = true;
        if (Character.IsAlive())
            Character.Lose();
        var windows = G.Instance.Windows;
        windows.GetWindow<LevelProgressWindow>()?.Hide();
        windows.ShowWindow<LoseWindow>();
        CameraManager.SetTarget(null, true);
        Sound.StopAll();
        Sound.Play(MENU_MUSIC);
        Sound.Play(LOSE_SOUND);
        OnLose?.Invoke(description);
    }

    /// <summary>Plays the level's good-item and bad-item effects once at the origin, so their first real use does not stall.</summary>
    public void InstantiateParticles()
    {
        var items = GetComponentsInChildren<Game.ProgressItemAutoScore>(true);
        Array.Find(items, static i => i.ScoreType == Game.ProgressItemAutoScore.Type.GOOD)?.PlayFX(Vector3.Zero);
        Array.Find(items, static i => i.ScoreType == Game.ProgressItemAutoScore.Type.BAD)?.PlayFX(Vector3.Zero);
        GetComponentInChildren<RND.LootMoney>(true)?.PlayVFX();
    }

    public void Finish(bool result) => OnFinish?.Invoke(result);

    /// <summary>Whether the heroine brings the score this level requires.</summary>
    public bool PlayerMeetsCriteria() => Character.IsAlive() && Character.Score.ScoreProgress >= _requiredProgress;

    private void ShowRunWindows(WindowsController windows)
    {
        var progress = windows.GetOrCreateWindow<LevelProgressWindow>();
        if (progress is not null && Character.IsAlive())
        {
            progress.Init(Character);
            progress.Show();
        }
        windows.GetOrCreateWindow<TutorialWindow>()?.Init(InputTutorialType.HOLD_TO_MOVE);
        windows.ShowWindow<TutorialWindow, InputTutorialType>(InputTutorialType.HOLD_TO_MOVE);
        windows.GetWindow<CoinsCounterWindow>()?.Hide();
    }

    // After the score bar has started showing her, so the bar fills to the head start and she sheds what it earns.
    private void GiveHeadStart()
    {
        var headStart = BuffEffects.ScoreHeadStart;
        if (headStart > 0f && Character.IsAlive())
            Character.Score.SetScore(headStart, false);
    }

    /// <summary>
    /// Shares <see cref="_maxProgressByItems"/> among the good auto-score items by their multipliers, so taking
    /// them all gives that much; a level without such items keeps its item steps.
    /// </summary>
    private void CalibrateItemScore()
    {
        var sum = 0f;
        foreach (var item in GetComponentsInChildren<Game.ProgressItemAutoScore>(true))
        {
            if (item.ScoreType == Game.ProgressItemAutoScore.Type.GOOD)
                sum += item.Multiplier;
        }
        if (sum <= 0f)
            return;
        GoodItemProgress = _maxProgressByItems / sum;
        BadItemProgress = -GoodItemProgress;
    }

    /// <summary>The first active finish below the level that reports a multiplier, this object first; 1 when none has a value.</summary>
    private int ScoreMultiplier() => GetComponentInChildren<IHasScoreMultiplier>()?.ScoreMultiplier ?? 1;
}
