/*
 * Works once: the first Player-tagged collider to enter passes its forward direction to the
 * booster, if that is alive, before the destroy.
 */
using Engine.Core;
using Engine.Physics;

/// <summary>Points a booster along the heroine's current heading, then removes itself from the track.</summary>
public sealed class ChangeJumpDirection : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private Game.CharacterVelocityBooster? _characterVelocityBooster;

    internal void Setup(Game.CharacterVelocityBooster booster) => _characterVelocityBooster = booster;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        if (_characterVelocityBooster.IsAlive())
            _characterVelocityBooster.ChangeDirection(other.Transform.Forward);
        // Destroying the parent takes its other children along; without a parent only this object
        // goes.
        Destroy(Transform.Parent is { } parent ? parent.SceneObject : SceneObject);
    }
}
