/*
 * Checks the samples of the sounds the game plays: level, length, loop flag, loudness against each
 * other and pitch order. Table loads the sounds manager's records and fills in clips not made yet,
 * and the tests then measure raw samples with Loudness, Rms and ZeroCrossings. Nothing is played,
 * so no audio device or stepping is involved.
 */
using Content;
using Content.Sounds;
using Engine.Testing;

namespace Game.Tests.Presentation;

public sealed class SoundContentTests
{
    private const int SAMPLE_RATE = 44100;

    // Every name the game plays, and whether it is a music loop.
    public static TheoryData<string, bool> PlayedNames => new()
    {
        { "bgr_menu", true },
        { "bgr_level", true },
        { "lose", false },
        { "win", false },
        { "tap1", false },
        { "tap2", false },
        { "tap3", false },
        { "tap4", false },
        { "tap5", false },
        { "reward_appear", false },
        { "pop_tap", false },
        { "process_begin", false },
        { "window_open", false },
        { "window_close", false },
    };

    /// <summary>
    /// Loads the table in a world of its own, which is disposed on return; the records and their
    /// clips are still read afterwards. Records that already hold a clip keep it, and only the
    /// empty ones ask SoundLibrary.
    /// </summary>
    private static SoundClip[] Table()
    {
        using var world = new TestWorld();
        ResourceCatalogue.Sounds.Kind.Register(world.Context.Resources);
        var table = global::Assets.Load<SoundsManager>(ResourceCatalogue.Sounds.SOUNDS_MANAGER).Clips;
        // The music is made on a worker after the boot: wait for it here.
        foreach (var record in table)
            record.clip ??= SoundLibrary.Clip(record.name);
        return [.. table];
    }

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void Every_played_name_has_an_audible_clip_in_range_of_a_sensible_length(string name, bool music)
    {
        // Single also fails on a duplicate, so each name must stand in the table exactly once.
        var record = Assert.Single(Table(), clip => clip.name == name);
        var clip = record.clip!;
        var samples = clip.Samples.ToArray();

        Assert.False(record.disabled);
        Assert.Equal(music, record.loop);
        Assert.Equal(SAMPLE_RATE, clip.SampleRate);
        Assert.All(samples, sample => Assert.InRange(sample, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, $"{name} is nearly silent");
        // The peak alone would let one loud spike pass; the RMS asks for energy over the whole
        // clip.
        Assert.True(Rms(samples, 0, samples.Length) > 0.01f, $"{name} is nearly silent");
        if (music)
            Assert.InRange(clip.Length, 8f, 16f);
        else
            Assert.InRange(clip.Length, 0.03f, 2f);
    }

    [Theory]
    [InlineData("bgr_menu")]
    [InlineData("bgr_level")]
    public void A_music_loop_starts_and_ends_in_silence_so_its_seam_does_not_click(string name)
    {
        var samples = Table().Single(clip => clip.name == name).clip!.Samples.ToArray();

        // Notes swell in from the first sample and have died away a little before the last.
        Assert.All(samples[..(SAMPLE_RATE / 4000)], sample => Assert.InRange(sample, -0.02f, 0.02f));
        // The last 220 samples, about 5 ms, against only 11 at the start.
        Assert.All(samples[^(SAMPLE_RATE / 200)..], sample => Assert.InRange(sample, -0.02f, 0.02f));
        Assert.InRange(samples[^1] - samples[0], -0.005f, 0.005f);
        // Measures one second from the midpoint, so the quiet ends cannot be met by a loop that is
        // silent throughout.
        Assert.True(Rms(samples, samples.Length / 2, SAMPLE_RATE) > 0.05f, $"{name} goes quiet in the middle");
    }

    [Fact]
    public void The_music_sits_under_the_effects()
    {
        var table = Table();
        var loudestMusic = table.Where(clip => clip.loop).Max(Loudness);
        var quietestEffect = table.Where(clip => !clip.loop).Min(Loudness);

        Assert.True(loudestMusic < quietestEffect, $"music {loudestMusic} against effects {quietestEffect}");
    }

    [Fact]
    public void The_five_pickup_blips_climb_in_pitch()
    {
        var table = Table();
        // Zero crossings stand in for pitch. They are counted over the whole clip, not per second,
        // so the comparison speaks of pitch only between clips of like length.
        var pitches = Enumerable.Range(1, 5).Select(i => ZeroCrossings(table.Single(clip => clip.name == "tap" + i).clip!.Samples.ToArray())).ToList();

        for (var i = 1; i < pitches.Count; i++)
            Assert.True(pitches[i] > pitches[i - 1], $"tap{i + 1} is not above tap{i}: {string.Join(", ", pitches)}");
        // An octave doubles the frequency, hence the factor of two between the last blip and the
        // first.
        Assert.True(pitches[^1] < 2 * pitches[0], "the five blips span less than an octave");
    }

    [Fact]
    public void The_clips_are_made_once_and_shared_by_every_load()
    {
        var first = Table();
        var second = Table();

        // Zip pairs the records by position, so both loads must also list them in the same order.
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First.clip, pair.Second.clip));
    }

    /// <summary>
    /// The peak as heard: a clip peaking at 0.8 with volume 0.5 counts as 0.4.
    /// </summary>
    private static float Loudness(SoundClip clip) => clip.volume * clip.clip!.Samples.ToArray().Max(MathF.Abs);

    private static float Rms(float[] samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
            sum += samples[i] * samples[i];
        return (float)Math.Sqrt(sum / count);
    }

    private static int ZeroCrossings(float[] samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so touching it is no crossing: 0.2, 0, -0.1, 0.3 gives two,
            // one into the negative sample and one out of it.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
                crossings++;
        }
        return crossings;
    }
}
