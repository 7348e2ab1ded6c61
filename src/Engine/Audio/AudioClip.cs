namespace Engine.Audio;

/// <summary>A mono sound made in code: float samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Seconds at a pitch of 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate) => new(name, samples.ToArray(), sampleRate);

    /// <summary>A clip that keeps <paramref name="samples"/> itself, not a copy: whoever makes it hands the array over.</summary>
    public static AudioClip Adopting(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new(name, samples, sampleRate);
    }

    /// <summary>From signed 16-bit PCM samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
            samples[i] = pcm[i] / 32768f;
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>The samples as signed 16-bit PCM, clipped to range, into <paramref name="destination"/> of <see cref="SampleCount"/> values.</summary>
    public void CopyPcm16(Span<short> destination)
    {
        if (destination.Length < _samples.Length)
            throw new ArgumentException($"Clip '{Name}' needs room for {_samples.Length} samples.", nameof(destination));
        for (var i = 0; i < _samples.Length; i++)
            destination[i] = (short)Math.Clamp(MathF.Round(_samples[i] * 32768f), short.MinValue, short.MaxValue);
    }

    public override string ToString() => Name;
}
