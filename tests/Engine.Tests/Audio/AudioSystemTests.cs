/*
 * Pins the exact sequence of calls that playing sources cause on an IAudioBackend. A
 * RecordingAudioBackend is installed on the world's AudioSystem before a source is created, the
 * test then drives the source and the AudioListener, and the recorded lines are compared as a
 * whole, so an extra, missing or reordered call fails.
 */
using Engine.Audio;
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    [Fact]
    public void TheBackendSeesEveryChangeInOrder()
    {
        using var world = new TestWorld(frameTime: 0.125);
        var backend = new RecordingAudioBackend();
        AudioSystem.For(world.Context).Backend = backend;
        var source = world.Create<AudioSource>("speaker");
        source.Clip = AudioSynth.Tone("hum", 110f, 0.5f);
        source.Loop = true;
        var blip = AudioSynth.Tone("blip", 880f, 0.25f);

        source.Play();
        source.Volume = 0.5f;
        source.Pitch = 2f;
        source.PlayOneShot(blip, 0.5f);
        world.OnMainThread(() => AudioListener.Pause = true);
        world.OnMainThread(() => AudioListener.Pause = false);
        world.OnMainThread(() => AudioListener.Volume = 0.5f);
        // At pitch 2 the 0.25 s blip lasts one frame of 0.125 s, so its voice is stopped during
        // these steps while the looping hum plays on.
        world.Step(2);
        source.Mute = true;
        source.Play();
        source.Stop();

        // Volumes are products: the blip starts at 0.5 * 0.5 = 0.25, and the listener's 0.5 makes
        // that 0.125, written as 0.13. Playing again stops voice 100 and reuses clip 1 without a
        // second load.
        Assert.Equal(
        [
            "load hum",
            "play 1 volume 1 pitch 1 loop True -> 100",
            "volume 100 0.5",
            "pitch 100 2",
            "load blip",
            "play 5 volume 0.25 pitch 2 loop False -> 101",
            "pause 100",
            "pause 101",
            "resume 100",
            "resume 101",
            "volume 100 0.25",
            "volume 101 0.13",
            "stop 101",
            "volume 100 0",
            "stop 100",
            "play 1 volume 0 pitch 2 loop True -> 102",
            "stop 102",
        ], backend.Calls);
    }

    /// <summary>
    /// A voice is held while either pause applies, and the backend hears only the changes: one
    /// pause although both are set, and one resume when the second is lifted.
    /// </summary>
    [Fact]
    public void SoundsStartedDuringTheListenersPauseStartPausedAndKeepTheirOwnPause()
    {
        using var world = new TestWorld(frameTime: 0.125);
        var backend = new RecordingAudioBackend();
        AudioSystem.For(world.Context).Backend = backend;
        var source = world.Create<AudioSource>("speaker");
        source.Clip = AudioSynth.Tone("hum", 110f, 5f);
        world.OnMainThread(() => AudioListener.Pause = true);

        source.Play();
        source.Pause();
        world.OnMainThread(() => AudioListener.Pause = false);
        source.UnPause();

        Assert.Equal(["load hum", "play 1 volume 1 pitch 1 loop False -> 100", "pause 100", "resume 100"], backend.Calls);
    }
}
