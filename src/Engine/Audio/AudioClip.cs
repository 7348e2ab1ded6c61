namespace Engine.Audio;

/// <summary>A mono sound made in code: float samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly int _sampleRate;

    // A deferred clip's samples: made once, by the first thread that needs them; others wait for that one.
    private readonly Lazy<AudioClip>? _made;

    private AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        _sampleRate = sampleRate;
    }

    private AudioClip(string name, Func<AudioClip> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        _made = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate => _made is null ? _sampleRate : _made.Value._sampleRate;

    public ReadOnlySpan<float> Samples => Data;

    public int SampleCount => Data.Length;

    /// <summary>Seconds at a pitch of 1.</summary>
    public float Length => (float)Data.Length / SampleRate;

    /// <summary>Whether the samples are there; a deferred clip has them once something needed them or <see cref="PrepareInBackground"/> finished.</summary>
    public bool IsMade => _made is null || _made.IsValueCreated;

    private float[] Data => _made is null ? _samples! : _made.Value._samples!;

    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate) => new(name, samples.ToArray(), sampleRate);

    /// <summary>From signed 16-bit PCM samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
            samples[i] = pcm[i] / 32768f;
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> builds when they are first needed (played, measured or read), so
    /// a long synthesis costs nothing until then. <paramref name="make"/> may run on any thread.
    /// </summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make) => new(name, make);

    /// <summary>Makes a deferred clip's samples on the thread pool; the task ends when they are there. A made clip is done at once.</summary>
    public Task PrepareInBackground()
        => IsMade ? Task.CompletedTask : Task.Run(() => _made!.Value);

    /// <summary>The samples as signed 16-bit PCM, clipped to range, into <paramref name="destination"/> of <see cref="SampleCount"/> values.</summary>
    public void CopyPcm16(Span<short> destination)
    {
        var samples = Data;
        if (destination.Length < samples.Length)
            throw new ArgumentException($"Clip '{Name}' needs room for {samples.Length} samples.", nameof(destination));
        for (var i = 0; i < samples.Length; i++)
            destination[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32768f), short.MinValue, short.MaxValue);
    }

    public override string ToString() => Name;
}
