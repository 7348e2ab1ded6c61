/*
 * Checks how CameraConstantWidth fits a camera to screens of different shapes. Rig builds a camera
 * with the fit and two virtual cameras, copies them into the world and runs one frame, after which
 * the tests read the fitted values. WidthOrHeight 0 keeps the reference width in view, 1 keeps the
 * height, and values between mix the two. Perspective cameras are fitted through the field of
 * view, orthographic ones through their size.
 */
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Presentation;

public sealed class CameraConstantWidthTests
{
    /// <summary>
    /// The fit widens this by 20 degrees before anything else, so the tests expect 60 as the base.
    /// </summary>
    private const float AuthoredFov = 40f;
    private const float ReferenceAspect = 360f / 640f;

    // Half the view's width at distance 1: the same on every screen when the width is kept.
    private static float HalfWidth(float verticalFov, float aspect) => MathF.Tan(verticalFov * MathUtil.Deg2Rad / 2f) * aspect;

    /// <summary>
    /// At 540x1170 the aspect is 0.4615. The reference half width is tan(30°) * 0.5625 = 0.325, so
    /// the tangent must grow to 0.704, a field of view of about 70.3 degrees.
    /// </summary>
    [Theory]
    [InlineData(540, 1170)]
    [InlineData(600, 1600)]
    [InlineData(360, 640)]
    public void OnAnyScreenWidthFirstKeepsTheReferenceWidthInView(int width, int height)
    {
        using var world = new TestWorld(screenWidth: width, screenHeight: height);
        var (camera, lenses) = Rig(world, widthOrHeight: 0f);

        var aspect = (float)width / height;
        Assert.Equal(HalfWidth(AuthoredFov + 20f, ReferenceAspect), HalfWidth(camera.FieldOfView, aspect), 1e-4f);
        // The 360x640 row has exactly the reference aspect and stays at 60 degrees, so the strict
        // comparison holds for narrower screens alone.
        if (aspect < ReferenceAspect)
            Assert.True(camera.FieldOfView > AuthoredFov + 20f);
        Assert.All(lenses, lens => Assert.Equal(camera.FieldOfView, lens.FieldOfView));
    }

    [Theory]
    [InlineData(540, 1170)]
    [InlineData(1000, 1000)]
    public void HeightFirstKeepsTheWidenedAuthoredFov(int width, int height)
    {
        using var world = new TestWorld(screenWidth: width, screenHeight: height);
        var (camera, lenses) = Rig(world, widthOrHeight: 1f);

        Assert.Equal(AuthoredFov + 20f, camera.FieldOfView, 1e-4f);
        Assert.All(lenses, lens => Assert.Equal(AuthoredFov + 20f, lens.FieldOfView, 1e-4f));
    }

    /// <summary>
    /// Rig sets no size, so the camera starts at 5. Keeping the width gives 5 * 0.5625 / 0.4615 =
    /// 6.094, and the 0.5 row expects the plain average, 5.547.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f * ReferenceAspect / (540f / 1170f))]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, (5f + (5f * ReferenceAspect / (540f / 1170f))) / 2f)]
    public void AnOrthographicCameraScalesItsSize(float widthOrHeight, float expectedSize)
    {
        using var world = new TestWorld(screenWidth: 540, screenHeight: 1170);
        var (camera, _) = Rig(world, widthOrHeight, orthographic: true);

        Assert.Equal(expectedSize, camera.OrthographicSize, 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyDebugRefitsEveryFrame(bool debug)
    {
        // 540x960 is the reference aspect, so the first fit gives 60 degrees. Refitting to aspect
        // 0.4 gives about 78, far beyond the 1 degree threshold below.
        using var world = new TestWorld(screenWidth: 540, screenHeight: 960);
        var (camera, _) = Rig(world, widthOrHeight: 0f, debug: debug);
        var fitted = camera.FieldOfView;

        camera.Aspect = 0.4f;
        world.Step();

        Assert.Equal(debug, Math.Abs(camera.FieldOfView - fitted) > 1f);
    }

    private static (Camera Camera, VirtualCamera[] Lenses) Rig(TestWorld world, float widthOrHeight, bool orthographic = false, bool debug = false)
    {
        var root = SceneObject.CreateTemplate("Rig");
        var main = new SceneObject("Main", root.Transform);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = AuthoredFov;
        camera.Orthographic = orthographic;
        var fit = main.AddComponent<CameraConstantWidth>();
        fit.WidthOrHeight = widthOrHeight;
        fit.Setup(debug);
        new SceneObject("Live", root.Transform).AddComponent<VirtualCamera>();
        var asleep = new SceneObject("Asleep", root.Transform);
        // An inactive virtual camera must be fitted too, so Rig includes one and the search on the
        // copy asks for inactive objects as well.
        asleep.SetActive(false);
        asleep.AddComponent<VirtualCamera>();

        // The fit runs on the copy, so the copy's components are returned and not those of the
        // template.
        var copy = EngineObject.Instantiate(root);
        world.Step();
        return (copy.Transform.Find("Main")!.SceneObject.GetComponent<Camera>()!, copy.GetComponentsInChildren<VirtualCamera>(true));
    }
}
