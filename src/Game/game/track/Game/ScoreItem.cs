using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game;

/// <summary>Something on the track that changes the heroine's score when she runs into its trigger.</summary>
public abstract class ScoreItem : Behaviour
{
    private const string PICKUP_SOUND = "tap";
    private const int PICKUP_SOUND_VARIATIONS = 6;

    [Authored] private float _scorePercentage;
    [Authored] private ParticleSystem? _pickupEffect;
    [Authored] private Vector3 _pickupEffectOffset = Vector3.UnitY;

    /// <summary>The signed share of the full bar this item gives.</summary>
    public virtual float ScorePercentage => _scorePercentage;

    public virtual bool ShouldDestroyAfterGrab => true;

    /// <summary>Pays the item out: the score change, the effect and, for most items, the item's removal.</summary>
    public virtual void GrabReward(CharacterScore score)
    {
        ChangeScore(score);
        PlayFX(Transform.Position + _pickupEffectOffset);
        if (ShouldDestroyAfterGrab)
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
        GrabReward(score);
        Sound.PlayRandomBySuffix(PICKUP_SOUND, PICKUP_SOUND_VARIATIONS);
    }
}
