/*
 * Connects one character's score to a bar and an optional grade mark found on the same object.
 * Awake finds both, so it must run before Init. The bar manages its own score subscription, while
 * the mark's is held here and released on hide, on destroy and before each new Init.
 */
using Game.UI;

/// <summary>The in-run window: the heroine's score bar and the grade her score earns.</summary>
public sealed class LevelProgressWindow : Window
{
    private ScoreProgressBar? _bar;
    private ScoreMark? _mark;
    private Game.CharacterScore? _score;

    internal ScoreProgressBar Bar => _bar ?? throw new InvalidOperationException($"{nameof(LevelProgressWindow)} has no {nameof(ScoreProgressBar)}.");

    internal ScoreMark? Mark => _mark;

    public void Init(Game.Character character)
    {
        ArgumentNullException.ThrowIfNull(character);
        Bar.Character = character;
        Bar.Init();
        Unsubscribe();
        if (_mark is null)
            return;
        _score = character.Score;
        _score.OnProgressChanged += _mark.SetProgress;
        // The event reports only later changes, so the current score is pushed once by hand.
        _mark.SetProgress(_score.ScoreProgress);
    }

    protected override void Awake()
    {
        _bar = GetComponent<ScoreProgressBar>();
        _mark = GetComponent<ScoreMark>();
    }

    protected override void OnHided()
    {
        // Bar.Init adds icons without removing earlier ones, so they are cleared here before the
        // next showing.
        Bar.DestroyCollections();
        Unsubscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_score is not null && _mark is not null)
            _score.OnProgressChanged -= _mark.SetProgress;
        _score = null;
    }
}
