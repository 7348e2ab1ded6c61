using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A one-shot burst in the UI: a glow that swells and fades, and sparkles that fly out from the middle. The
/// sparkles fly the way their rest positions point.
/// </summary>
public sealed class UiEffectBurst : Behaviour
{
    public float duration = 0.55f;
    public float glowFromScale = 0.6f;
    public float glowToScale = 1.6f;
    public float sparkleDistance = 2.4f;

    [Authored] private Image? _glow;
    [Authored] private Image[] _sparkles = [];

    private Vector2[] _rests = [];
    private Tween? _tween;

    public bool IsPlaying => _tween is { IsActive: true };

    internal void Setup(Image glow, Image[] sparkles)
    {
        _glow = glow;
        _sparkles = sparkles;
    }

    /// <summary>Starts the burst over from the middle.</summary>
    public void Play()
    {
        _tween?.Kill();
        Show(0f);
        _tween = Tweens.To(static () => 0f, Show, 1f, duration).SetUpdate(UpdateKind.Unscaled).SetTarget(this);
    }

    protected override void Awake()
    {
        _rests = [.. _sparkles.Select(static s => s.RectTransform.AnchoredPosition)];
        Show(1f);
    }

    protected override void OnDestroy() => _tween?.Kill();

    // At 1 everything has faded out.
    private void Show(float t)
    {
        var spread = EaseFunctions.Evaluate(Ease.OutCubic, t);
        var alpha = 1f - t;
        if (_glow.IsAlive())
        {
            var scale = glowFromScale + ((glowToScale - glowFromScale) * spread);
            _glow.Transform.LocalScale = new Vector3(scale, scale, 1f);
            _glow.Color = _glow.Color with { W = alpha * 0.8f };
        }
        for (var i = 0; i < _sparkles.Length; i++)
        {
            _sparkles[i].RectTransform.AnchoredPosition = _rests[i] * (1f + ((sparkleDistance - 1f) * spread));
            _sparkles[i].Color = _sparkles[i].Color with { W = alpha };
        }
    }
}
