/*
 * Checks two scene helpers: LookAtCameraObject, which turns an object towards the main camera, and
 * the component Game.CameraManager, which shows one layer out of several. The latter is a
 * different class from the global CameraManager facade. Each test builds its objects in a fresh
 * TestWorld; the turning happens during a world step, while SoloLayer takes effect at once.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Presentation;

public sealed class CameraHelpersTests
{
    /// <summary>
    /// Seen from the sign, the camera lies along +X, a yaw of 90 degrees, and the offset of 30
    /// makes it 120. The camera is also 7 units higher, which must not tilt the sign.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void AnObjectTurnsToTheMainCameraAboutTheVerticalAndAddsItsOffset(float yawOffset)
    {
        using var world = new TestWorld();
        var main = world.Create<Camera>("Main Camera");
        main.SceneObject.Tag = Camera.MainCameraTag;
        main.Transform.Position = new Vector3(10f, 8f, 0f);
        var sign = world.Create<Game.LookAtCameraObject>("Sign");
        sign.Transform.Position = new Vector3(0f, 1f, 0f);
        sign.Setup(new Vector3(0f, yawOffset, 0f));

        world.Step();

        Assert.True(Rotations.Angle(Rotations.Euler(0f, 90f + yawOffset, 0f), sign.Transform.Rotation) < 0.01f);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void WithoutAMainCameraItLogsAndStays()
    {
        using var world = new TestWorld();
        var sign = world.Create<Game.LookAtCameraObject>("Sign");

        world.Step();

        // A missing camera is reported through the log and not by an exception, and the sign keeps
        // its rotation.
        Assert.Contains(world.Errors, static error => error.Contains("Missing camera", StringComparison.Ordinal));
        Assert.Equal(Quaternion.Identity, sign.Transform.Rotation);
    }

    [Fact]
    public void SoloLayerShowsOnlyTheNamedLayerWhereTheShownOneWas()
    {
        using var world = new TestWorld();
        var day = world.Create("Day");
        var night = world.Create("Night");
        var snow = world.Create("Snow");
        night.SetActive(false);
        snow.SetActive(false);
        // Only the shown layer gets a pose, so finding it on the others proves that SoloLayer
        // copied it.
        day.Transform.SetPositionAndRotation(new Vector3(4f, 0f, 2f), Rotations.Euler(0f, 45f, 0f));
        var layers = world.Create<Game.CameraManager>("Layers");
        layers.Setup([day, night, snow]);

        layers.SoloLayer("Night");

        Assert.Equal([false, true, false], new[] { day, night, snow }.Select(static layer => layer.ActiveSelf));
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 2f), night.Transform.Position) < 1e-5f);
        // Snow stays hidden but takes over the pose as well.
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 45f, 0f), snow.Transform.Rotation) < 0.01f);
    }
}
