/*
 * Steps an animated view under a displaced parent and compares its local pose in each frame with
 * the expected bob. The loop checks that height and tilt move together and that the other axes
 * hold still, and the collected extremes then show that the full range was used.
 */
using System.Numerics;
using Engine.Testing;

namespace Game.Tests.Items;

/// <summary>The idle bob: a rise and fall within its height, tilting with it about X, the rest of the pose kept.</summary>
public sealed class ItemAnimationTests : IDisposable
{
    private const float MAX_HEIGHT = 0.05f;
    private const float MAX_ANGLE = 2.5f;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1.5f, 0.3f, -2f, 30f)]
    public void The_item_bobs_and_tilts_within_its_range_and_keeps_the_rest_of_its_pose(float x, float y, float z, float yaw)
    {
        var parent = _world.Create("Item");
        parent.Transform.Position = new Vector3(4f, 1f, 0f);
        var view = _world.Create("View", parent.Transform);
        // The second row starts at a height of 0.3, outside the bob's range. The animation is
        // expected to set the height itself, not to add to this value.
        view.Transform.LocalPosition = new Vector3(x, y, z);
        view.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        view.AddComponent<ItemAnimation>();
        var heights = new List<float>();
        var angles = new List<float>();

        // Over a full period at one radian per second.
        for (var frame = 0; frame < 420; frame++)
        {
            _world.Step();
            var pose = view.Transform.LocalPosition;
            var euler = view.Transform.LocalEulerAngles;
            var angle = Signed(euler.X);
            Assert.Equal(x, pose.X, 4);
            Assert.Equal(z, pose.Z, 4);
            Assert.Equal(yaw, Signed(euler.Y), 2);
            Assert.Equal(0f, Signed(euler.Z), 2);
            // Height follows tilt linearly: -2.5 degrees gives 0, 0 degrees gives 0.025 and 2.5
            // degrees gives 0.05.
            Assert.Equal((angle / MAX_ANGLE + 1f) / 2f * MAX_HEIGHT, pose.Y, 3);
            heights.Add(pose.Y);
            angles.Add(angle);
        }

        // Without these extremes, a view resting at 0.025 with no tilt would pass every check in
        // the loop.
        Assert.InRange(heights.Min(), 0f, 0.001f);
        Assert.InRange(heights.Max(), MAX_HEIGHT - 0.001f, MAX_HEIGHT + 0.0001f);
        Assert.InRange(angles.Min(), -MAX_ANGLE - 0.01f, -MAX_ANGLE + 0.05f);
        Assert.InRange(angles.Max(), MAX_ANGLE - 0.05f, MAX_ANGLE + 0.01f);
    }

    /// <summary>
    /// Brings an angle into -180..180 so that small negative tilts compare correctly: 357.5 becomes
    /// -2.5, and -190 becomes 170.
    /// </summary>
    private static float Signed(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
