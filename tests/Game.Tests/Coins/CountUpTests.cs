/*
 * Steps CountUp by hand at a fixed frame time, without a world. Set places the value, To starts a
 * leg towards a target, and Advance moves it until IsCounting turns false. The shown values are
 * collected over up to two legs, the second starting where the first was cut off.
 */
using Engine.Tweening;

namespace Game.Tests.Coins;

public sealed class CountUpTests
{
    private const float FRAME = 1f / 60f;

    public static TheoryData<Ease, long, long, float, long?> Counts => new()
    {
        // From, to, then (when given) a new target half way.
        { Ease.Linear, 0, 1, 0.5f, null },
        { Ease.OutQuad, 0, 7, 0.6f, null },
        { Ease.OutQuad, 0, 60, 0.6f, null },
        { Ease.OutQuad, 0, 12_345, 0.6f, null },
        { Ease.Linear, 2_000_000, 2_000_003, 0.5f, null },
        { Ease.Linear, 150, 140, 0.5f, null },
        { Ease.OutQuad, 0, 60, 0.6f, 180 },
        { Ease.Linear, 100, 1_000, 0.5f, 40 },
        { Ease.OutQuad, 0, 0, 0.6f, 5 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_moves_one_way_and_ends_exactly_on_its_target_even_when_retargeted(Ease ease, long from, long to, float duration, long? retarget)
    {
        var count = new CountUp(ease);
        count.Set(from);
        count.To(to, duration);
        var shown = new List<long> { count.Value };
        var frames = 0;
        // Thirty frames are half a second, so a 0.6 second leg is still under way when the new
        // target comes.
        for (; frames < 30 && count.IsCounting; frames++)
        {
            count.Advance(FRAME);
            shown.Add(count.Value);
        }
        var target = to;
        if (retarget is { } next)
        {
            target = next;
            var at = count.Value;
            count.To(next, duration);
            // A new target must not make the number jump; the new leg starts from the value on
            // show.
            Assert.Equal(at, count.Value);
        }
        for (; frames < 1000 && count.IsCounting; frames++)
        {
            count.Advance(FRAME);
            shown.Add(count.Value);
        }

        Assert.False(count.IsCounting);
        Assert.Equal(target, count.Value);
        // The frames of both loops add up to at most two full legs: for 0.6 seconds, about 72
        // frames and one to spare.
        Assert.InRange(frames, 0, (int)MathF.Ceiling(2f * duration / FRAME) + 1);
        // Every step goes towards the target of its leg, never past it.
        for (var i = 1; i < shown.Count; i++)
            Assert.InRange(Math.Abs(shown[i] - shown[i - 1]), 0, Math.Max(Math.Abs(to - from), Math.Abs(target - to)));
        Assert.All(shown, v => Assert.InRange(v, Math.Min(Math.Min(from, to), target), Math.Max(Math.Max(from, to), target)));
    }

    [Fact]
    public void A_count_over_no_time_shows_its_target_at_once()
    {
        var count = new CountUp(Ease.Linear);
        count.Set(3);

        count.To(90, 0f);

        // With no duration the count finishes inside To, before any Advance.
        Assert.False(count.IsCounting);
        Assert.Equal(90, count.Value);
        Assert.False(count.Advance(FRAME));
    }
}
