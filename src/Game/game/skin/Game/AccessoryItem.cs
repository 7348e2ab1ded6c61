using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Quaternion = System.Numerics.Quaternion;

namespace Game;

/// <summary>A track pickup that puts a finish accessory on the heroine.</summary>
public sealed class AccessoryItem : Behaviour
{
    private const string PLAYER_TAG = "Player";

    public FinishSkin? accessory;
    public SceneObject? particle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || !other.TryGetComponent<Character>(out var character))
            return;
        if (accessory is not null)
            character.SkinCharacter.AddAccessory(accessory);
        if (particle is not null)
        {
            var burst = Instantiate(particle, other.Bounds.Center, Quaternion.Identity);
            // The burst stands in the scene, not under the level: it goes once it has played.
            if (burst.GetComponent<ParticleSystem>() is { } played)
                Destroy(burst, played.Duration + played.StartLifetime);
        }
        Destroy(SceneObject);
    }
}
