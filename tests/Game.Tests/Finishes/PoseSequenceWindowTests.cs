/*
 * Checks how a PoseSequenceWindow hands the poses of a set to its five bars when the set is too
 * short, too long, missing an icon or absent. Create builds the window from the meter template
 * with grey bars and no sprites, so a bar the window skipped can be told from a dressed one. Bar
 * and Icon then find the images by their path in the created scene, and the TestWorld collects the
 * errors that the window logs.
 */
using System.Numerics;
using Content.Templates;
using Content.Windows;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Finishes;

/// <summary>The pose meter dressing its bars from a pose set that may not fit them.</summary>
public sealed class PoseSequenceWindowTests : IDisposable
{
    private const int BARS = 5;

    private static readonly Vector4 Undressed = new(0.3f, 0.3f, 0.3f, 1f);

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <param name="poseCount">Poses in the set; -1 for a window without a set.</param>
    /// <param name="withoutIcon">The first pose (from 0) that has no icon; -1 for none.</param>
    [Theory]
    [InlineData(5, -1, false, 5)]
    [InlineData(3, -1, true, 3)]
    [InlineData(7, -1, true, 5)]
    [InlineData(5, 2, false, 2)]
    [InlineData(-1, -1, true, 0)]
    public void The_bars_take_the_poses_as_far_as_both_reach_and_a_count_mismatch_is_reported(int poseCount, int withoutIcon, bool reported, int dressed)
    {
        // A set of 7 dresses all 5 bars and is reported, while 5 poses with no icon at index 2
        // dress bars 0 and 1 and report nothing: dressing stops at the gap, so bars 3 and 4 stay
        // grey although their poses have icons.
        var poses = poseCount < 0 ? null : Set(poseCount, withoutIcon);

        var window = Create(poses);

        Assert.Equal(BARS, window.BarCount);
        Assert.Equal(reported ? 1 : 0, _world.Errors.Count(error => error.Contains(PoseSequenceWindow.POSE_COUNT_ERROR, StringComparison.Ordinal)));
        for (var i = 0; i < BARS; i++)
        {
            Assert.Equal(i < dressed ? poses!.GetBGColor(i) : Undressed, Bar(window, i).Color);
            Assert.Same(i < dressed ? poses!.GetIcon(i) : null, Icon(window, i).Sprite);
        }
    }

    [Fact]
    public void The_game_s_meter_shows_its_five_poses_in_order()
    {
        var poses = FinishPoseSet.Poses.Value;

        var window = Create(poses);

        Assert.Empty(_world.Errors);
        Assert.Equal([.. Enumerable.Range(0, BARS).Select(poses.GetIcon)], Enumerable.Range(0, BARS).Select(i => Icon(window, i).Sprite));
        // Five distinct colours also rule out bars that kept the shared grey.
        Assert.Equal(BARS, Enumerable.Range(0, BARS).Select(i => Bar(window, i).Color).Distinct().Count());
    }

    /// <summary>
    /// Red rises and blue falls by 0.1 per pose, so a bar given its neighbour's pose would show a
    /// wrong colour. The icon index wraps round, which lets a set hold more poses than there are
    /// icons.
    /// </summary>
    private static PoseFinishPoses Set(int count, int withoutIcon) => new()
    {
        Poses = [.. Enumerable.Range(0, count).Select(i => new Pose
        {
            Icon = i == withoutIcon ? null : PoseIcons.Icon(i % PoseIcons.Count),
            IconBGColor = new Vector4(0.1f * (i + 1), 0.5f, 1f - (0.1f * i), 1f),
        })],
    };

    /// <summary>
    /// The callback puts each bar's icon image into the array that Setup receives, and Setup runs
    /// on the template before Create instantiates it.
    /// </summary>
    private static PoseSequenceWindow Create(PoseFinishPoses? poses)
    {
        var icons = new Image[BARS];
        var template = FinalSequenceMeterWindowTemplate.Meter<PoseSequenceWindow>(
            [.. Enumerable.Repeat(Undressed, BARS)],
            (bar, i) => icons[i] = bar.Child("Icon").AddImage(Vector4.One));
        template.Setup(poses, icons);
        return global::Assets.Create(template);
    }

    /// <summary>
    /// Indices count from 0 but the bar objects are named from 1, so index 0 is "Meter/Bar1".
    /// </summary>
    private static Image Bar(PoseSequenceWindow window, int index) => window.Transform.Find("Meter/Bar" + (index + 1))!.SceneObject.GetComponent<Image>()!;

    private static Image Icon(PoseSequenceWindow window, int index) => window.Transform.Find("Meter/Bar" + (index + 1) + "/Icon")!.SceneObject.GetComponent<Image>()!;
}
