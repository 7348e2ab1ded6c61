using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The one soft shadow of a figure, however many renderers it is made of: a disc on the ground under its anchor (the
/// hips, say) that shrinks and fades as the anchor rises above its rest height, gone at <see cref="FADE_HEIGHT"/>.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Height above its rest at which the shadow has faded out.</summary>
    public const float FADE_HEIGHT = 3f;

    /// <summary>The share of its size the shadow keeps at <see cref="FADE_HEIGHT"/>.</summary>
    public const float TOP_SCALE = 0.4f;

    // Ground found less than this below the feet is taken for a floor the probe does not see (a stage on the ground):
    // the shadow stays at the feet, and only moves down to the ground found over as much again.
    private const float STAND_SLACK = 0.2f;
    private const float PROBE_LIFT = 0.5f;
    private const float PROBE_LENGTH = 20f;

    /// <summary>Radius on the ground at rest, in this object's scale.</summary>
    [field: Authored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>The part whose height counts and under which the shadow lies; this object when unset.</summary>
    [field: Authored]
    public Transform? Anchor { get; set; }

    /// <summary>The anchor's height above the ground at rest, in this object's scale.</summary>
    [field: Authored]
    public float AnchorRest { get; set; }

    /// <summary>Layers probed below for the ground; with none (or nothing found) the ground is level with this object.</summary>
    [field: Authored]
    public int GroundMask { get; set; }

    /// <summary>The middle of the disc, on the ground.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>The disc's radius after the last placing.</summary>
    public float CurrentRadius { get; private set; }

    /// <summary>How dark the disc is, 1 at rest down to 0 at the fade height.</summary>
    public float Strength { get; private set; }

    /// <summary>How far the anchor is above its rest height over the ground, never below 0.</summary>
    public float Height { get; private set; }

    /// <summary>Lays the disc under the anchor for its height now.</summary>
    public void Place()
    {
        var anchor = Anchor.IsAlive() ? Anchor : Transform;
        var at = anchor.Position;
        var scale = Transform.LossyScale;
        var feet = Transform.Position.Y;
        var ground = feet;
        if (GroundMask != 0 && Physics.Physics.Raycast(at with { Y = feet + PROBE_LIFT }, -Vector3.UnitY, out var hit, PROBE_LENGTH, GroundMask))
            ground = MathUtil.Lerp(feet, hit.Point.Y, MathUtil.Clamp01((feet - hit.Point.Y - STAND_SLACK) / STAND_SLACK));
        Height = MathF.Max(0f, at.Y - (AnchorRest * scale.Y) - ground);
        var rise = MathUtil.Clamp01(Height / FADE_HEIGHT);
        Centre = at with { Y = ground };
        CurrentRadius = Radius * MathF.Max(scale.X, scale.Z) * MathUtil.Lerp(1f, TOP_SCALE, rise);
        Strength = 1f - rise;
    }

    protected internal override void OnEnable()
    {
        RenderWorld.For(EngineContext.Require()).ShadowList.Add(this);
        Place();
    }

    protected internal override void LateUpdate() => Place();

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            RenderWorld.For(context).ShadowList.Remove(this);
    }
}
