using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// A view of the scene along its object's forward axis (left-handed). Viewport points run 0..1 from
/// the bottom left with z the distance in front of the camera; screen points are pixels of the game view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private readonly Vector4[] _planes = new Vector4[6];

    [field: Authored]
    public float FieldOfView { get; set; } = 60f;

    [field: Authored]
    public float NearClipPlane { get; set; } = 0.3f;

    [field: Authored]
    public float FarClipPlane { get; set; } = 1000f;

    [field: Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    [field: Authored]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Width over height: the game view's unless set.</summary>
    public float Aspect
    {
        get
        {
            if (field > 0f)
                return field;
            var context = EngineContext.Require();
            return context.ScreenHeight > 0 ? (float)context.ScreenWidth / context.ScreenHeight : 1f;
        }
        set;
    }

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? Main
    {
        get
        {
            // Indexed, not foreach over the read-only view: the visibility pass asks every frame and must not allocate.
            var cameras = RenderWorld.For(EngineContext.Require()).CameraList;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(MainCameraTag))
                    return cameras[i];
            }
            return null;
        }
    }

    /// <summary>World to camera space, with no scale: camera space looks along +Z.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var toWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(toWorld, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * (MathF.PI / 180f), Aspect, NearClipPlane, FarClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(local, 1f), ProjectionMatrix);
        var w = Orthographic ? 1f : clip.W;
        if (MathF.Abs(w) < 1e-6f)
            w = 1e-6f;
        return new Vector3(((clip.X / w) + 1f) / 2f, ((clip.Y / w) + 1f) / 2f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var local = new Vector3(((viewport.X * 2f) - 1f) * halfWidth, ((viewport.Y * 2f) - 1f) * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var screen = ScreenSize;
        return new Vector3(viewport.X * screen.X, viewport.Y * screen.Y, viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var screen = ScreenSize;
        return ViewportToWorldPoint(new Vector3(screenPoint.X / screen.X, screenPoint.Y / screen.Y, screenPoint.Z));
    }

    /// <summary>The ray from the camera through a screen point, as origin and unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var near = ScreenToWorldPoint(new Vector3(screenPoint, NearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screenPoint, FarClipPlane));
        return (near, Vector3.Normalize(far - near));
    }

    /// <summary>Whether any part of a world box lies inside the view.</summary>
    public bool IsVisible(Bounds bounds)
    {
        ComputePlanes();
        return IsInsidePlanes(bounds);
    }

    internal void ComputePlanes()
    {
        var m = WorldToCameraMatrix * ProjectionMatrix;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Near and far first: most of what a camera does not see lies behind it or beyond the fog.
        _planes[0] = c2;
        _planes[1] = c3 - c2;
        _planes[2] = c3 + c0;
        _planes[3] = c3 - c0;
        _planes[4] = c3 + c1;
        _planes[5] = c3 - c1;
    }

    /// <summary>The box test against the planes of the last <see cref="ComputePlanes"/>.</summary>
    internal bool IsInsidePlanes(in Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        foreach (var plane in _planes)
        {
            var farthest = new Vector3(plane.X >= 0f ? max.X : min.X, plane.Y >= 0f ? max.Y : min.Y, plane.Z >= 0f ? max.Z : min.Z);
            if ((plane.X * farthest.X) + (plane.Y * farthest.Y) + (plane.Z * farthest.Z) + plane.W < 0f)
                return false;
        }
        return true;
    }

    protected internal override void OnEnable() => RenderWorld.For(EngineContext.Require()).CameraList.Add(this);

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            RenderWorld.For(context).CameraList.Remove(this);
    }

    private static Vector2 ScreenSize
    {
        get
        {
            var context = EngineContext.Require();
            return new Vector2(MathF.Max(1, context.ScreenWidth), MathF.Max(1, context.ScreenHeight));
        }
    }

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * (MathF.PI / 360f));
        return (halfHeight * Aspect, halfHeight);
    }
}
