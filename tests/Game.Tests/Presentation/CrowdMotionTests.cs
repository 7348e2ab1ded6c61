/*
 * Checks crowd movement in two places: the groups of a stand, moved live by CrowdMotion, and the
 * figures of CrowdTemplate, whose idle clips are sampled directly without stepping a world. The
 * stand tests build their audience with BuildStand, step the shared test world and measure hop
 * height and arm angle against the resting state. The track test reads chest and hip values from
 * the clips through Sample. Neighbours are compared by their largest difference over a span, since
 * two phases may cross at single moments.
 */
using System.Numerics;
using Content.Figures;
using Content.Templates;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Figure;

namespace Game.Tests.Presentation;

/// <summary>The onlookers of the stands and of the track's crowd move, each unlike its neighbours, and cheer a win.</summary>
public sealed class CrowdMotionTests : IDisposable
{
    /// <summary>
    /// Gives four blocks of 60 frames, each treated as one second by the neighbour check.
    /// </summary>
    private const int FRAMES = 240;
    /// <summary>
    /// In degrees of arm angle.
    /// </summary>
    private const float NEIGHBOURS_APART = 10f;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Stand_groups_move_within_bounds_and_never_in_step_with_their_neighbours()
    {
        var (crowd, groups, arms) = BuildStand();
        // Seats are read before the first step, while the groups still rest, so later heights are
        // measured from the true seat.
        var seats = groups.Select(static g => g.LocalPosition).ToArray();
        var angles = new float[groups.Length, FRAMES];
        var moved = new bool[groups.Length];
        for (var frame = 0; frame < FRAMES; frame++)
        {
            _world.Step();
            for (var g = 0; g < groups.Length; g++)
            {
                var rise = groups[g].LocalPosition - seats[g];
                // Groups may hop straight up but not sink below the seat or drift sideways.
                Assert.True(rise.X == 0f && rise.Z == 0f && rise.Y >= 0f && rise.Y <= CrowdMotion.MAX_HOP, $"group {g} left its seat by {rise}");
                angles[g, frame] = FigurePose.Degrees(arms[g].LocalRotation, Quaternion.Identity);
                Assert.InRange(angles[g, frame], CrowdMotion.MIN_ARMS, CrowdMotion.MAX_ARMS + 0.5f);
                // Half a centimetre at one moment is enough to count as moving, and rounding noise
                // is not.
                moved[g] |= rise.Y > 0.005f;
            }
        }
        Assert.All(moved, static m => Assert.True(m));
        Assert.False(crowd.IsCheering);
        // Along a row, each group against the next: apart in their arms at some moment of every second.
        for (var g = 0; g + 1 < groups.Length; g++)
        {
            // Where one row ends and the next begins, two groups follow each other in the array
            // without sitting side by side. Hops change Y alone, so Z still tells the row.
            if (groups[g].LocalPosition.Z != groups[g + 1].LocalPosition.Z)
                continue;
            for (var second = 0; second + 60 <= FRAMES; second += 60)
            {
                var apart = 0f;
                for (var frame = second; frame < second + 60; frame++)
                    apart = MathF.Max(apart, MathF.Abs(angles[g, frame] - angles[g + 1, frame]));
                Assert.True(apart > NEIGHBOURS_APART, $"groups {g} and {g + 1} move as one in second {second / 60}");
            }
        }
    }

    [Fact]
    public void A_cheer_raises_every_groups_arms_overhead_and_lifts_them_off_their_seats()
    {
        var (crowd, groups, arms) = BuildStand();
        var seats = groups.Select(static g => g.LocalPosition).ToArray();
        _world.Step(30);
        crowd.Cheer();
        // Gives the arms 60 frames to go up; from then on the angle must hold in each frame, not
        // just at its peak.
        _world.Step(60);
        var highest = new float[groups.Length];
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Step();
            for (var g = 0; g < groups.Length; g++)
            {
                Assert.True(FigurePose.Degrees(arms[g].LocalRotation, Quaternion.Identity) > 110f, $"group {g} does not raise its arms");
                highest[g] = MathF.Max(highest[g], groups[g].LocalPosition.Y - seats[g].Y);
            }
        }
        Assert.True(crowd.IsCheering);
        // The hop is judged by its highest point, because a group is back near its seat between
        // hops.
        Assert.All(highest, static h => Assert.True(h > CrowdMotion.MAX_HOP / 2f, $"a group hops only {h}"));
    }

    [Fact]
    public void Track_crowd_figures_sway_at_their_own_phase_and_bob_within_bounds()
    {
        var template = CrowdTemplate.Build();
        var idles = template.GetComponentsInChildren<Animator>(true)
            .Select(static a => a.Controller!.States.Single(static s => s.Name == "Idle").Clip!)
            .ToArray();
        Assert.Equal(CrowdTemplate.FIGURE_COUNT, idles.Length);
        for (var step = 0; step < 50; step++)
        {
            // One clip's length sets the time for the whole crowd, so figures are compared at the
            // same moment; step 25 of 50 is half way through that clip.
            var time = idles[0].Length * step / 50f;
            var poses = idles.Select(clip => Sample(clip, time)).ToArray();
            foreach (var pose in poses)
            {
                Assert.True(pose.TryGetOffset(MannequinFigure.HIPS, out var bob));
                Assert.InRange(bob.Y, 0f, CrowdAnimator.IDLE_BOB);
            }
        }
        for (var i = 0; i + 1 < idles.Length; i++)
        {
            var apart = 0f;
            for (var step = 0; step < 50; step++)
            {
                var time = idles[0].Length * step / 50f;
                Sample(idles[i], time).TryGetRotation(MannequinFigure.CHEST, out var a);
                Sample(idles[i + 1], time).TryGetRotation(MannequinFigure.CHEST, out var b);
                apart = MathF.Max(apart, FigurePose.Degrees(a, b));
            }
            // Apart by more than 2 degrees at some sampled moment; clips in the same phase would
            // stay near 0 throughout.
            Assert.True(apart > 2f, $"figures {i} and {i + 1} sway as one");
        }
    }

    private (CrowdMotion Crowd, Transform[] Groups, Transform[] Arms) BuildStand()
    {
        var arena = _world.Create("Arena");
        var stand = ShowDressing.Audience(arena.Transform, "StandLeft", new Vector3(0f, 0f, 6f), new Vector3(9f, 0f, 6f), new Vector3(4.5f, 0f, 0f));
        var groups = Children(stand, "Fans");
        var arms = groups.Select(static g => g.Find("Arms")!).ToArray();
        // Guards the tests that loop over the groups, which would pass without checking anything
        // if none were found.
        Assert.Equal(2 * CrowdMotion.STYLES, groups.Length);
        return (stand.SceneObject.GetComponent<CrowdMotion>()!, groups, arms);
    }

    /// <summary>
    /// Collects the direct children of that name in child order. The neighbour check relies on this
    /// order, as it compares each entry with the next.
    /// </summary>
    private static Transform[] Children(Transform parent, string name)
    {
        var found = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name)
                found.Add(child);
        }
        return [.. found];
    }

    /// <summary>
    /// Builds a new pose per call, so samples of two clips or two times can be held side by side
    /// without overwriting each other.
    /// </summary>
    private static ClipPose Sample(AnimationClip clip, float time)
    {
        var pose = new ClipPose([MannequinFigure.HIPS, MannequinFigure.CHEST, MannequinFigure.HEAD, MannequinFigure.LEFT_UPPER_ARM, MannequinFigure.RIGHT_UPPER_ARM]);
        clip.Sampler!(time, pose);
        return pose;
    }
}
