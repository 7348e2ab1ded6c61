using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game;

/// <summary>Something on the track that changes the heroine's score when she runs into its trigger.</summary>
public abstract class ScoreItem : Behaviour
{
    [Authored] private float _scorePercentage;
    [Authored] private ParticleSystem? _pickupEffect;
    [Authored] private Vector3 _pickupEffectOffset = Vector3.UnitY;

    /// <summary>The signed share of the full bar this item gives.</summary>
    public virtual float ScorePercentage => _scorePercentage;

    public virtual bool ShouldDestroyAfterGrab => true;

    /// <summary>
    /// Pays the item out: the score change, the effect and, for most items, the item's removal; its look is lifted
    /// off first and pops where it stood.
    /// </summary>
    public virtual void GrabReward(CharacterScore score)
    {
        ChangeScore(score);
        var effectPosition = Transform.Position + _pickupEffectOffset;
        PlayFX(effectPosition);
        if (!ShouldDestroyAfterGrab)
            return;
        PickupPops.Play(Transform, effectPosition);
        Destroy(SceneObject);
    }

    public virtual void ChangeScore(CharacterScore score)
    {
    }

    public void SetPickUpEffect(ParticleSystem? effect) => _pickupEffect = effect;

    /// <summary>Plays the pickup effect at <paramref name="position"/>, on a pooled copy once an earlier one has run out.</summary>
    public void PlayFX(Vector3 position)
    {
        if (_pickupEffect is not null)
            PickupEffectPool.For(_pickupEffect).Play(position);
    }

    internal void Setup(float scorePercentage, ParticleSystem? pickupEffect)
    {
        _scorePercentage = scorePercentage;
        _pickupEffect = pickupEffect;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<CharacterScore>() is not { } score)
            return;
        var bad = ScorePercentage < 0f;
        GrabReward(score);
        if (bad)
            RunFeedback.BadPickup();
        else
            RunFeedback.GoodPickup();
    }
}
