using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The heroine's score as a vertical fill with the outfit icons beside it and a crown marker at the
/// score the level requires; the crown pulses while the score is at or above it.
/// </summary>
public sealed class ScoreProgressBar : Behaviour
{
    private const float FILL_TIME = 0.3f;
    private const float CROWN_UP_SCALE = 1.15f;
    private const float CROWN_DOWN_SCALE = 0.85f;
    private const float CROWN_UP_TIME = 0.5f;
    private const float CROWN_DOWN_TIME = 1f;
    private const float CROWN_BACK_TIME = 0.5f;

    [Authored] private Image? _fillImage;
    [Authored] private Transform? _iconCollections;
    [Authored] private RectTransform? _mark;
    [Authored] private Transform? _crown;
    [Authored] private SceneObject? _lastIcon;

    // Stands in for a skin whose record carries no icon of its own.
    [Authored] private SceneObject? _skinIcon;

    private float _fillFrom;
    private float _fillTo;
    private float _fillElapsed;
    private bool _filling;
    private Tween? _markSequence;
    private Vector2 _startPosition;
    private CharacterScore? _score;

    /// <summary>The heroine whose score the bar shows; set before <see cref="Init"/>.</summary>
    public Character? Character { get; set; }

    /// <summary>The required score of the heroine's level, 0..1; 0 without a level.</summary>
    public float BorderProgress => Character.IsAlive() && Character.GetComponentInParent<Level>() is { } level ? level.RequiredProgress : 0f;

    internal bool IsCrownPulsing => _markSequence is { IsActive: true };

    internal void Setup(Image fillImage, Transform iconCollections, RectTransform mark, Transform crown, SceneObject lastIcon, SceneObject skinIcon)
    {
        _fillImage = fillImage;
        _iconCollections = iconCollections;
        _mark = mark;
        _crown = crown;
        _lastIcon = lastIcon;
        _skinIcon = skinIcon;
    }

    /// <summary>Starts showing <see cref="Character"/>: an empty fill, its icons and the marker.</summary>
    public void Init()
    {
        var character = Character.IsAlive() ? Character : throw new InvalidOperationException($"{nameof(ScoreProgressBar)} needs its {nameof(Character)} before Init.");
        StopTweens();
        Fill.FillAmount = 0f;
        _score?.OnProgressChanged -= OnScoreProgress;
        _score = character.Score;
        _score.OnProgressChanged += OnScoreProgress;
        BuildIcons(character.SkinCharacter);
        var mark = Wired(_mark);
        var border = BorderProgress;
        mark.SceneObject.SetActive(border > 0f);
        if (border > 0f)
        {
            var height = Fill.RectTransform.Size.Y;
            mark.AnchoredPosition = _startPosition + new Vector2(0f, (height * border) - (height * 0.5f));
        }
    }

    /// <summary>Removes the icons of the last <see cref="Init"/>.</summary>
    public void DestroyCollections()
    {
        var icons = Wired(_iconCollections);
        for (var i = icons.ChildCount - 1; i >= 0; i--)
            Destroy(icons.GetChild(i).SceneObject);
    }

    protected override void Awake() => _startPosition = Wired(_mark).AnchoredPosition;

    // The fill eases here rather than through a tween, so a score change every frame allocates nothing.
    protected override void Update()
    {
        if (!_filling)
            return;
        _fillElapsed += Time.DeltaTime;
        var t = Math.Min(_fillElapsed / FILL_TIME, 1f);
        Fill.FillAmount = _fillFrom + ((_fillTo - _fillFrom) * EaseFunctions.Evaluate(Ease.InOutSine, t));
        _filling = t < 1f;
    }

    protected override void OnDestroy()
    {
        _score?.OnProgressChanged -= OnScoreProgress;
        StopTweens();
    }

    private Image Fill => Wired(_fillImage);

    private void OnScoreProgress(float progress)
    {
        var fill = Fill;
        if (_filling)
            fill.FillAmount = _fillTo;
        _fillFrom = fill.FillAmount;
        _fillTo = progress;
        _fillElapsed = 0f;
        _filling = true;
        if (!Wired(_mark).SceneObject.ActiveSelf)
            return;
        var border = BorderProgress;
        if (!IsCrownPulsing && progress >= border)
            StartCrownPulse();
        else if (IsCrownPulsing && progress < border)
            _markSequence!.Kill(true);
    }

    private void StartCrownPulse()
    {
        var crown = Wired(_crown);
        crown.LocalScale = Vector3.One;
        _markSequence = Tweens.Sequence()
            .Append(crown.DoScale(CROWN_UP_SCALE, CROWN_UP_TIME).SetEase(Ease.OutQuad))
            .Append(crown.DoScale(CROWN_DOWN_SCALE, CROWN_DOWN_TIME).SetEase(Ease.OutQuad))
            .Append(crown.DoScale(1f, CROWN_BACK_TIME).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(this);
    }

    private void BuildIcons(Skin.CharacterSkin skin)
    {
        var icons = Wired(_iconCollections);
        Instantiate(Wired(_lastIcon), icons);
        for (var i = skin.SkinCount - 1; i >= 0; i--)
            Instantiate(skin.GetIconOfSkin(i) ?? Wired(_skinIcon), icons);
    }

    private void StopTweens()
    {
        _filling = false;
        if (IsCrownPulsing)
            _markSequence!.Kill(true);
        _markSequence = null;
    }

    private T Wired<T>(T? part)
        where T : class
        => part ?? throw new InvalidOperationException($"{nameof(ScoreProgressBar)} on '{Name}' is not wired to its parts.");
}
