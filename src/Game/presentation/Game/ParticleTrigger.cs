using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>Plays its effect where the heroine touches its trigger.</summary>
public sealed class ParticleTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private SceneObject? _effect;

    internal void Setup(SceneObject effect) => _effect = effect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_effect is null || !other.CompareTag(PLAYER_TAG))
            return;
        // Under the running level, so the effect goes when the level does.
        var level = Singleton<G>.Instance?.Game.Session.Level;
        Instantiate(_effect, other.Transform.Position, _effect.Transform.Rotation, level.IsAlive() ? level.Transform : null);
    }
}
