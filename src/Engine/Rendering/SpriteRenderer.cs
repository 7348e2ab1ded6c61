using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// A sprite in the world, <see cref="Size"/> world units across, centred on its object. It lies in the
/// object's XY plane facing -Z, or turns to face the camera when <see cref="Billboard"/> is set.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [field: Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    [field: Authored]
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Width and height in world units, before the object's scale.</summary>
    [field: Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    [field: Authored]
    public bool Billboard { get; set; }

    /// <summary>Mirrors the picture left to right.</summary>
    [field: Authored]
    public bool FlipX { get; set; }

    public override Bounds WorldBounds => Billboard
        ? FacingAnyWay.Bounds(Transform, Size.Length() / 2f)
        : MeshRenderer.Transformed(new Bounds(Vector3.Zero, new Vector3(Size, 0f)), Transform.LocalToWorldMatrix);
}
