using System.Collections;
using Content;
using Engine.Core;
using Engine.Timing;
using game;

/// <summary>Builds the current level under its holder, launches it and keeps the coins earned in the run.</summary>
public sealed class Session : Behaviour
{
    private const string LEVEL_HOLDER = "LevelHolder";
    private const string LEVEL_NAME = "Level ";
    private const float CLEAR_DELAY_PER_SECOND_OF_FRAME = 2f;
    private const string MENU_MUSIC = "bgr_menu";

    // A level is built a slice a frame behind the windows; a slice that runs over keeps the frame under 60 a second.
    private static readonly TimeSpan BUILD_SLICE = TimeSpan.FromMilliseconds(4);

    private Action? _victory;
    private Action<string>? _lose;
    private int _earnedCoinsAmount;
    private int _earnedKeys;

    public Level? Level { get; private set; }

    public SceneObject? LevelHolder { get; private set; }

    /// <summary>Coins earned in the current run, not yet in the inventory.</summary>
    public int EarnedCoins => _earnedCoinsAmount;

    /// <summary>Keys picked up in the current run, not yet in the inventory.</summary>
    public int EarnedKeys => _earnedKeys;

    public void Init(Action victory, Action<string> lose)
    {
        _victory = victory;
        _lose = lose;
        Sound.Play(MENU_MUSIC);
    }

    /// <summary>Replaces the level by the current one of the player's progress; the argument is not used.</summary>
    public async Task LoadLevel(int level)
    {
        TryClear();
        // Only a frame of a second or longer (a stall) makes room before the next level.
        var wholeSeconds = MathF.Truncate(Time.UnscaledDeltaTime);
        if (wholeSeconds > 0f)
            await Frames.Delay(CLEAR_DELAY_PER_SECOND_OF_FRAME * wholeSeconds, true);
        await CreateLevel(Save.Progress.LevelId);
        G.Instance.Windows.ShowWindow<MainWindow>();
        G.Instance.Windows.ShowWindow<CoinsCounterWindow>();
        G.Instance.Windows.ShowWindow<RewardsWindow>();
        var built = Level!;
        built.OnVictory += _victory;
        built.OnLose += _lose;
        built.Init();
    }

    /// <summary>Starts the built level; the launch ends one frame later.</summary>
    public IEnumerator Launch()
    {
        _earnedCoinsAmount = 0;
        _earnedKeys = 0;
        (Level ?? throw new InvalidOperationException("There is no level to launch.")).Play();
        yield return null;
    }

    /// <summary>Build the next level in one go instead of a slice a frame, as the boot does behind its loading screen.</summary>
    public bool BuildAtOnce { get; set; }

    /// <summary>How long each frame's slice of a level build may take.</summary>
    internal TimeSpan BuildSlice { get; set; } = BUILD_SLICE;

    /// <summary>Whether a level is being built; <see cref="Level"/> is none until it stands complete.</summary>
    public bool IsBuilding { get; private set; }

    /// <summary>Destroys the level and its holder, and stops listening to the level's results.</summary>
    public void TryClear()
    {
        if (LevelHolder is null)
            return;
        if (Level is not null)
        {
            Level.OnVictory -= _victory;
            Level.OnLose -= _lose;
        }
        foreach (var child in LevelHolder.Transform.Children)
            Destroy(child.SceneObject);
        Destroy(LevelHolder);
        LevelHolder = null;
        Level = null;
    }

    /// <summary>
    /// Builds the level under the holder over several frames: first the templates it places, then the copy a slice
    /// a frame; it comes to life, and becomes <see cref="Level"/>, only once it is complete.
    /// </summary>
    public async Task CreateLevel(uint level)
    {
        LevelHolder ??= new SceneObject(LEVEL_HOLDER);
        var holder = LevelHolder;
        var path = ResourceCatalogue.Levels.PathOf(level);
        var slice = SliceBudget;
        IsBuilding = true;
        try
        {
            await LevelPrefetch.Run(path, slice);
            var template = await LevelSettings.GetPrefabByIDAsync(level)
                ?? throw new NullResourcesLoadException("File " + path + " not found.");
            // Reading a level file the first time fills a slice of its own.
            await NextSlice(slice);
            var build = InstantiateStaged(template, holder.Transform);
            while (!build.Step(slice))
                await Frames.Next();
            // Bringing the copy to life wakes every object in it: a frame of its own.
            await NextSlice(slice);
            var copy = build.Finish();
            copy.Name = LEVEL_NAME + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Level = copy.GetComponent<Level>() ?? throw new InvalidOperationException(copy.Name + " has no Level on its root.");
            Level.Session = this;
        }
        finally
        {
            IsBuilding = false;
        }
    }

    private static Task NextSlice(TimeSpan slice) => slice == TimeSpan.MaxValue ? Task.CompletedTask : Frames.Next();

    private TimeSpan SliceBudget => BuildAtOnce ? TimeSpan.MaxValue : BuildSlice;

    // The run's coins stop at the largest amount rather than wrapping round to a debt.
    public void AddEarnedCoins(int amount) => _earnedCoinsAmount = (int)Math.Clamp((long)_earnedCoinsAmount + amount, int.MinValue, int.MaxValue);

    /// <summary>Raises the run's coins by the coin buff's bonus; the level calls it once, as it ends.</summary>
    public void AddCoinBonus() => _earnedCoinsAmount = BuffEffects.WithCoinBonus(_earnedCoinsAmount);

    public void MultiplyEarnedCoins(int multiplier) => _earnedCoinsAmount = (int)Math.Clamp((long)_earnedCoinsAmount * multiplier, int.MinValue, int.MaxValue);

    public void AddEarnedKeys(int amount) => _earnedKeys = (int)Math.Clamp((long)_earnedKeys + amount, 0, int.MaxValue);

    /// <summary>Moves the run's keys into the inventory; called once the level is passed.</summary>
    public void SaveEarnedKeys()
    {
        if (_earnedKeys > 0)
            Save.Inventory.AddConsumableItem(EnumConsumable.KEY, (uint)_earnedKeys);
        _earnedKeys = 0;
    }

    /// <summary>The run's coins went into the inventory, this many.</summary>
    public event Action<int>? EarnedCoinsSaved;

    /// <summary>Moves the run's coins into the inventory; a negative amount adds nothing.</summary>
    public void SaveEarnedCoins()
    {
        var paid = Math.Max(_earnedCoinsAmount, 0);
        if (paid > 0)
            Save.Inventory.AddConsumableItem(EnumConsumable.COIN, (uint)paid);
        _earnedCoinsAmount = 0;
        EarnedCoinsSaved?.Invoke(paid);
    }
}
