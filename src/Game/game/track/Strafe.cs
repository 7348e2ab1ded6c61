/*
 * Moves the obstacle on a sine wave around its starting local position; without a living heroine
 * it stays where it is.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>An obstacle that swings sideways across the track, along the heroine's right axis.</summary>
public sealed class Strafe : Behaviour
{
    public float speed = 1f;
    public float distance = 10f;

    private Vector3 _startLocalPosition;
    private Transform? _heroine;

    protected override void Start()
    {
        _startLocalPosition = Transform.LocalPosition;
        _heroine = FindObjectOfType<Game.Character>()?.Transform;
    }

    protected override void Update()
    {
        if (!_heroine.IsAlive())
            return;
        // With distance 10 the offset runs from -10 to 10, and it follows her right axis as she
        // turns.
        Transform.LocalPosition = _startLocalPosition + (_heroine.Right * (MathF.Sin(Time.ScaledTime * speed) * distance));
    }
}
