/*
 * Checks that 16-bit samples survive conversion into a clip and back, and that generated clips
 * have the requested length, loudness and repeatability.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// The rows include both ends of the range, which is uneven: -32768 to 32767. Scaling or
    /// rounding that differs between the two directions would show there.
    /// </summary>
    [Theory]
    [InlineData(short.MinValue)]
    [InlineData((short)-1)]
    [InlineData((short)0)]
    [InlineData((short)12345)]
    [InlineData(short.MaxValue)]
    public void Pcm16SurvivesARoundTrip(short sample)
    {
        var clip = AudioClip.FromPcm16("pcm", [sample, sample], 8000);
        var back = new short[2];

        clip.CopyPcm16(back);

        Assert.Equal(sample, back[0]);
        // Length is samples divided by rate: 2 / 8000 s.
        Assert.Equal(2f / 8000f, clip.Length);
    }

    [Fact]
    public void SynthesisedClipsHaveTheirLengthStayInRangeAndRepeatBySeed()
    {
        var tone = AudioSynth.Tone("tone", 440f, 0.5f, volume: 0.8f);
        var noise = AudioSynth.Noise("noise", 0.25f, seed: 3);

        Assert.Equal(0.5f, tone.Length, 3);
        Assert.All(tone.Samples.ToArray(), s => Assert.InRange(s, -0.8f, 0.8f));
        Assert.Equal(0f, tone.Samples[0]);
        // The seed alone decides the noise: a different clip name with seed 3 gives identical
        // samples, while seed 4 does not.
        Assert.Equal(noise.Samples.ToArray(), AudioSynth.Noise("again", 0.25f, seed: 3).Samples.ToArray());
        Assert.NotEqual(noise.Samples.ToArray(), AudioSynth.Noise("other", 0.25f, seed: 4).Samples.ToArray());
    }
}
