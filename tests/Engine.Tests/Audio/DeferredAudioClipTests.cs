/*
 * Checks that a clip built by AudioClip.Deferred runs its maker when the sound is first needed,
 * runs it once, and then answers like a clip built directly from the same samples. Counted
 * supplies clips whose maker bumps a counter, which lets a test tell a read that made the sound
 * from one that reused it. Other cases mix background preparation with reads on the main thread,
 * and play a clip whose sound does not exist yet.
 */
using Engine.Audio;
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class DeferredAudioClipTests
{
    private const int SAMPLE_RATE = 8000;

    private static readonly float[] Made = [0.5f, -0.25f, 1f, 0f];

    // Each way of asking a clip about its sound, with what the made clip answers.
    public static TheoryData<string, Func<AudioClip, double>> Reads => new()
    {
        { "samples", static clip => clip.Samples[2] },
        { "count", static clip => clip.SampleCount },
        { "length", static clip => clip.Length },
        { "rate", static clip => clip.SampleRate },
        { "pcm", static clip => Pcm(clip)[1] },
    };

    // makes[0] counts the calls of the clip's maker.
    private static AudioClip Counted(int[] makes) => AudioClip.Deferred("later", () =>
    {
        // Sixteen clips can share this counter while their makers run on different threads, and a
        // plain increment could lose counts.
        Interlocked.Increment(ref makes[0]);
        return AudioClip.FromSamples("made", Made, SAMPLE_RATE);
    });

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_deferred_clip_is_made_by_its_first_read_and_answers_as_the_made_clip(string read, Func<AudioClip, double> answer)
    {
        var makes = new int[1];
        var clip = Counted(makes);
        var direct = AudioClip.FromSamples("made", Made, SAMPLE_RATE);

        // Neither building the clip nor asking IsMade may run the maker.
        Assert.False(clip.IsMade);
        Assert.Equal(0, makes[0]);
        Assert.Equal(answer(direct), answer(clip));
        // The repeated read must reuse the made sound, or the count below would be 2.
        Assert.Equal(answer(direct), answer(clip));

        Assert.True(clip.IsMade, read);
        Assert.Equal(1, makes[0]);
        // The clip keeps its own name, not the "made" its maker gives.
        Assert.Equal("later", clip.Name);
    }

    [Fact]
    public async Task Making_in_the_background_while_the_main_thread_reads_makes_the_samples_once()
    {
        var makes = new int[1];
        var clips = Enumerable.Range(0, 16).Select(_ => Counted(makes)).ToArray();

        var background = clips.Select(static clip => clip.PrepareInBackground()).ToArray();
        // These reads may overlap the preparations started above. Each length is 4 / 8000 = 0.0005
        // s.
        var lengths = clips.Select(static clip => clip.Length).ToArray();
        await Task.WhenAll(background);

        Assert.All(lengths, length => Assert.Equal(Made.Length / (float)SAMPLE_RATE, length));
        // One counter serves all the clips, so the total is one call per clip.
        Assert.Equal(clips.Length, makes[0]);
        Assert.All(clips, clip => Assert.True(clip.IsMade));
        Assert.True(clips[0].PrepareInBackground().IsCompletedSuccessfully);
    }

    [Fact]
    public void A_deferred_clip_played_before_it_was_made_ends_after_its_made_length()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var source = world.Create<AudioSource>("speaker");
        source.Clip = AudioClip.Deferred("later", static () => AudioSynth.Tone("tone", 440f, 0.5f));

        source.Play();
        // Four frames of 0.1 s reach 0.4 s of a 0.5 s tone, and two more pass its end, so no check
        // falls on the boundary itself.
        world.Step(4);
        Assert.True(source.IsPlaying);
        world.Step(2);

        Assert.False(source.IsPlaying);
    }

    private static short[] Pcm(AudioClip clip)
    {
        var pcm = new short[clip.SampleCount];
        clip.CopyPcm16(pcm);
        return pcm;
    }
}
