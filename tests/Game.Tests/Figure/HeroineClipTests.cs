/*
 * Checks the heroine's clips directly, without an animator or a world: FigurePose.Sample runs a
 * clip's sampler at a chosen time and the tests inspect the pose it fills. The two theories take
 * their rows from the states HeroineAnimator.Build returns, so a new state is covered at once, but
 * a looping one must also be entered in Looping. The other two tests look closer at the run and at
 * the dress-off spin.
 */
using System.Numerics;
using Content.Figures;
using Engine.Animation;

namespace Game.Tests.Figure;

public sealed class HeroineClipTests
{
    private const int SAMPLES = 12;

    // Held by a bool, a stride, or kept up until something else happens.
    private static readonly HashSet<string> Looping =
    [
        HeroineAnimator.IDLE, HeroineAnimator.WALK, HeroineAnimator.RUN,
        "ChargeAttack", "ChargeRun", "PoleSwing", "Flying", "HandsUp", "Slide", "Balance", "Twerk", "JumpForwardLoop",
        Game.CharacterAnimatorParameters.ZONE_ANIMATION_CLIP, Game.CharacterAnimatorParameters.FINISH_DANCE_CLIP,
        "Fall", "Win", "Dance", "Freeze",
    ];

    public static TheoryData<string> States => [.. HeroineAnimator.Build().States.Select(static state => state.Name)];

    /// <summary>
    /// Builds a new controller on each call. Single throws if the name is missing or used by two
    /// states.
    /// </summary>
    private static AnimationClip ClipOf(string state) => HeroineAnimator.Build().States.Single(s => s.Name == state).Clip!;

    [Theory]
    [MemberData(nameof(States))]
    public void Every_clip_is_finite_and_moves_the_bones(string state)
    {
        var clip = ClipOf(state);
        Assert.True(clip.Length > 0f && float.IsFinite(clip.Length));
        var largest = 0f;
        // Both ends are included: i runs from 0 to 12, which gives 13 samples, the last at
        // clip.Length.
        for (var i = 0; i <= SAMPLES; i++)
        {
            var pose = FigurePose.Sample(clip, clip.Length * i / SAMPLES);
            foreach (var (bone, _, _) in HeroineSkeleton.Layout)
            {
                // A pose may leave a bone unset, so only what is there is checked. The length must
                // be close to 1 because only a unit quaternion is a pure rotation.
                if (pose.TryGetRotation(bone, out var rotation))
                    Assert.True(IsFinite(rotation) && MathF.Abs(rotation.Length() - 1f) < 1e-3f, $"{state}: {bone} at sample {i}");
                if (pose.TryGetOffset(bone, out var offset))
                    Assert.True(float.IsFinite(offset.X) && float.IsFinite(offset.Y) && float.IsFinite(offset.Z) && offset.Length() < HeroineSkeleton.HIPS_HEIGHT);
            }
            largest = MathF.Max(largest, FigurePose.LargestTurn(pose));
        }
        Assert.True(largest > FigurePose.MOVED_DEGREES, $"{state} barely moves ({largest}°)");
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Clips_that_are_held_loop_and_join_without_a_jump(string state)
    {
        var clip = ClipOf(state);
        // This works both ways: a held state whose clip stops fails, and so does a one-shot that
        // loops.
        Assert.Equal(Looping.Contains(state), clip.Loop);
        if (!clip.Loop)
            return;
        // Playback goes from clip.Length straight back to 0, so any difference between these two
        // poses would be seen as a jerk on each round.
        var start = FigurePose.Sample(clip, 0f);
        var end = FigurePose.Sample(clip, clip.Length);
        foreach (var (bone, _, _) in HeroineSkeleton.Layout)
        {
            start.TryGetRotation(bone, out var a);
            end.TryGetRotation(bone, out var b);
            Assert.True(FigurePose.Degrees(a, b) < 1f, $"{state}: {bone} jumps {FigurePose.Degrees(a, b)}° at the loop");
            start.TryGetOffset(bone, out var p);
            end.TryGetOffset(bone, out var q);
            Assert.True(Vector3.Distance(p, q) < 0.005f, $"{state}: {bone} jumps at the loop");
        }
    }

    [Fact]
    public void The_run_swings_the_arms_hard_and_bounces()
    {
        var clip = ClipOf(HeroineAnimator.RUN);
        var swings = new List<float>();
        var heights = new List<float>();
        // Stops short of clip.Length, because the end of a looping clip repeats its start.
        for (var i = 0; i < SAMPLES; i++)
        {
            var pose = FigurePose.Sample(clip, clip.Length * i / SAMPLES);
            pose.TryGetRotation(HeroineSkeleton.RIGHT_UPPER_ARM, out var arm);
            swings.Add(FigurePose.Degrees(arm, Quaternion.Identity));
            pose.TryGetOffset(HeroineSkeleton.HIPS, out var hips);
            heights.Add(hips.Y);
        }
        // Degrees has no sign, so this is the widest turn from rest, whether the arm goes forward
        // or back.
        Assert.True(swings.Max() > 45f, $"the arms swing only {swings.Max()}°");
        Assert.True(heights.Max() - heights.Min() > 0.04f, "no bounce");
    }

    /// <summary>
    /// Degrees never exceeds 180, because it takes the absolute dot product: a turn of 270° would
    /// read as 90°. The spin is therefore measured at a quarter, where 90° is expected, and at the
    /// half, where 180° is.
    /// </summary>
    [Fact]
    public void The_dress_off_spin_turns_her_all_the_way_round()
    {
        var clip = HeroineShowClips.Spin();
        var quarter = FigurePose.Sample(clip, clip.Length / 4f);
        var half = FigurePose.Sample(clip, clip.Length / 2f);
        quarter.TryGetRotation(HeroineSkeleton.HIPS, out var q);
        half.TryGetRotation(HeroineSkeleton.HIPS, out var h);
        Assert.Equal(90f, FigurePose.Degrees(q, Quaternion.Identity), 1);
        Assert.Equal(180f, FigurePose.Degrees(h, Quaternion.Identity), 1);
        Assert.True(clip.Loop);
    }

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
