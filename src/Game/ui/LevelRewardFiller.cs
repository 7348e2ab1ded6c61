using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using game;

/// <summary>
/// The level-reward bar: the item's locked card with its open card filled over it from the bottom by the progress,
/// and the percentage beside it. Filling counts the percentage up with the fill and raises <see cref="OnCompletedFilling"/> at its end.
/// </summary>
public sealed class LevelRewardFiller : Behaviour
{
    public const string BACKGROUND_IMAGE = "BackgroundImg";
    public const string FILLED_IMAGE = "FilledImg";
    public const string PROGRESS_TEXT = "ProgressText";

    // Every percentage the bar can show, so that counting up writes no new strings.
    private static readonly string[] PercentTexts = [.. Enumerable.Range(0, 101).Select(static p => Percent(p))];

    [Authored] private readonly float _fillingTime = 2f;

    private Image? _backgroundImage;
    private Image? _fillingImage;
    private Text? _progressText;
    private float _startProgress;
    private Sequence? _filling;

    public event Action? OnCompletedFilling;

    private Image BackgroundImage => _backgroundImage ??= Child<Image>(BACKGROUND_IMAGE);

    private Image FillingImage => _fillingImage ??= Child<Image>(FILLED_IMAGE);

    private Text ProgressText => _progressText ??= Child<Text>(PROGRESS_TEXT);

    /// <summary>Shows <paramref name="item"/>'s card filled to <paramref name="progress"/> percent: its locked picture under its open one.</summary>
    public void SetItem(ConfBaseShopItem item, float progress)
    {
        ArgumentNullException.ThrowIfNull(item);
        _filling?.Kill();
        BackgroundImage.Sprite = Assets.Load<Sprite>(item.hidedPreviewIcon);
        FillingImage.Sprite = Assets.Load<Sprite>(item.openPreviewIcon);
        _startProgress = progress;
        FillingImage.FillAmount = progress / RewardItemProgress.MaxProgress;
        WriteProgress(progress);
    }

    /// <summary>Fills the bar from where it stands to <paramref name="progress"/> percent over the filling time.</summary>
    public void FillTo(float progress)
    {
        _filling?.Kill();
        var shown = _startProgress;
        var fill = FillingImage;
        _filling = Tweens.Sequence()
            .Append(Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, progress / RewardItemProgress.MaxProgress, _fillingTime).SetEase(Ease.OutQuad))
            .Join(Tweens.To(() => shown, v => WriteProgress(shown = v), progress, _fillingTime).SetEase(Ease.OutQuad))
            .AppendCallback(() =>
            {
                _startProgress = progress;
                OnCompletedFilling?.Invoke();
            })
            .SetTarget(this);
    }

    protected override void Awake()
    {
        _ = BackgroundImage;
        _ = FillingImage;
        _ = ProgressText;
    }

    protected override void OnDestroy() => _filling?.Kill();

    private static string Percent(float progress) => string.Format(CultureInfo.InvariantCulture, "{0:F0}%", progress);

    private void WriteProgress(float progress)
    {
        // The format rounds halves to even too.
        var whole = (int)MathF.Round(progress, MidpointRounding.ToEven);
        ProgressText.Content = whole is >= 0 and <= 100 ? PercentTexts[whole] : Percent(progress);
    }

    private T Child<T>(string name)
        where T : class
        => Transform.Find(name)?.SceneObject.GetComponent<T>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no {typeof(T).Name} \"{name}\".");
}
