/*
 * Tests a ScoreTrigger, which the first body to touch it uses up, and a ScoreZone, which drains
 * the score while the heroine is inside. Both are made by ItemsFixture, activated and then driven
 * by stepping the world. The tests move the trigger or the zone, not the heroine, to make them
 * meet or part.
 */
using System.Numerics;

namespace Game.Tests.Items;

/// <summary>One-shot score triggers and zones that change the score while she stays inside.</summary>
public sealed class ScoreTriggerZoneTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public void Dispose() => _items.Dispose();

    /// <summary>
    /// With no stranger the trigger is still unused when it reaches the heroine, so 0.5 + 0.2 gives
    /// 0.7. A stranger with either tag has spent it by then, and the score stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(null, 0.7f)]
    [InlineData("Untagged", 0.5f)]
    [InlineData("Player", 0.5f)]
    public void Whatever_reaches_a_score_trigger_first_uses_it_up(string? firstTag, float expected)
    {
        _items.Score.ScoreProgress = 0.5f;
        var away = new Vector3(0f, 1f, 10f);
        var trigger = _items.Trigger<ScoreTrigger>(away);
        trigger.Setup(0.2f);
        trigger.SceneObject.SetActive(true);
        if (firstTag is not null)
            _items.Stranger(away, firstTag);
        _items.World.Step(2);

        trigger.Transform.Position = _items.HeroinePoint;
        _items.World.Step(2);

        Assert.Equal(expected, _items.Score.ScoreProgress, 4);
    }

    [Theory]
    [InlineData(0.5, 0.5f)]
    [InlineData(1.0, 0f)]
    [InlineData(1.5, 0f)]
    public void A_draining_zone_empties_a_full_bar_in_one_second(double seconds, float expected)
    {
        _items.Score.ScoreProgress = 1f;
        var zone = _items.Trigger<ScoreZone>(_items.HeroinePoint);
        zone.SceneObject.SetActive(true);

        _items.World.StepSeconds(seconds);

        // The band reaches further down than up, so a little extra draining passes: after 0.5 s,
        // 0.479 to 0.501.
        Assert.InRange(_items.Score.ScoreProgress, expected - 0.021f, expected + 0.001f);
    }

    [Fact]
    public void A_zone_stops_changing_the_score_once_she_leaves()
    {
        _items.Score.ScoreProgress = 1f;
        var zone = _items.Trigger<ScoreZone>(_items.HeroinePoint);
        zone.SceneObject.SetActive(true);
        _items.World.StepSeconds(0.2);

        zone.Transform.Position += new Vector3(0f, 0f, 10f);
        _items.World.Step();
        // Taken one step after the move, so that the zone has noticed her leaving; from here on
        // not even a small change is allowed.
        var left = _items.Score.ScoreProgress;
        _items.World.StepSeconds(0.5);

        Assert.InRange(left, 0.75f, 0.85f);
        Assert.Equal(left, _items.Score.ScoreProgress);
    }
}
