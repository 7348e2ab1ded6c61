using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Game;

/// <summary>A pole on the track: the heroine grabs it, swings round it to <see cref="Target"/> and lands at <see cref="LandTarget"/>.</summary>
public sealed class PoleComponent : Behaviour
{
    private const float RISE_HEIGHT = 5f;
    private const float RISE_DURATION = 0.5f;

    /// <summary>Where the swing carries her.</summary>
    [field: Authored]
    public Transform? Target { get; set; }

    /// <summary>Where she lands after the swing.</summary>
    [field: Authored]
    public Transform? LandTarget { get; set; }

    [field: Authored]
    public float PoleDuration { get; set; } = 3f;

    [field: Authored]
    public float LandDuration { get; set; } = 1f;

    [field: Authored]
    public float PoleSequenceNumRotations { get; set; } = 3f;

    /// <summary>The pole rises out of sight, then goes away.</summary>
    public void DestroyPole()
        => Transform.DoMoveY(Transform.Position.Y + RISE_HEIGHT, RISE_DURATION)
            .OnComplete(() => EngineObject.Destroy(SceneObject));

    protected override void OnTriggerEnter(Collider other)
    {
        var character = other.GetComponent<Character>() ?? other.AttachedRigidBody?.GetComponent<Character>();
        character?.PlayPoleSequence(this);
    }
}
