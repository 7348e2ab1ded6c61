/*
 * Checks an AudioSource's playing state and play time by stepping a TestWorld whose frame length
 * is fixed. Source builds a speaker with a one-second tone, so the expected times follow from
 * frames times frame length times pitch. Time scale and listener pause are set through
 * OnMainThread. Frame lengths of 0.125 and 0.25 are binary fractions, so their sums are exact and
 * some times are compared without a tolerance.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static AudioSource Source(TestWorld world)
    {
        var source = world.Create<AudioSource>("speaker");
        source.Clip = AudioSynth.Tone("beep", 440f, 1f);
        return source;
    }

    /// <summary>
    /// Rows with time scale 0 expect the same seconds as those with 1, which pins playback to real
    /// time. At pitch 2 the clip lasts 0.5 s: after 0.45 s its time reads 0.9, and another 0.1 s
    /// carries it past the end, where the time returns to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.0)]
    [InlineData(2f, 1f, 0.5)]
    [InlineData(0.5f, 1f, 2.0)]
    [InlineData(1f, 0f, 1.0)]
    [InlineData(2f, 0f, 0.5)]
    public void PlayingEndsAfterTheClipLengthOverPitchOnRealTime(float pitch, float timeScale, double expectedSeconds)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var source = Source(world);
        source.Pitch = pitch;
        world.OnMainThread(() => Time.TimeScale = timeScale);

        source.Play();
        world.StepSeconds(expectedSeconds - 0.05);
        Assert.True(source.IsPlaying);
        Assert.Equal((expectedSeconds - 0.05) * pitch, source.Time, 1e-3);
        world.StepSeconds(0.1);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopingClipPlaysOnAndWrapsItsTime()
    {
        using var world = new TestWorld(frameTime: 0.25);
        var source = Source(world);
        source.Loop = true;

        source.Play();
        // Thirteen frames of 0.25 s make 3.25 s, so the time has wrapped three times and stands at
        // 0.25.
        world.Step(13);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 4);
    }

    [Fact]
    public void StopEndsAtOncePauseHoldsTheTimeAndPlayRestarts()
    {
        using var world = new TestWorld(frameTime: 0.125);
        var source = Source(world);
        source.Play();
        world.Step(2);

        source.Pause();
        world.Step(4);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);

        // UnPause goes on from the held 0.25, so one frame gives 0.375; the Play below starts
        // again from 0.
        source.UnPause();
        world.Step(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.375f, source.Time);

        source.Play();
        Assert.Equal(0f, source.Time);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndKeepTheSourcePlayingUntilTheyEnd()
    {
        using var world = new TestWorld(frameTime: 0.125);
        var source = world.Create<AudioSource>("speaker");
        var blip = AudioSynth.Tone("blip", 880f, 0.5f);

        source.PlayOneShot(blip);
        world.Step(2);
        // A blip lasts four frames. The first ends on frame 4 and this one, started after frame 2,
        // on frame 6, so the source must still play after frames 4 and 5.
        source.PlayOneShot(blip, 0.5f);
        world.Step(2);
        Assert.True(source.IsPlaying);
        world.Step(1);
        Assert.True(source.IsPlaying);
        world.Step(1);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(blip);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheListenersPauseHoldsEverySoundWhichStillCountsAsPlaying()
    {
        using var world = new TestWorld(frameTime: 0.125);
        var source = Source(world);
        source.Play();
        world.Step(2);

        world.OnMainThread(() => AudioListener.Pause = true);
        // These 2.5 s are longer than the clip, so only a held time keeps it from ending.
        world.Step(20);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);

        world.OnMainThread(() => AudioListener.Pause = false);
        world.Step(5);
        Assert.True(source.IsPlaying);
        world.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenEnabledAndDisablingStops()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var speaker = world.Create("speaker");
        // The object is inactive while it is set up, so the clip is in place when activation
        // triggers the play.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = AudioSynth.Tone("music", 220f, 10f);

        speaker.SetActive(true);
        Assert.True(source.IsPlaying);
        speaker.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void InstantiatingCopiesTheAuthoredSettings()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var original = Source(world);
        original.PlayOnAwake = false;
        original.Volume = 0.25f;
        original.Pitch = 1.5f;
        original.Mute = true;

        var copy = EngineObject.Instantiate(original);

        Assert.Same(original.Clip, copy.Clip);
        Assert.Equal((0.25f, 1.5f, true, false), (copy.Volume, copy.Pitch, copy.Mute, copy.IsPlaying));
    }
}
