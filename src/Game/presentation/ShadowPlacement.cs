/*
 * Start launches a routine that waits for a fixed step, then casts a ray down at the ground layer
 * to place and orient the shadow, or to hide it. A hit sets ShadowInPlace and then calls
 * OnSetPosition, where a subclass can read the final pose.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;

/// <summary>Lays its shadow object flat on the ground below, once the physics has settled; hides it over a gap.</summary>
public class ShadowPlacement : Behaviour
{
    private const float RAY_LIFT = 1f;
    private const float RAY_LENGTH = 10f;
    private const float NORMAL_LIFT = 0.15f;

    [Authored] private readonly bool _enableShadow = true;
    [Authored] private SceneObject? _shadow;

    /// <summary>Set once the shadow lies on the ground.</summary>
    public bool ShadowInPlace { get; private set; }

    protected SceneObject? Shadow => _shadow;

    internal void Setup(SceneObject shadow) => _shadow = shadow;

    public void SetPosition()
    {
        if (!_shadow.IsAlive())
            return;
        // Starting 1 above the object still finds ground level with its origin; of the ray's
        // length of 10, 9 is left below it.
        var origin = Transform.Position + (Vector3.UnitY * RAY_LIFT);
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, RAY_LENGTH, 1 << TrackLayers.Ground))
        {
            _shadow.SetActive(false);
            return;
        }
        var shadow = _shadow.Transform;
        shadow.Position = hit.Point + (hit.Normal * NORMAL_LIFT);
        var x = Vector3.Transform(hit.Normal, hit.Transform.Rotation).X;
        var y = hit.Normal.Y;
        // On level, unrotated ground the normal is (0, 1, 0), so x is 0 and Acos(0) gives a tilt
        // of 90 degrees.
        var tilt = MathF.Acos(x * y / MathF.Sqrt((x * x) + (y * y))) * MathUtil.Rad2Deg;
        // The doubled angle makes opposite headings equal: a ground yaw of 0 or 180 gives -90, a
        // yaw of 90 gives 90.
        var turn = -90f * MathF.Cos(2f * hit.Transform.EulerAngles.Y * MathUtil.Deg2Rad);
        shadow.LocalEulerAngles = new Vector3(tilt, turn, 0f);
        ShadowInPlace = true;
        OnSetPosition();
    }

    protected override void Awake()
    {
        // Without a living shadow there is nothing to place, so only this component is removed.
        if (!_shadow.IsAlive())
            Destroy(this);
    }

    protected override void Start() => StartRoutine(PlaceAfterPhysics());

    protected virtual void OnSetPosition()
    {
    }

    private IEnumerator PlaceAfterPhysics()
    {
        yield return Wait.FixedStep;
        if (_enableShadow)
            SetPosition();
        else
            _shadow?.SetActive(false);
    }
}
