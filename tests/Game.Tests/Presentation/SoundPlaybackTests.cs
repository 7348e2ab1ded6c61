/*
 * Checks the by-name operations of Sound against small clip tables made by SoundFixture. Each
 * record in the manager's Clips has its own audio player in source, and the tests read that player
 * directly to see what an operation did. Most clips are one-second tones, so a clip that has just
 * been started is still playing when the asserts run, unless something stopped it.
 */
namespace Game.Tests.Presentation;

public sealed class SoundPlaybackTests
{
    private const string MISSING = "nope";

    [Fact]
    public void Play_starts_the_named_clip_over_from_its_start()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("a"), SoundFixture.Clip("b")]);
        Sound.Play("a");
        fixture.World.StepSeconds(0.5);
        // Half a second was stepped; the lower bound of 0.4 leaves room for frame rounding while
        // proving that the clip had moved on before the restart.
        Assert.True(SoundFixture.Player("a").Time > 0.4f);

        Sound.Play("a");

        Assert.True(Sound.IsPlaying("a"));
        Assert.Equal(0f, SoundFixture.Player("a").Time);
        Assert.False(Sound.IsPlaying("b"));
    }

    /// <summary>
    /// Null means the operation must not throw. PlayRandomBySuffix is called with a count of 2,
    /// which leaves 1 as the only suffix, so its message can name nope1 for certain.
    /// </summary>
    public static TheoryData<string, string?> MissingCases => new()
    {
        { "Play", null },
        { "Stop", null },
        { "IsPlaying", "Sound nope not found!" },
        { "GetVolume", "Sound nope not found!" },
        { "SetVolume", "Sound nope not found!" },
        { "SetPitch", "Sound nope not found!" },
        { "PlayRandomBySuffix", "Sound nope1 not found!" },
        { "SetVolume(clip)", "Sound not found!" },
    };

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void A_name_with_no_clip_is_only_logged_by_play_and_stop_and_an_error_elsewhere(string operation, string? thrown)
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("a")]);
        // The last operation passes a new record that is also named a. It still counts as not
        // found, so that overload looks for the record itself and not for its name.
        Action act = operation switch
        {
            "Play" => () => Sound.Play(MISSING),
            "Stop" => () => Sound.Stop(MISSING),
            "IsPlaying" => () => Sound.IsPlaying(MISSING),
            "GetVolume" => () => Sound.GetVolume(MISSING),
            "SetVolume" => () => Sound.SetVolume(MISSING, 0.5f),
            "SetPitch" => () => Sound.SetPitch(MISSING, 2f),
            "PlayRandomBySuffix" => () => Sound.PlayRandomBySuffix(MISSING, 2),
            "SetVolume(clip)" => () => Sound.SetVolume(SoundFixture.Clip("a"), 0.5f),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };

        if (thrown is null)
        {
            act();
        }
        else
        {
            var error = Assert.Throws<KeyNotFoundException>(act);
            Assert.Equal(thrown, error.Message);
        }

        var logged = fixture.World.Errors.Where(line => line.Contains("not found", StringComparison.Ordinal)).ToList();
        // Play is the one operation that must leave a line in the world's errors; Stop passes
        // without one, and those that throw do not log as well.
        Assert.Equal(operation == "Play" ? 1 : 0, logged.Count);
        if (operation == "Play")
            Assert.EndsWith("Sound nope not found!", logged[0], StringComparison.Ordinal);
        Assert.False(SoundFixture.Player("a").IsPlaying);
    }

    [Fact]
    public void The_first_of_two_clips_with_one_name_wins()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("dup", volume: 0.3f), SoundFixture.Clip("dup", volume: 0.7f)]);
        // Reached by index, because SoundFixture.Player returns the first clip with a name and
        // would never give the second.
        var second = SoundFixture.Manager.Clips[1].source!;

        Sound.Play("dup");
        Sound.SetPitch("dup", 2f);

        Assert.Equal(0.3f, Sound.GetVolume("dup"));
        Assert.True(SoundFixture.Manager.Clips[0].source!.IsPlaying);
        Assert.Equal(2f, SoundFixture.Manager.Clips[0].source!.Pitch);
        Assert.False(second.IsPlaying);
        Assert.Equal(1f, second.Pitch);
    }

    [Fact]
    public void A_disabled_clip_stays_silent_but_is_found_by_every_other_operation()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("off1", disabled: true, volume: 0.6f)]);
        var player = SoundFixture.Player("off1");

        Sound.Play("off1");
        // A count of 2 can only draw suffix 1, so this surely picks off1, the disabled clip.
        Sound.PlayRandomBySuffix("off", 2);
        Sound.SetVolume("off1", 0.25f);
        Sound.SetPitch("off1", 1.5f);
        Sound.Stop("off1");

        Assert.False(Sound.IsPlaying("off1"));
        Assert.False(player.IsPlaying);
        // GetVolume still gives the 0.6 of the record, while SetVolume changed only the player,
        // which now has 0.25.
        Assert.Equal(0.6f, Sound.GetVolume("off1"));
        Assert.Equal(0.25f, player.Volume);
        Assert.Equal(1.5f, player.Pitch);
        // A disabled clip is not a missing one, so Play must not log it as not found.
        Assert.Empty(fixture.World.Errors);
    }

    [Theory]
    [InlineData(2, new[] { "tap1" })]
    [InlineData(4, new[] { "tap1", "tap2", "tap3" })]
    [InlineData(6, new[] { "tap1", "tap2", "tap3", "tap4", "tap5" })]
    public void The_random_suffix_runs_from_one_to_below_the_count(int variationsCount, string[] expected)
    {
        // Six clips exist, but a count of 6 draws from 1 to 5, so tap6 must stay silent: the upper
        // bound is exclusive.
        using var fixture = new SoundFixture(clips: [.. Enumerable.Range(1, 6).Select(i => SoundFixture.Clip("tap" + i))]);

        // Each draw restarts its clip and nothing advances, so what plays afterwards is what was drawn.
        for (var i = 0; i < 300; i++)
            Sound.PlayRandomBySuffix("tap", variationsCount);

        // With even draws among five suffixes, the chance of missing a given one in 300 tries is
        // 0.8 to the power 300, about 1e-29. The names come out in table order, not in the order
        // drawn.
        Assert.Equal(expected, SoundFixture.Manager.Clips.Where(tap => tap.source!.IsPlaying).Select(tap => tap.name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_suffix_count_that_leaves_nothing_to_draw_is_refused(int variationsCount)
    {
        // Both tap0 and tap1 exist, so the exception can only come from the empty range and not
        // from a failed lookup.
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("tap0"), SoundFixture.Clip("tap1")]);

        Assert.Throws<ArgumentOutOfRangeException>(() => Sound.PlayRandomBySuffix("tap", variationsCount));
        Assert.False(SoundFixture.Player("tap0").IsPlaying);
    }

    [Fact]
    public void Stop_ends_one_clip_and_stop_all_ends_the_rest_loops_included()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("a"), SoundFixture.Clip("b"), SoundFixture.Clip("music", loop: true)]);
        Sound.Play("a");
        Sound.Play("b");
        Sound.Play("music");

        Sound.Stop("a");
        Assert.Equal([false, true, true], [Sound.IsPlaying("a"), Sound.IsPlaying("b"), Sound.IsPlaying("music")]);

        Sound.StopAll();
        // Stop is checked at once above, whereas the result of StopAll is read after one more
        // frame.
        fixture.World.Step();
        Assert.Equal([false, false, false], [Sound.IsPlaying("a"), Sound.IsPlaying("b"), Sound.IsPlaying("music")]);
    }

    [Fact]
    public void The_manager_gives_each_clip_a_player_set_from_its_record_that_does_not_start_by_itself()
    {
        // The two records differ in volume, pitch and loop, so a player set from the wrong record
        // or left at its defaults shows up.
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("a", volume: 0.4f, pitch: 1.25f), SoundFixture.Clip("b", loop: true, volume: 0.9f, pitch: 0.5f)]);
        // A few frames pass without any Play call, which gives a player that starts by itself the
        // time to do so.
        fixture.World.Step(3);

        foreach (var record in SoundFixture.Manager.Clips)
        {
            var player = record.source!;
            // The players sit on the manager's own object and therefore live as long as it does.
            Assert.Same(SoundFixture.Manager.SceneObject, player.SceneObject);
            Assert.Same(record.clip, player.Clip);
            Assert.Equal((record.volume, record.pitch, record.loop), (player.Volume, player.Pitch, player.Loop));
            Assert.False(player.IsPlaying);
        }
        Assert.NotSame(SoundFixture.Player("a"), SoundFixture.Player("b"));
    }
}
