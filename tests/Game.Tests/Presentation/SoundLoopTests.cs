/*
 * Follows loops through Sound.Play, Stop and StopAll, where what was asked for and what the audio
 * source does can differ for a while. A stopped loop keeps sounding as it fades, and a loop whose
 * clip is not made yet counts as playing before it sounds. The tests therefore compare
 * Sound.IsPlaying with the source from SoundFixture.Player.
 */
using Content.Sounds;

namespace Game.Tests.Presentation;

public sealed class SoundLoopTests
{
    [Fact]
    public void A_stopped_loop_fades_out_then_stops_with_its_volume_back_while_an_effect_stops_at_once()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("music", loop: true, volume: 0.5f), SoundFixture.Clip("fx")]);
        var music = SoundFixture.Player("music");
        Sound.Play("music");
        Sound.Play("fx");
        fixture.World.Step();

        Sound.StopAll();
        Assert.False(SoundFixture.Player("fx").IsPlaying);
        // Already false although the source is still fading: Sound reports the request, not the
        // source.
        Assert.False(Sound.IsPlaying("music"));
        var volumes = new List<float>();
        // The cap of 100 frames ends the loop if the fade never stops the source.
        while (music.IsPlaying && volumes.Count < 100)
        {
            fixture.World.Step();
            volumes.Add(music.Volume);
        }

        Assert.InRange(volumes.Count * (1f / 60f), SoundsManager.LOOP_FADE_SECONDS - 0.05f, SoundsManager.LOOP_FADE_SECONDS + 0.05f);
        Assert.True(volumes.Count > 5, "the fade is not a ramp");
        // The last entry is left out: the source has stopped by then and its volume is back at
        // 0.5, which would read as a rise.
        for (var i = 1; i < volumes.Count - 1; i++)
            Assert.True(volumes[i] < volumes[i - 1], $"the fade rises at step {i}: {string.Join(", ", volumes)}");
        Assert.Equal(0.5f, music.Volume);
    }

    [Fact]
    public void Playing_a_loop_on_its_way_out_brings_it_back_without_starting_it_over()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("music", loop: true, volume: 0.5f)]);
        var music = SoundFixture.Player("music");
        Sound.Play("music");
        fixture.World.StepSeconds(0.5);
        Sound.Stop("music");
        fixture.World.StepSeconds(0.1);
        var at = music.Time;

        Sound.Play("music");
        // The fixture's loop is a second long: it has not come round yet.
        fixture.World.StepSeconds(0.3);

        Assert.True(Sound.IsPlaying("music"));
        // Played on, the loop stands near 0.9 s; started over it would be near 0.3, below the 0.6
        // or so noted before.
        Assert.True(music.Time > at, "the loop started over");
        Assert.Equal(0.5f, music.Volume);
    }

    [Fact]
    public void A_play_asked_for_before_the_music_is_made_waits_for_it_and_a_stop_cancels_the_wait()
    {
        using var fixture = new SoundFixture(clips: [new SoundClip { name = "bgr_snow", loop = true, volume = 0.35f }, new SoundClip { name = "bgr_garden", loop = true, volume = 0.35f }]);

        Sound.Play("bgr_snow");
        Sound.Play("bgr_garden");
        Sound.Stop("bgr_garden");
        Assert.True(Sound.IsPlaying("bgr_snow"));
        Assert.True(SpinWait.SpinUntil(() => SoundLibrary.TryGetMade("bgr_snow", out _) && SoundLibrary.TryGetMade("bgr_garden", out _), TimeSpan.FromSeconds(60)), "the music was never made");
        // The wait above does not step the world, so this frame is where the finished clip reaches
        // the waiting source.
        fixture.World.Step();

        Assert.True(SoundFixture.Player("bgr_snow").IsPlaying);
        Assert.Same(SoundLibrary.Clip("bgr_snow"), SoundFixture.Player("bgr_snow").Clip);
        Assert.False(SoundFixture.Player("bgr_garden").IsPlaying);
        Assert.False(Sound.IsPlaying("bgr_garden"));
    }
}
