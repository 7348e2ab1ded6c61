/*
 * Reacts to the heroine crossing a trigger by tilting her and, on a down ramp, making her run by
 * herself. Entry remembers her in a field, and exit acts only on that remembered heroine, then
 * undoes through the same two helpers what entry set.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

/// <summary>
/// A ramp: going down she slides on her own, pitched forward; going up she leans back. Leaving it
/// stands her upright again.
/// </summary>
public sealed class RampSlide : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string SPRINGBOARD_SOUND = "springboard";
    private const float DOWN_PITCH = 30f;
    private const float UP_PITCH = -15f;
    private const float UPRIGHT = 0f;
    private const float PITCH_TIME = 0.5f;

    [Authored] private RampDirection _rampDirection = RampDirection.Up;

    private Game.Character? _heroine;

    public enum RampDirection
    {
        Up = 0,
        Down = 1,
    }

    /// <summary>
    /// Call before she enters: exit reads the direction again, so changing Down to Up midway would
    /// leave her sliding.
    /// </summary>
    internal void Setup(RampDirection direction) => _rampDirection = direction;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || other.GetComponent<Game.Character>() is not { } heroine)
            return;
        _heroine = heroine;
        if (_rampDirection == RampDirection.Down)
            Slide(heroine, true);
        else
            Sound.Play(SPRINGBOARD_SOUND);
        Pitch(heroine, _rampDirection == RampDirection.Down ? DOWN_PITCH : UP_PITCH);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_heroine is not { } heroine || other.Transform != heroine.Transform)
            return;
        // Cleared before the alive check, so a destroyed heroine is forgotten too.
        _heroine = null;
        if (!heroine.IsAlive())
            return;
        if (_rampDirection == RampDirection.Down)
            Slide(heroine, false);
        Pitch(heroine, UPRIGHT);
    }

    private static void Slide(Game.Character heroine, bool value)
    {
        heroine.View.Sliding(value);
        // With another kind of movement only the view changes.
        if (heroine.Movement is Game.CharacterRigidbodyForwardMovement movement)
            movement.AutoMove = value;
    }

    private static void Pitch(Game.Character heroine, float degrees)
    {
        var transform = heroine.Transform;
        // Only X is replaced: angles (0, 90, 0) on a down ramp turn towards (30, 90, 0), keeping
        // her heading.
        transform.DoLocalRotate(transform.LocalEulerAngles with { X = degrees }, PITCH_TIME);
    }
}
