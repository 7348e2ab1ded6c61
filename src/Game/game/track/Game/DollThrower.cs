/*
 * Answers each shot event of the turret with an animator trigger; the subscription is made in
 * Awake, so Setup has to supply the turret before that.
 */
using Engine.Animation;
using Engine.Core;

namespace Game;

/// <summary>The doll beside a clothes turret that swings its arm with every shot.</summary>
public sealed class DollThrower : Behaviour
{
    public const string THROW = "Throw";

    [Authored] private ClothShopTurret? _turret;
    [Authored] private Animator? _animator;

    internal void Setup(ClothShopTurret turret, Animator animator)
    {
        _turret = turret;
        _animator = animator;
    }

    protected override void Awake()
    {
        if (_turret.IsAlive())
            _turret.OnShoot += Throw;
    }

    protected override void OnDestroy()
    {
        // Tests only for null, not IsAlive, so the handler also comes off a turret that was
        // destroyed first.
        if (_turret is not null)
            _turret.OnShoot -= Throw;
    }

    private void Throw()
    {
        if (_animator.IsAlive())
            _animator.SetTrigger(THROW);
    }
}
