/*
 * Holds the sound library to the code that uses it and to basic audio quality. Names are gathered
 * by reflection from constants and from the location templates, then looked up in
 * SoundLibrary.Names; the clips are measured sample by sample. CreateClips gives the table of
 * records, whose clip may still be null, while Clip gives the finished sound for a name. The last
 * test starts the background worker and polls TryGetMade until it has caught up.
 */
using System.Reflection;
using Content.Sounds;
using Content.Templates;

namespace Game.Tests.Presentation;

public sealed class SoundLibraryTests
{
    private const int SAMPLE_RATE = 44100;

    /// <summary>
    /// Taken from the library itself, so a newly added sound is measured without touching this
    /// class.
    /// </summary>
    public static TheoryData<string> EveryName => [.. SoundLibrary.Names];

    // The game's sound names live in constants named ..._SOUND or ..._MUSIC beside the code that plays them.
    private static List<(string Where, string Name)> NamedInCode()
        => [.. typeof(Sound).Assembly.GetTypes()
            .SelectMany(static type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(static field => field.IsLiteral && field.FieldType == typeof(string) && (field.Name.EndsWith("_SOUND", StringComparison.Ordinal) || field.Name.EndsWith("_MUSIC", StringComparison.Ordinal)))
            .Select(static field => (field.DeclaringType!.Name + "." + field.Name, (string)field.GetRawConstantValue()!))];

    [Fact]
    public void Every_sound_name_the_code_plays_is_in_the_library()
    {
        var names = SoundLibrary.Names.ToHashSet(StringComparer.Ordinal);
        // The scan reads const strings only, private ones included; a static readonly name would
        // not be literal and so would not be found.
        var named = NamedInCode();
        // The tutorial location is held apart from the list, so it has to be put in front by hand
        // to be checked too.
        named.AddRange(LocationsTemplate.Build().locations.Prepend(LocationsTemplate.Build().tutorialLocation).Select(static l => ("location " + l.Name, l.music)));
        named.Add(("the default location music", LocationConfig.DEFAULT_MUSIC));

        // A name played with a random suffix ("tap" for "tap1" to "tap5") counts by its first variation.
        Assert.All(named, entry => Assert.True(names.Contains(entry.Name) || names.Contains(entry.Name + "1"), $"{entry.Where} plays \"{entry.Name}\", which the library does not have"));
        // The check above passes on whatever was gathered, so a scan that found no constants would
        // go unnoticed. These two known entries prove that it reads them.
        Assert.Contains(("Drone.HUM_SOUND", "drone_hum"), named);
        Assert.Contains(("SwimmingPoolFinish.SPLASH_SOUND", "pool_splash"), named);
    }

    [Fact]
    public void Each_location_has_its_own_music_loop()
    {
        var locations = LocationsTemplate.Build();
        var music = locations.locations.Prepend(locations.tutorialLocation).Select(static l => l.music).ToList();
        var table = SoundLibrary.CreateClips();

        // Equal counts mean no two locations, the tutorial included, share a track.
        Assert.Equal(music.Count, music.Distinct().Count());
        Assert.DoesNotContain("bgr_menu", music);
        Assert.All(music, name => Assert.True(table.Single(clip => clip.name == name).loop, name + " does not loop"));
    }

    [Theory]
    [MemberData(nameof(EveryName))]
    public void Every_clip_is_finite_audible_centred_and_within_range(string name)
    {
        // The record is needed for its loop flag only; its own clip may be null, so the samples
        // come from SoundLibrary.Clip.
        var record = SoundLibrary.CreateClips().Single(clip => clip.name == name);
        var clip = SoundLibrary.Clip(name);
        var samples = clip.Samples.ToArray();
        var music = name.StartsWith("bgr_", StringComparison.Ordinal);

        Assert.Equal(SAMPLE_RATE, clip.SampleRate);
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) <= 1f, $"{name} has a sample {sample}"));
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 1f);
        Assert.True(Rms(samples) > 0.02f, $"{name} is nearly silent");
        // A mean away from zero is a constant offset, which wastes headroom and can click when the
        // clip starts or stops.
        Assert.InRange(samples.Average(), -0.005f, 0.005f);
        if (music)
            Assert.InRange(clip.Length, 8f, 32f);
        else
            Assert.InRange(clip.Length, 0.05f, 1.5f);
        if (record.loop)
        {
            // At the seam the last sample runs into the first: the jump must be no bigger than any step inside the clip.
            var largestStep = 0f;
            // Measuring the clip's own steepest step sets a limit that suits its content: a bright
            // sound may jump further at the seam than a soft one.
            for (var i = 1; i < samples.Length; i++)
                largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, $"{name} clicks at its seam: {samples[^1]} to {samples[0]}");
        }
        else
        {
            // Effects die away by their end.
            Assert.All(samples[^(SAMPLE_RATE / 1000)..], sample => Assert.InRange(sample, -0.05f, 0.05f));
        }
    }

    [Fact]
    public void The_drone_hum_is_steady_through_its_loop()
    {
        var samples = SoundLibrary.Clip("drone_hum").Samples.ToArray();
        // Whole-number division leaves up to three samples at the end outside the four quarters,
        // too few to matter to an RMS.
        var quarter = samples.Length / 4;

        // No fade at either end: each quarter of the loop is about as loud as the others.
        var levels = Enumerable.Range(0, 4).Select(q => Rms(samples[(q * quarter)..((q + 1) * quarter)])).ToList();
        Assert.True(levels.Min() > 0.7f * levels.Max(), string.Join(", ", levels));
        // The first 441 samples, 10 ms, are held to a looser limit than a quarter, since so short
        // a stretch may catch only part of a slow wave.
        Assert.True(Rms(samples[..(SAMPLE_RATE / 100)]) > 0.3f * levels.Max(), "the hum fades in at its start");
    }

    [Fact]
    public void The_worker_makes_every_clip_the_table_leaves_empty()
    {
        // Listed before the worker is started, so the names are those the table itself leaves
        // empty.
        var left = SoundLibrary.CreateClips().Where(static clip => clip.clip is null).Select(static clip => clip.name).ToList();

        SoundLibrary.MakeLaterClips();

        // The worker runs on real time, so this polls for up to a minute; on a timeout the message
        // lists only the names still missing.
        Assert.True(SpinWait.SpinUntil(() => left.TrueForAll(name => SoundLibrary.TryGetMade(name, out _)), TimeSpan.FromSeconds(60)),
            "never made: " + string.Join(", ", left.Where(name => !SoundLibrary.TryGetMade(name, out _))));
        // The first screens' effects never wait for the worker.
        Assert.All((string[])["window_open", "window_close", "pop_tap", "tap1", "win", "lose"], name => Assert.DoesNotContain(name, left));
    }

    private static float Rms(float[] samples)
    {
        // Summed in double, because a float total would lose small squares over many thousands of
        // samples.
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
