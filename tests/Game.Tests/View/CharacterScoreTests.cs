/*
 * Drives a CharacterScore alone in a test world and checks its limits, its events and its haptic
 * pulses. The constructor subscribes to both events and writes each one to _events as text, so a
 * test can compare order and values together. ChangeScore adds a delta, SetScore raises the score
 * toward a target, and a direct write to ScoreProgress sets the starting point.
 */
using Engine.Haptics;
using Engine.Testing;
using Game.Tests.Presentation;

namespace Game.Tests.View;

public sealed class CharacterScoreTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly CharacterScore _score;
    private readonly List<string> _events = [];

    public CharacterScoreTests()
    {
        _score = _world.Create<CharacterScore>("heroine");
        // The score is read inside the handler, which proves that this event fires before the
        // score moves: -0.2 from 0.5 is logged as "changed -0.2 at 0.5".
        _score.OnScoreChanged += delta => _events.Add($"changed {delta:0.###} at {_score.ScoreProgress:0.###}");
        _score.OnProgressChanged += progress => _events.Add($"progress {progress:0.###}");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The score stays within -0.001 and 1.001, and the event carries what is left of the delta
    /// after clamping: 0.9 + 0.3 stops at 1.001, so the change is 0.101. A change of 0 still raises
    /// both events.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 1.001f, "changed 1.001 at 0", "progress 1.001")]
    [InlineData(0f, -1f, -0.001f, "changed -0.001 at 0", "progress -0.001")]
    [InlineData(1.001f, 0.5f, 1.001f, "changed 0 at 1.001", "progress 1.001")]
    [InlineData(0.5f, -0.2f, 0.3f, "changed -0.2 at 0.5", "progress 0.3")]
    [InlineData(0.9f, 0.3f, 1.001f, "changed 0.101 at 0.9", "progress 1.001")]
    public void A_change_is_clamped_and_reported_as_the_change_that_happened_before_the_score_moves(
        float start, float delta, float expected, string changed, string progress)
    {
        _score.ScoreProgress = start;

        _score.ChangeScore(delta, false);

        Assert.Equal(expected, _score.ScoreProgress, 5);
        Assert.Equal(expected, _score.Progress, 5);
        Assert.Equal([changed, progress], _events);
    }

    /// <summary>
    /// The target is first held to 0 to 1, and a lower target gives a change of 0. From 0.2, a
    /// target of 2 becomes 1 and the change is 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.5f, 0.7f, "changed 0 at 0.7")]
    [InlineData(0.2f, 0.5f, 0.5f, "changed 0.3 at 0.2")]
    [InlineData(0.2f, 2f, 1f, "changed 0.8 at 0.2")]
    [InlineData(-0.001f, -1f, 0f, "changed 0.001 at -0.001")]
    [InlineData(1.001f, 1f, 1.001f, "changed 0 at 1.001")]
    public void Setting_the_score_only_ever_raises_it_toward_a_target_within_zero_and_one(float start, float target, float expected, string changed)
    {
        _score.ScoreProgress = start;

        _score.SetScore(target, false);

        Assert.Equal(expected, _score.ScoreProgress, 5);
        Assert.Equal(changed, _events[0]);
    }

    [Fact]
    public void Writing_the_score_directly_keeps_it_within_the_limits()
    {
        _score.ScoreProgress = 3f;
        var high = _score.ScoreProgress;
        _score.ScoreProgress = -3f;

        Assert.Equal(1.001f, high, 5);
        Assert.Equal(-0.001f, _score.ScoreProgress, 5);
        // Direct writes raise no events, so the other tests can set a start without adding to the
        // log.
        Assert.Empty(_events);
    }

    /// <summary>
    /// The requested delta picks the pulse, not the clamped change: 0.5 at 1.001 moves nothing yet
    /// pulses light. Zero counts as medium.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, true, "LightImpact")]
    [InlineData(0.5f, -0.1f, true, "MediumImpact")]
    [InlineData(0.5f, 0f, true, "MediumImpact")]
    [InlineData(1.001f, 0.5f, true, "LightImpact")]
    [InlineData(0.5f, 0.1f, false, "")]
    public void A_change_with_vibration_pulses_light_for_a_gain_and_medium_otherwise(float start, float delta, bool withVibrate, string pulse)
    {
        var haptics = Haptics();
        _score.ScoreProgress = start;

        _score.ChangeScore(delta, withVibrate);

        Assert.Equal(pulse, string.Join(",", haptics.Calls));
    }

    /// <summary>
    /// Here the change SetScore works out decides: 0.7 toward 0.5 gives 0, so medium; 0.2 toward
    /// 0.5 gives 0.3, so light.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.5f, "MediumImpact")]
    [InlineData(0.2f, 0.5f, "LightImpact")]
    public void Setting_the_score_pulses_by_the_change_it_makes(float start, float target, string pulse)
    {
        var haptics = Haptics();
        _score.ScoreProgress = start;

        _score.SetScore(target, true);

        Assert.Equal([pulse], haptics.Calls);
    }

    private static RecordingHapticsBackend Haptics()
    {
        // The recording backend takes the place of the current one, so pulses end up in its Calls
        // list for the test to read.
        var backend = new RecordingHapticsBackend(true);
        HapticsService.Current.Backend = backend;
        Vibration.Enable();
        return backend;
    }
}
