using Engine.Core;
using Engine.Timing;

namespace Game;

/// <summary>A value from 0 (losing look) to 1 (winning look) that glides towards its target; it drives the scenery.</summary>
public sealed class LevelTendency : Behaviour
{
    [Authored] private readonly float _lerpTime = 1f;

    private float _currentTendency;

    [field: Authored]
    public float TargetTendency { get; set; }

    public float CurrentTendency => _currentTendency;

    protected override void Start() => _currentTendency = TargetTendency;

    protected override void Update()
        => _currentTendency += (TargetTendency - _currentTendency) * Math.Clamp(Time.DeltaTime * _lerpTime, 0f, 1f);
}
