using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>An arrow swinging over angular sectors; stopping it picks the power of the sector under it.</summary>
public sealed class HitGame : Behaviour
{
    [Authored] private float _minArrowLocalAngle;
    [Authored] private float _maxArrowLocalAngle;
    [Authored] private Transform? _arrow;
    [Authored] private SectorData[] _sectors = [];
    [Authored] private float _speedScaler = 1f;

    private float _progress;
    private PingPongValue? _pingPong;
    private bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    /// <summary>0 at the minimum angle, 1 at the maximum.</summary>
    public float Progress => _progress;

    public float ArrowAngle => float.Lerp(_minArrowLocalAngle, _maxArrowLocalAngle, _progress);

    /// <summary>The power of the first sector that holds the arrow; 0 outside every sector.</summary>
    public int Power => Array.Find(_sectors, sector => sector.Contains(ArrowAngle))?.Power ?? 0;

    internal void Setup(Transform arrow, float minArrowLocalAngle, float maxArrowLocalAngle, float speedScaler, SectorData[] sectors)
    {
        _arrow = arrow;
        _minArrowLocalAngle = minArrowLocalAngle;
        _maxArrowLocalAngle = maxArrowLocalAngle;
        _speedScaler = speedScaler;
        _sectors = sectors;
    }

    /// <summary>Shows the visible part, the first child.</summary>
    public void Show() => Transform.GetChild(0).SceneObject.SetActive(true);

    public void Hide() => Transform.GetChild(0).SceneObject.SetActive(false);

    public void Play()
    {
        _isPlaying = true;
        _pingPong = new PingPongValue(0f, 1f, 0.5f, 1);
        _progress = _pingPong.Current;
        PlaceArrow();
    }

    public void Stop() => _isPlaying = false;

    protected override void Update()
    {
        if (!_isPlaying)
            return;
        _pingPong!.Tick(Time.DeltaTime * _speedScaler);
        _progress = _pingPong.Current;
        PlaceArrow();
    }

    private void PlaceArrow() => _arrow!.LocalEulerAngles = new Vector3(0f, 0f, ArrowAngle);
}
