using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Bounds of something that turns to face the camera: a cube that holds it whichever way it turns.</summary>
internal static class FacingAnyWay
{
    /// <param name="radius">The farthest its drawing reaches from the object's origin, before scale.</param>
    public static Bounds Bounds(Transform transform, float radius)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        var reach = radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new Bounds(transform.Position, new Vector3(reach * 2f));
    }
}
