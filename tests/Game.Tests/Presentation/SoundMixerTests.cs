/*
 * Checks how SoundMixer turns a mix into a clip: ToClip scales the summed sounds to the asked
 * peak, rounds them to 16-bit steps and closes the mixer. After that each further call must throw
 * and leave the finished clip as it was.
 */
using Content.Sounds;

namespace Game.Tests.Presentation;

public sealed class SoundMixerTests
{
    private static readonly Instrument Pluck = new(0.005f, 0.05f, 0.02f, [1f, 0.5f]);

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.35f)]
    public void A_clip_is_the_mix_scaled_to_its_peak_in_16_bit_steps(float peak)
    {
        var mix = new SoundMixer(0.05f);
        mix.AddNote(0f, 0.05f, 440f, 0.3f, Pluck);
        mix.AddNoise(0.01f, 0.02f, 0.7f, Pluck, 2000f, 500f, seed: 3);

        var samples = mix.ToClip("mix", peak).Samples.ToArray();

        // 0.05 s at 44100 samples a second.
        Assert.Equal(2205, samples.Length);
        Assert.All(samples, s => Assert.Equal(MathF.Round(s * 32768f), s * 32768f));
        // The peak may miss by two steps of 1/32768, as rounding needs: 0.35 is 11468.8 steps and
        // cannot be met exactly.
        Assert.Equal(peak, samples.Max(MathF.Abs), 1f / 16384f);
        Assert.Contains(samples, static s => s < 0f);
    }

    public static TheoryData<string> LaterUses => new() { "note", "hum", "noise", "wobble", "clip" };

    [Theory]
    [MemberData(nameof(LaterUses))]
    public void A_mix_that_became_a_clip_takes_nothing_more(string use)
    {
        var mix = new SoundMixer(0.02f);
        mix.AddNote(0f, 0.02f, 300f, 0.5f, Pluck);
        var clip = mix.ToClip("once", 0.5f);
        var before = clip.Samples.ToArray();

        // Wrapped in a delegate so that the call happens inside Assert.Throws and not here.
        Action later = use switch
        {
            "note" => () => mix.AddNote(0f, 0.02f, 300f, 0.5f, Pluck),
            "hum" => () => mix.AddHum(100f, 0.5f, [1f], 1f, 0.5f),
            "noise" => () => mix.AddNoise(0f, 0.02f, 0.5f, Pluck, 1000f, 100f, 1),
            "wobble" => () => mix.AddWobble(0f, 0.02f, 300f, 0.5f, Pluck, 5f, 0.1f),
            _ => () => mix.ToClip("twice", 0.9f),
        };

        Assert.Throws<InvalidOperationException>(later);
        Assert.Equal(before, clip.Samples.ToArray());
    }
}
