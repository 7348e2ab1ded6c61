namespace Engine.Audio;

/// <summary>Simple clips made from a formula: tones and noise, faded in and out so they do not click.</summary>
public static class AudioSynth
{
    public const int DefaultSampleRate = 22050;

    /// <summary>Seconds of the fade at each end.</summary>
    public const float FadeSeconds = 0.005f;

    /// <summary>A sine wave.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frequency);
        var samples = new float[SampleCount(seconds, sampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = volume * MathF.Sin(MathF.Tau * frequency * i / sampleRate) * Fade(i, samples.Length, sampleRate);
        return AudioClip.FromSamples(name, samples, sampleRate);
    }

    /// <summary>White noise from a seeded generator: the same seed gives the same clip.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, int seed = 0, int sampleRate = DefaultSampleRate)
    {
        var random = new Random(seed);
        var samples = new float[SampleCount(seconds, sampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = volume * ((2f * random.NextSingle()) - 1f) * Fade(i, samples.Length, sampleRate);
        return AudioClip.FromSamples(name, samples, sampleRate);
    }

    private static int SampleCount(float seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return (int)MathF.Round(seconds * sampleRate);
    }

    private static float Fade(int index, int count, int sampleRate)
    {
        var fade = Math.Max(1f, FadeSeconds * sampleRate);
        return MathF.Min(1f, MathF.Min(index / fade, (count - 1 - index) / fade));
    }
}
