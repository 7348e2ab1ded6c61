using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// Small coin icons that fly one after another on curved paths from where coins are paid to the counter's coin.
/// The icons are made once with the counter and only shown while they fly.
/// </summary>
public sealed class CoinStream : Behaviour
{
    public const int STREAM_SIZE = 12;
    public const float STAGGER = 0.04f;
    public const float FLIGHT_SECONDS = 0.5f;

    // The bend of a path, sideways, as a share of its length; every other coin bends the other way.
    private const float BEND = 0.3f;

    // The coins leave from a small ring round the source, in screen pixels per canvas unit.
    private const float SOURCE_RING = 36f;

    private const float START_SCALE = 1.25f;
    private const float END_SCALE = 0.75f;

    [Authored] private Transform[] _icons = [];

    private Transform? _target;
    private Vector3 _from;
    private float _ring;
    private int _count;
    private int _landed;
    private float _time;

    /// <summary>Raised as each coin lands: how many have landed so far, and how many the stream has.</summary>
    public event Action<int, int>? OnLanded;

    /// <summary>The coins of the current or last stream.</summary>
    public int Count => _count;

    public int Landed => _landed;

    public bool IsFlying => _landed < _count;

    /// <summary>The most coins a stream can have: the icons made for it.</summary>
    public int Capacity => _icons.Length;

    internal void Setup(Transform[] icons) => _icons = icons;

    /// <summary>
    /// Starts <paramref name="count"/> coins (at most <see cref="Capacity"/>) from the screen point <paramref name="source"/>
    /// to <paramref name="target"/>, followed as it moves; a stream still flying lands at once first.
    /// </summary>
    public void Play(Vector3 source, Transform target, int count, float pixelsPerUnit)
    {
        LandAll();
        _from = source with { Z = 0f };
        _target = target;
        _ring = SOURCE_RING * pixelsPerUnit;
        _count = Math.Clamp(count, 0, _icons.Length);
        _landed = 0;
        _time = 0f;
    }

    /// <summary>Lands every coin still flying, as if it had arrived.</summary>
    public void LandAll()
    {
        while (IsFlying)
            Land();
    }

    protected override void Update()
    {
        if (!IsFlying)
            return;
        _time += Time.UnscaledDeltaTime;
        var to = _target.IsAlive() ? _target!.Position with { Z = 0f } : _from;
        // Every coin takes as long, so they land in the order they left.
        while (IsFlying && _time - (_landed * STAGGER) >= FLIGHT_SECONDS)
            Land();
        for (var i = _landed; i < _count; i++)
        {
            var t = (_time - (i * STAGGER)) / FLIGHT_SECONDS;
            if (t < 0f)
                break;
            var icon = _icons[i];
            if (!icon.SceneObject.ActiveSelf)
                icon.SceneObject.SetActive(true);
            icon.Position = PathPoint(i, EaseFunctions.Evaluate(Ease.InQuad, t), to);
            icon.LocalScale = new Vector3(START_SCALE + ((END_SCALE - START_SCALE) * t));
        }
    }

    protected override void OnDisable() => LandAll();

    private void Land()
    {
        _icons[_landed].SceneObject.SetActive(false);
        _landed++;
        OnLanded?.Invoke(_landed, _count);
    }

    // A quadratic curve from a point of the ring round the source, bent to one side by a share that varies from coin to coin.
    private Vector3 PathPoint(int index, float u, Vector3 to)
    {
        var angle = index * 2.4f;
        var start = _from + new Vector3(MathF.Cos(angle) * _ring, MathF.Sin(angle) * _ring, 0f);
        var line = to - start;
        var side = new Vector3(-line.Y, line.X, 0f);
        var bend = BEND * (0.5f + (0.5f * (index * 7 % 5) / 4f)) * (index % 2 == 0 ? 1f : -1f);
        var control = start + (line * 0.5f) + (side * bend);
        var v = 1f - u;
        return (v * v * start) + (2f * v * u * control) + (u * u * to);
    }
}
