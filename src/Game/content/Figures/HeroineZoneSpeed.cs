using Engine.Animation;
using Engine.Core;
using Game;

namespace Content.Figures;

/// <summary>Plays the zone clip at the animator's "ZoneSpeed" while she is in it, everything else at normal speed.</summary>
public sealed class HeroineZoneSpeed : Behaviour
{
    private static readonly int ZoneSpeedHash = Animator.StringToHash(CharacterAnimatorParameters.ZONE_SPEED);

    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    // Before the animators run, so the speed holds for this frame's step.
    protected override void Update()
    {
        if (_animator is null)
            return;
        var inZone = _animator.GetCurrentStateInfo().IsName(CharacterAnimatorParameters.ZONE_ANIMATION_CLIP);
        _animator.Speed = inZone ? _animator.GetFloat(ZoneSpeedHash) : 1f;
    }
}
