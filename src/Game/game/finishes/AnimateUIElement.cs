using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>Idle sway and pulse of a screen or bubble element around the pose it starts in.</summary>
public sealed class AnimateUIElement : Behaviour
{
    [field: Authored]
    public bool ToRotate { get; set; }

    /// <summary>Largest sway either way, in degrees.</summary>
    [field: Authored]
    public float RotationDegree { get; set; } = 5f;

    [field: Authored]
    public float RotationSpeed { get; set; } = 1f;

    [field: Authored]
    public bool ToScale { get; set; }

    /// <summary>Largest pulse as a share of the resting size.</summary>
    [field: Authored]
    public float SizeChange { get; set; } = 0.1f;

    [field: Authored]
    public float ScaleSpeed { get; set; } = 1f;

    /// <summary>The animated element; its rectangle's transform for screen elements.</summary>
    public Transform? Rect { get; private set; }

    public Vector3 BaseRotation { get; private set; }

    public Vector3 BaseScale { get; private set; } = Vector3.One;

    protected override void Start()
    {
        Rect = Transform;
        BaseRotation = Rect.LocalEulerAngles;
        BaseScale = Rect.LocalScale;
    }

    protected override void Update()
    {
        if (Rect is null)
            return;
        var time = Time.ScaledTime;
        if (ToRotate)
            Rect.LocalEulerAngles = BaseRotation + new Vector3(0f, 0f, MathF.Sin(time * RotationSpeed) * RotationDegree);
        if (ToScale)
        {
            var k = MathF.Sin(time * ScaleSpeed) * SizeChange;
            Rect.LocalScale = BaseScale + new Vector3(BaseScale.X * k, BaseScale.Y * k, 0f);
        }
    }
}
