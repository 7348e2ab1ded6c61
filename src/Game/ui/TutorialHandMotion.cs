using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Shows "hold and drag": the pointer slides from side to side around where it was placed, its hand pressing
/// hardest in the middle of each sweep and the touch ring under the fingertip growing with the press.
/// </summary>
public sealed class TutorialHandMotion : Behaviour
{
    /// <summary>How far the pointer slides either way, in canvas units.</summary>
    public float swing = 170f;

    /// <summary>Seconds for one sweep there and back.</summary>
    public float period = 2.4f;

    /// <summary>How much the hand shrinks as it presses, as a share of its size.</summary>
    public float press = 0.08f;

    public RectTransform? hand;
    public RectTransform? ring;

    private RectTransform? _rect;
    private Vector2 _start;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _start = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    // The hint shows while the run waits for the first touch, whatever the time scale.
    protected override void Update()
    {
        if (_rect is null)
            return;
        var phase = Time.UnscaledTime * MathF.Tau / period;
        _rect.AnchoredPosition = _start + new Vector2(MathF.Sin(phase) * swing, 0f);
        var pressing = 0.5f + (0.5f * MathF.Cos(2f * phase));
        hand?.Transform.LocalScale = new Vector3(1f - (press * pressing), 1f - (press * pressing), 1f);
        ring?.Transform.LocalScale = new Vector3(0.8f + (0.35f * pressing), 0.8f + (0.35f * pressing), 1f);
    }
}
