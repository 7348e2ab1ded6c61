/*
 * Checks the camera's conversions between world, viewport and screen space, its picking rays, its
 * box visibility test and the visibility flag of renderers. Most tests state a point in camera
 * space (right, up, forward), so the expected answer follows from the field of view or
 * orthographic size and the aspect ratio alone. ToWorld carries such a point into the world
 * through the same pose that CreateCamera gives the camera by default, and the two must stay in
 * step. The window size given to TestWorld sets the aspect ratio, in portrait and in landscape.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The vertical angle in degrees. HalfHeightAt10 uses half of it as a literal 30, so the two
    /// must change together.
    /// </summary>
    private const float Fov = 60f;
    /// <summary>
    /// Half the height of the orthographic view: a point this far above the axis lands on viewport
    /// y = 1.
    /// </summary>
    private const float OrthoSize = 5f;
    private static readonly Vector3 CameraPosition = new(1f, 2f, 3f);

    // Tilted down and turned to face +X, so a mix-up of axes or of the rotation's direction shows.
    private static readonly Quaternion CameraRotation = Rotations.Euler(20f, 90f, 0f);

    /// <summary>Half the view's height at distance 10 for a 60 degree vertical field of view.</summary>
    private static readonly float HalfHeightAt10 = 10f * MathF.Tan(30f * MathUtil.Deg2Rad);

    /// <summary>
    /// Viewport x and y run from 0 to 1 from the bottom left, and z keeps the distance along the
    /// view axis, negative behind the camera.
    /// </summary>
    public static TheoryData<bool, int, int, Vector3, Vector3> KnownPoints()
    {
        var data = new TheoryData<bool, int, int, Vector3, Vector3>();
        foreach (var (width, height) in new[] { (1080, 1920), (1920, 1080) })
        {
            // The cast comes before the division, since 1080 / 1920 in integers would be 0.
            var aspect = (float)width / height;
            data.Add(false, width, height, new Vector3(0f, 0f, 10f), new Vector3(0.5f, 0.5f, 10f));
            data.Add(false, width, height, new Vector3(0f, HalfHeightAt10, 10f), new Vector3(0.5f, 1f, 10f));
            data.Add(false, width, height, new Vector3(HalfHeightAt10 * aspect, -HalfHeightAt10, 10f), new Vector3(1f, 0f, 10f));
            // At distance 20 the half extents are twice those at 10, so this point lies a quarter
            // of the way to the left edge and half way to the top: 0.5 - 0.125 = 0.375 and 0.5 +
            // 0.25 = 0.75.
            data.Add(false, width, height, new Vector3(-HalfHeightAt10 * aspect / 2f, HalfHeightAt10, 20f), new Vector3(0.375f, 0.75f, 20f));
            data.Add(false, width, height, new Vector3(0f, 0f, -5f), new Vector3(0.5f, 0.5f, -5f));
            data.Add(true, width, height, new Vector3(0f, 0f, 7f), new Vector3(0.5f, 0.5f, 7f));
            data.Add(true, width, height, new Vector3(0f, OrthoSize, 7f), new Vector3(0.5f, 1f, 7f));
            data.Add(true, width, height, new Vector3(OrthoSize * aspect, -OrthoSize, 2f), new Vector3(1f, 0f, 2f));
            // Distance does not shrink an orthographic view: at 50 units, half the orthographic
            // size still gives 0.5 + 0.25 = 0.75.
            data.Add(true, width, height, new Vector3(-OrthoSize * aspect, OrthoSize / 2f, 50f), new Vector3(0f, 0.75f, 50f));
            data.Add(true, width, height, new Vector3(0f, 0f, -3f), new Vector3(0.5f, 0.5f, -3f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void WorldToViewportPointPlacesKnownPoints(bool orthographic, int width, int height, Vector3 cameraLocal, Vector3 expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60, screenWidth: width, screenHeight: height);
        var camera = CreateCamera(world, orthographic);

        AssertMath.Near(expected, camera.WorldToViewportPoint(ToWorld(cameraLocal)), 1e-4f);
    }

    public static TheoryData<bool, int, int> Views() => new()
    {
        { false, 1080, 1920 },
        { false, 1920, 1080 },
        { true, 1080, 1920 },
        { true, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ViewportToWorldPointUndoesWorldToViewportPoint(bool orthographic, int width, int height)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60, screenWidth: width, screenHeight: height);
        var camera = CreateCamera(world, orthographic);
        // The points lie on different sides of the view axis and at different depths. The fourth
        // is under half a unit in front of the camera and the last is behind it, so the round trip
        // must also hold for a negative depth.
        Vector3[] points = [new(20f, 0f, 3f), new(8f, 5f, -2f), new(30f, -4f, 9f), new(1.5f, 2.1f, 3.2f), new(-6f, 1f, 4f)];

        foreach (var point in points)
            AssertMath.Near(point, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(point)), 1e-3f);
    }

    public static TheoryData<int, int, Vector3, Vector2> ScreenPixels()
    {
        var data = new TheoryData<int, int, Vector3, Vector2>();
        foreach (var (width, height) in new[] { (1080, 1920), (1920, 1080) })
        {
            // Evaluated from the left as float, so no cast is needed to keep the fraction.
            var halfWidth = HalfHeightAt10 * width / height;
            data.Add(width, height, new Vector3(0f, 0f, 10f), new Vector2(width / 2f, height / 2f));
            data.Add(width, height, new Vector3(-halfWidth, -HalfHeightAt10, 10f), Vector2.Zero);
            data.Add(width, height, new Vector3(halfWidth, HalfHeightAt10, 10f), new Vector2(width, height));
            // Half way to the right edge and half way to the bottom edge give 0.75 of the width
            // and 0.25 of the height.
            data.Add(width, height, new Vector3(halfWidth / 2f, -HalfHeightAt10 / 2f, 10f), new Vector2(width * 0.75f, height * 0.25f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreenPixels))]
    public void WorldToScreenPointIsInPixelsFromTheBottomLeft(int width, int height, Vector3 cameraLocal, Vector2 expectedPixels)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60, screenWidth: width, screenHeight: height);
        var camera = CreateCamera(world, orthographic: false);

        var screen = camera.WorldToScreenPoint(ToWorld(cameraLocal));

        AssertMath.Near(expectedPixels, new Vector2(screen.X, screen.Y), 0.05f);
        // Only x and y are in pixels. Z stays the distance in world units, which
        // ScreenToWorldPoint needs to find the way back.
        Assert.Equal(cameraLocal.Z, screen.Z, 1e-4f);
        AssertMath.Near(ToWorld(cameraLocal), camera.ScreenToWorldPoint(screen), 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void ScreenPointToRayPassesThroughThePointOnThatPixel(bool orthographic, int width, int height)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60, screenWidth: width, screenHeight: height);
        var camera = CreateCamera(world, orthographic);
        var target = ToWorld(new Vector3(1.5f, -2f, 12f));

        var screen = camera.WorldToScreenPoint(target);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The projection onto the ray gives the distance to the target only for a direction of
        // unit length, which the last assertion checks. A positive value means that the ray runs
        // towards the target and not away from it.
        var along = Vector3.Dot(target - origin, direction);
        Assert.True(along > 0f);
        AssertMath.Near(target, origin + (direction * along), 1e-3f);
        Assert.Equal(1f, direction.Length(), 1e-5f);
    }

    // Boxes in camera space (right, up, forward). The camera looks along +X, so its axes map onto world axes
    // and a world-aligned box stays aligned with the view. Near 0.3, far 100.
    public static TheoryData<bool, Vector3, float, bool> Boxes()
    {
        var data = new TheoryData<bool, Vector3, float, bool>();
        foreach (var orthographic in new[] { false, true })
        {
            // Half the view's width at distance 10, for the 1080 by 1920 window that
            // IsVisibleTestsBoxesAgainstTheFrustum opens. The ratio here must match that window.
            var halfWidth = orthographic ? OrthoSize * 1080f / 1920f : HalfHeightAt10 * 1080f / 1920f;
            data.Add(orthographic, new Vector3(0f, 0f, 10f), 1f, true);
            data.Add(orthographic, new Vector3(0f, 0f, -10f), 1f, false);
            // The box spans 0.05 to 0.15 in depth, wholly in front of the near plane.
            data.Add(orthographic, new Vector3(0f, 0f, 0.1f), 0.1f, false);
            data.Add(orthographic, new Vector3(0f, 0f, 150f), 10f, false);
            // The box spans 98 to 102, so it crosses the far plane and still counts as visible.
            data.Add(orthographic, new Vector3(0f, 0f, 100f), 4f, true);
            // With side 1 the box begins half a unit beyond the edge. The perspective view widens
            // by only about 0.16 up to the box's far face at 10.5, so it stays outside there too.
            data.Add(orthographic, new Vector3(halfWidth + 1f, 0f, 10f), 1f, false);
            data.Add(orthographic, new Vector3(halfWidth, 0f, 10f), 1f, true);
            data.Add(orthographic, new Vector3(0f, -(orthographic ? OrthoSize : HalfHeightAt10) - 1f, 10f), 1f, false);
            // The box surrounds the camera, so its centre is nearer than the near plane while part
            // of it is in view.
            data.Add(orthographic, new Vector3(0f, 0f, 0f), 3f, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void IsVisibleTestsBoxesAgainstTheFrustum(bool orthographic, Vector3 cameraLocalCenter, float size, bool expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60, screenWidth: 1080, screenHeight: 1920);
        // A turn without tilt, unlike CameraRotation, since a tilted view would no longer line up
        // with world-aligned boxes.
        var camera = CreateCamera(world, orthographic, Rotations.Euler(0f, 90f, 0f));
        camera.FarClipPlane = 100f;

        // ToWorld cannot serve here because it applies the tilted rotation.
        var center = CameraPosition + Rotations.Rotate(Rotations.Euler(0f, 90f, 0f), cameraLocalCenter);

        Assert.Equal(expected, camera.IsVisible(new Bounds(center, new Vector3(size))));
    }

    [Fact]
    public void RendererIsVisibleFollowsWhatTheMainCameraSees()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60, screenWidth: 1080, screenHeight: 1920);
        var side = world.Create<Camera>("Side");
        // The side camera is turned towards the box but is not given the main camera tag, so the
        // box must still count as unseen.
        side.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        var renderer = world.Create<MeshRenderer>("Box");
        renderer.Mesh = SmallMesh();
        renderer.Transform.Position = new Vector3(0f, 0f, -10f);

        world.Step();
        Assert.False(renderer.IsVisible);

        var main = CreateCamera(world, orthographic: false, Quaternion.Identity, "Main");
        // CreateCamera placed it at CameraPosition. From the origin, looking along +Z, the box at
        // z = -10 is straight behind it.
        main.Transform.Position = Vector3.Zero;
        world.Step();
        Assert.False(renderer.IsVisible);

        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        world.Step();
        Assert.True(renderer.IsVisible);

        renderer.Enabled = false;
        world.Step();
        Assert.False(renderer.IsVisible);
    }

    /// <summary>
    /// Gives the camera the main camera tag and the shared position. Without a rotation it takes
    /// CameraRotation, the pose that ToWorld assumes.
    /// </summary>
    private static Camera CreateCamera(TestWorld world, bool orthographic, Quaternion? rotation = null, string name = "Camera")
    {
        var camera = world.Create<Camera>(name);
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.FieldOfView = Fov;
        camera.OrthographicSize = OrthoSize;
        camera.Orthographic = orthographic;
        camera.Transform.SetPositionAndRotation(CameraPosition, rotation ?? CameraRotation);
        return camera;
    }

    /// <summary>
    /// Rotates first and then moves, since the point is relative to the camera and not to the world
    /// origin.
    /// </summary>
    private static Vector3 ToWorld(Vector3 cameraLocal) => CameraPosition + Rotations.Rotate(CameraRotation, cameraLocal);

    /// <summary>A quarter-unit cube's corners, enough for its bounds.</summary>
    private static Mesh SmallMesh()
    {
        var vertices = new Vector3[8];
        // The three low bits of i choose the sign on x, y and z, so i = 5 gives (0.25, -0.25,
        // 0.25).
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector3((i & 1) == 0 ? -0.25f : 0.25f, (i & 2) == 0 ? -0.25f : 0.25f, (i & 4) == 0 ? -0.25f : 0.25f);
        return new Mesh("SmallBox", vertices, new Vector3[8], null, [0, 1, 2, 1, 3, 2]);
    }
}
