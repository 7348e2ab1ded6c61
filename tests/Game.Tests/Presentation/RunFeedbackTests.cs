/*
 * Checks what the player sees after a pickup or a hit: bad items and walls shake the camera and
 * tint the screen, good items do neither, and the camera ends on the pose it had before. The
 * constructor adds the real camera controller to the items world, so the heroine, the items and
 * the cameras run together. Happen causes the event, the test then watches 30 frames, and Name
 * turns the flash colour into a word to compare.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Items;

namespace Game.Tests.Presentation;

/// <summary>The real heroine, items and the real "Main/CameraController": what a pickup or a hit does to the picture.</summary>
public sealed class RunFeedbackTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public RunFeedbackTests()
    {
        // The controller must be in the store before Init runs, because Init loads it from there.
        ResourceCatalogue.System.Kind.RegisterOnly(_items.World.Context.Resources, ResourceCatalogue.System.CAMERA_CONTROLLER);
        var init = _items.World.OnMainThread(global::CameraManager.Init);
        _items.World.StepUntil(() => init.IsCompleted, 100);
        // Rethrows a failure of Init here, so a broken setup does not show up as a puzzling null
        // later.
        init.GetAwaiter().GetResult();
        _items.World.Step();
    }

    public void Dispose() => _items.Dispose();

    [Theory]
    [InlineData("good item", false, "none")]
    [InlineData("bad item", true, "red")]
    [InlineData("wall", true, "white")]
    public void A_bad_item_or_a_wall_shakes_the_camera_briefly_and_tints_the_screen_and_the_camera_settles_on_its_pose(string what, bool shakes, string tint)
    {
        var camera = global::CameraManager.Main!.Transform;
        var pose = (camera.Position, camera.Rotation);
        var flash = EngineObject.FindObjectOfType<ScreenFlash>(true)!;
        var image = flash.SceneObject.GetComponentInChildren<Image>(true)!;

        Happen(what);
        var largest = 0f;
        var seenTint = Vector4.Zero;
        for (var frame = 0; frame < 30; frame++)
        {
            _items.World.Step();
            largest = MathF.Max(largest, Vector3.Distance(pose.Position, camera.Position));
            // The tint is read on the first frame, before it can fade. With an alpha of 0 the
            // image's colour does not count, whatever it is.
            if (frame == 0)
                seenTint = flash.Alpha > 0f ? image.Color : Vector4.Zero;
        }

        Assert.Equal(shakes, largest > 0.01f);
        Assert.True(largest < 0.3f, $"shook {largest}");
        Assert.Equal(tint, Name(seenTint));
        Assert.Equal(pose.Position, camera.Position);
        Assert.Equal(pose.Rotation, camera.Rotation);
    }

    private void Happen(string what)
    {
        if (what == "wall")
        {
            var heroine = _items.Character.Transform;
            var wall = _items.World.Create("Wall");
            wall.Transform.Position = heroine.Position + (heroine.Forward * 1.5f) + Vector3.UnitY;
            wall.Transform.Rotation = heroine.Rotation;
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.5f);
            var brick = wall.AddComponent<BrickWall>();
            // The hit is made by a direct call instead of waiting for a collision, and it must be
            // accepted or there is no feedback to measure.
            Assert.True(brick.TryHitPlayer(_items.Character));
            return;
        }
        var item = _items.Trigger<ProgressItem>(_items.HeroinePoint);
        // The sign of the value makes the item good or bad, and it is set before the item is
        // switched on where the heroine stands.
        item.Setup(what == "bad item" ? -0.1f : 0.1f, null);
        item.SceneObject.SetActive(true);
    }

    private static string Name(Vector4 color)
    {
        if (color.W <= 0f)
            return "none";
        if (color.X > 0.8f && color.Y > 0.8f && color.Z > 0.8f)
            return "white";
        // Red must be more than twice both other channels: (1, 0.4, 0.4) is red, (1, 0.6, 0.6) is
        // other.
        return color.X > 2f * color.Y && color.X > 2f * color.Z ? "red" : "other";
    }
}
