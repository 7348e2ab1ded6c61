using Engine.Core;

/// <summary>The persistent game loop: builds and launches levels through its session and reports how they end.</summary>
public sealed class GameLoop : Behaviour
{
    private const string SESSION = "Session";
    private const string SKIP = "skip";

    private Session? _session;

    public event Action? OnLaunch;

    /// <summary>A level ended, with its result and a description (none for a win).</summary>
    public event Action<EnumLevelResult, string?>? OnComplete;

    public Session Session => _session ?? throw new InvalidOperationException("The game loop has no session before Init.");

    public void Init()
    {
        _session = new SceneObject(SESSION, Transform).AddComponent<Session>();
        _session.Init(OnVictory, OnLose);
    }

    /// <summary>Builds the level of the current progress, with the loading window shown meanwhile when asked.</summary>
    public async Task CreateLevel(bool showLoad)
    {
        var loader = G.Instance.Windows.GetOrCreateWindow<LoaderView>();
        if (showLoad)
            loader?.Show();
        await Session.LoadLevel(-1);
        if (showLoad)
            loader?.Hide();
    }

    public void LaunchLevel()
    {
        OnLaunch?.Invoke();
        StartRoutine(Session.Launch());
    }

    /// <summary>Builds the current level and launches it once built; the argument is not used.</summary>
    public async Task CreateAndLaunch(int level)
    {
        await Session.LoadLevel(level);
        LaunchLevel();
    }

    public void SkipLevel() => OnComplete?.Invoke(EnumLevelResult.SKIP, SKIP);

    public void OnVictory() => OnComplete?.Invoke(EnumLevelResult.WIN, null);

    public void OnLose(string description) => OnComplete?.Invoke(EnumLevelResult.FAIL, description);
}
