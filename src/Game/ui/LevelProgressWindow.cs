using Game.UI;

/// <summary>The in-run window: the heroine's score bar and grade.</summary>
public sealed class LevelProgressWindow : Window
{
    private ScoreProgressBar? _bar;
    private ScoreMark? _mark;

    internal ScoreProgressBar Bar => _bar ?? throw new InvalidOperationException($"{nameof(LevelProgressWindow)} has no {nameof(ScoreProgressBar)}.");

    internal ScoreMark? Mark => _mark;

    public void Init(Game.Character character)
    {
        Bar.Character = character;
        Bar.Init();
    }

    protected override void Awake()
    {
        _bar = GetComponent<ScoreProgressBar>();
        _mark = GetComponent<ScoreMark>();
    }

    protected override void OnHided() => Bar.DestroyCollections();
}
