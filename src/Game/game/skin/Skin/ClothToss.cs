using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;

namespace Skin;

/// <summary>
/// A copy of a piece that came off, tossed up and back over her shoulder with a tumble, shrinking away. It keeps most
/// of her run, so it drifts back from her slowly and stays in the picture; once it has shrunk it rests, hidden, until
/// the same piece comes off again.
/// </summary>
public sealed class ClothToss : Behaviour
{
    /// <summary>Seconds from leaving her until the copy has shrunk away.</summary>
    public const float FLIGHT_TIME = 0.8f;

    private const float UP_SPEED = 5f;
    private const float BACK_SPEED = 1.5f;
    private const float GRAVITY = 10f;
    private const float CARRY = 0.85f;
    private const float TUMBLE_SPEED = 600f;
    private const float TWIST_SPEED = 140f;

    private SkinPart? _copy;
    private Renderer[] _renderers = [];
    private Transform? _carrier;
    private Vector3 _carrierLast;
    private Vector3 _position;
    private Vector3 _velocity;
    private Vector3 _tumbleAxis;
    private float _elapsed;

    /// <summary>The copy of the piece that flies.</summary>
    public SkinPart? Copy => _copy;

    public bool IsFlying => SceneObject.ActiveSelf;

    /// <summary>The copy's size at <paramref name="t"/> seconds into the flight: full at first, nothing at the end.</summary>
    public static float ScaleAt(float t)
    {
        var u = Math.Clamp(t / FLIGHT_TIME, 0f, 1f);
        return 1f - (u * u);
    }

    internal void Hold(SkinPart copy)
    {
        _copy = copy;
        copy.Transform.SetParent(Transform, true);
        _renderers = copy.GetComponentsInChildren<Renderer>(true);
    }

    /// <summary>Puts the copy where <paramref name="part"/> is on her and throws it back from her facing.</summary>
    internal void Launch(SkinPart part)
    {
        var copy = _copy ?? throw new InvalidOperationException($"{Name} holds no copy to toss.");
        SceneObject.SetActive(true);
        Transform.SetPositionAndRotation(part.Transform.Position, Quaternion.Identity);
        Transform.LocalScale = Vector3.One;
        copy.Transform.SetPositionAndRotation(part.Transform.Position, part.Transform.Rotation);
        // The tumble turns about the middle of the piece, not about her feet where a skinned piece has its origin.
        var centre = Centre(part.Transform.Position);
        Transform.Position = centre;
        copy.Transform.SetPositionAndRotation(part.Transform.Position, part.Transform.Rotation);

        var forward = part.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var back = flat.LengthSquared() > 1e-6f ? -Vector3.Normalize(flat) : -Vector3.UnitX;
        _tumbleAxis = Vector3.Cross(Vector3.UnitY, back);
        _velocity = (Vector3.UnitY * UP_SPEED) + (back * BACK_SPEED);
        _position = centre;
        _carrier = part.Transform;
        _carrierLast = _carrier.Position;
        _elapsed = 0f;
    }

    protected override void Update()
    {
        var step = Time.DeltaTime;
        _elapsed += step;
        if (_elapsed >= FLIGHT_TIME)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (_carrier.IsAlive())
        {
            var carrierNow = _carrier.Position;
            _position += (carrierNow - _carrierLast) * CARRY;
            _carrierLast = carrierNow;
        }
        _velocity.Y -= GRAVITY * step;
        _position += _velocity * step;
        var turn = Rotations.AngleAxis(_elapsed * TUMBLE_SPEED, _tumbleAxis) * Rotations.AngleAxis(_elapsed * TWIST_SPEED, Vector3.UnitY);
        Transform.SetPositionAndRotation(_position, turn);
        Transform.LocalScale = new Vector3(ScaleAt(_elapsed));
    }

    private Vector3 Centre(Vector3 fallback)
    {
        var found = false;
        Vector3 min = default, max = default;
        foreach (var renderer in _renderers)
        {
            var bounds = renderer.WorldBounds;
            if (bounds.Size == Vector3.Zero)
                continue;
            min = found ? Vector3.Min(min, bounds.Min) : bounds.Min;
            max = found ? Vector3.Max(max, bounds.Max) : bounds.Max;
            found = true;
        }
        return found ? (min + max) * 0.5f : fallback;
    }
}
