using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Game;

/// <summary>
/// Lays out a row of landing bands along its right axis, coloured by a gradient, from the lowest multiplier to the
/// highest; the farthest band a doll lands on multiplies the level's reward.
/// </summary>
public sealed class ScoreHorizonSpawner : Behaviour, IHasScoreMultiplier
{
    [Authored] private readonly int _instanceCount = 10;
    [Authored] private readonly float _minScore = 1f;
    [Authored] private readonly float _maxScore = 5f;
    [Authored] private Gradient _gradient = new();
    [Authored] private ScoreHorizonComponent? _instanceTPL;
    [Authored] private ScoreHorizonComponent? _lastHorizon;

    private readonly List<ScoreHorizonComponent> _bands = [];

    /// <summary>The bands in order, the first band first and the end band last.</summary>
    public IReadOnlyList<ScoreHorizonComponent> Bands => _bands;

    /// <summary>The multiplier of the farthest lit band, to the nearest whole; none before a doll lands.</summary>
    public int? ScoreMultiplier
    {
        get
        {
            var farthest = _bands.FindLast(static band => band.IsAlive() && band.IsActivated);
            return farthest is null ? null : (int)MathF.Round(farthest.Score, MidpointRounding.AwayFromZero);
        }
    }

    internal void Setup(ScoreHorizonComponent first, ScoreHorizonComponent last, Gradient gradient)
    {
        _instanceTPL = first;
        _lastHorizon = last;
        _gradient = gradient;
    }

    protected override void Start()
    {
        var template = _instanceTPL ?? throw new InvalidOperationException(Name + " has no first band.");
        var last = _lastHorizon ?? throw new InvalidOperationException(Name + " has no end band.");
        var n = _instanceCount;
        SetupBand(template, 0);
        var w = HalfWidth(template);
        var wl = HalfWidth(last);
        var origin = template.Transform.Position;
        var right = Transform.Right;
        for (var i = 1; i < n; i++)
        {
            var band = EngineObject.Instantiate(template, Transform);
            band.Transform.Position = origin + (right * (2f * w * i));
            band.Transform.Rotation = template.Transform.Rotation;
            SetupBand(band, i);
        }
        // The last copy ends at w * (2n - 1) from the origin and the end band's centre lies its
        // own half width beyond, so the two touch: n = 10, w = 1 and wl = 2 give 21.
        last.Transform.Position = origin + (right * (wl + (w * (n - 0.5f) * 2f)));
        SetupBand(last, n);
    }

    private void SetupBand(ScoreHorizonComponent band, int i)
    {
        // The end band comes with i equal to _instanceCount, so t reaches 1 there: ten steps from
        // 1 to 5 give 1, 1.4, 1.8 and so on.
        var t = (float)i / _instanceCount;
        band.SetColor(_gradient.Evaluate(t));
        band.SetScore(_minScore + ((_maxScore - _minScore) * t));
        _bands.Add(band);
    }

    /// <summary>
    /// Zero without a collider, which puts the copies on one spot.
    /// </summary>
    private static float HalfWidth(ScoreHorizonComponent band)
        => (band.GetComponent<Collider>() ?? band.GetComponentInChildren<Collider>(true))?.Bounds.Extents.X ?? 0f;
}
