using Engine.Core;
using Engine.Timing;

namespace Game;

/// <summary>A value from 0 (losing look) to 1 (winning look) that glides towards its target; it drives the scenery.</summary>
public sealed class LevelTendency : Behaviour
{
    [Authored] private readonly float _lerpTime = 1f;

    private global::Level? _level;
    private float _currentTendency;

    [field: Authored]
    public float TargetTendency { get; set; }

    /// <summary>Makes the target follow the heroine's score.</summary>
    [field: Authored]
    public bool FromPlayerScore { get; set; }

    /// <summary>The track shape that morphs with the tendency, or none.</summary>
    [field: Authored]
    public SplineMorphing? PathMorper { get; set; }

    /// <summary>The sky that blends with the tendency, or none.</summary>
    [field: Authored]
    public SkyboxMaterialLerp? SkyboxMaterialLerp { get; set; }

    public float CurrentTendency => _currentTendency;

    protected override void Awake() => _level = GetComponent<global::Level>();

    protected override void Start()
    {
        FollowScore();
        _currentTendency = TargetTendency;
        Apply();
    }

    protected override void Update()
    {
        FollowScore();
        _currentTendency += (TargetTendency - _currentTendency) * Math.Clamp(Time.DeltaTime * _lerpTime, 0f, 1f);
        Apply();
    }

    private void FollowScore()
    {
        if (FromPlayerScore && _level.IsAlive() && _level.Character.IsAlive())
            TargetTendency = _level.Character.Score.ScoreProgress;
    }

    private void Apply()
    {
        if (PathMorper.IsAlive())
            PathMorper.LerpTime = _currentTendency;
        if (SkyboxMaterialLerp.IsAlive())
            SkyboxMaterialLerp.LerpTime = _currentTendency;
    }
}
