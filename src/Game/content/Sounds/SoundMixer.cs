using Engine.Audio;

namespace Content.Sounds;

/// <summary>A mono buffer that notes and filtered noise are mixed into, then turned into a 16-bit clip.</summary>
internal sealed class SoundMixer
{
    public const int SAMPLE_RATE = 44100;

    private readonly float[] _samples;
    private bool _spent;

    public SoundMixer(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _samples = new float[(int)MathF.Round(seconds * SAMPLE_RATE)];
    }

    /// <summary>A note from <paramref name="start"/> seconds, gliding to <paramref name="glideTo"/> Hz when that is above 0.</summary>
    public void AddNote(float start, float duration, float frequency, float amplitude, Instrument instrument, float glideTo = 0f)
    {
        ThrowIfSpent();
        var first = (int)(start * SAMPLE_RATE);
        var count = Math.Min((int)(duration * SAMPLE_RATE), _samples.Length - first);
        var ratio = glideTo > 0f ? glideTo / frequency : 1f;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SAMPLE_RATE;
            var current = ratio == 1f ? frequency : frequency * MathF.Pow(ratio, time / duration);
            // Kept within one turn as it goes: a remainder per sample would cost more than the rest of the note.
            phase += Math.Tau * current / SAMPLE_RATE;
            if (phase >= Math.Tau)
                phase -= Math.Tau;
            _samples[first + i] += amplitude * instrument.Envelope(time, duration) * Partials(instrument.Harmonics, (float)phase, current);
        }
    }

    /// <summary>A note whose pitch wobbles about <paramref name="frequency"/> and settles, like a plucked spring.</summary>
    public void AddWobble(float start, float duration, float frequency, float amplitude, Instrument instrument, float wobbleHz, float depth)
    {
        ThrowIfSpent();
        var first = (int)(start * SAMPLE_RATE);
        var count = Math.Min((int)(duration * SAMPLE_RATE), _samples.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SAMPLE_RATE;
            var settle = MathF.Exp(-3f * time / duration);
            var current = frequency * (1f + (depth * settle * MathF.Sin(MathF.Tau * wobbleHz * time)));
            phase += Math.Tau * current / SAMPLE_RATE;
            _samples[first + i] += amplitude * instrument.Envelope(time, duration) * Partials(instrument.Harmonics, (float)(phase % Math.Tau), current);
        }
    }

    /// <summary>
    /// A steady tone over the whole buffer with a slow swell of its loudness. With whole numbers of cycles of the
    /// tone and of the swell in the buffer it repeats without a seam.
    /// </summary>
    public void AddHum(float frequency, float amplitude, float[] harmonics, float swellHz, float swellDepth)
    {
        ThrowIfSpent();
        for (var i = 0; i < _samples.Length; i++)
        {
            var time = (double)i / SAMPLE_RATE;
            var phase = (float)(Math.Tau * frequency * time % Math.Tau);
            var swell = 1f - (swellDepth * 0.5f * (1f - MathF.Cos((float)(Math.Tau * swellHz * time))));
            _samples[i] += amplitude * swell * Partials(harmonics, phase, frequency);
        }
    }

    /// <summary>White noise through a low-pass filter whose cutoff sweeps from one frequency to another.</summary>
    public void AddNoise(float start, float duration, float amplitude, Instrument envelope, float cutoffFrom, float cutoffTo, int seed)
    {
        ThrowIfSpent();
        var random = new Random(seed);
        var first = (int)(start * SAMPLE_RATE);
        var count = Math.Min((int)(duration * SAMPLE_RATE), _samples.Length - first);
        float low = 0f, lower = 0f;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SAMPLE_RATE;
            var cutoff = cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, time / duration);
            var blend = 1f - MathF.Exp(-MathF.Tau * cutoff / SAMPLE_RATE);
            low += blend * (((2f * random.NextSingle()) - 1f) - low);
            lower += blend * (low - lower);
            _samples[first + i] += amplitude * envelope.Envelope(time, duration) * lower;
        }
    }

    /// <summary>
    /// Scales the mix so its loudest sample is <paramref name="peak"/> and rounds it to 16-bit steps. The clip keeps
    /// the mix's own buffer, a large one for music, so the mixer is spent afterwards.
    /// </summary>
    public AudioClip ToClip(string name, float peak)
    {
        ThrowIfSpent();
        var loudest = 0f;
        foreach (var sample in _samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest == 0f)
            throw new InvalidOperationException($"Sound {name} came out silent.");
        var scale = peak / loudest;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = (short)MathF.Round(Math.Clamp(_samples[i] * scale, -1f, 1f) * short.MaxValue) / 32768f;
        _spent = true;
        return AudioClip.Adopting(name, _samples, SAMPLE_RATE);
    }

    private void ThrowIfSpent()
    {
        if (_spent)
            throw new InvalidOperationException("This mix is already a clip.");
    }

    // Overtones above half the sample rate would fold back as noise, so they are left out.
    private static float Partials(float[] harmonics, float phase, float frequency)
    {
        var sum = 0f;
        for (var k = 0; k < harmonics.Length && (k + 1) * frequency < SAMPLE_RATE / 2f; k++)
            sum += harmonics[k] * MathF.Sin((k + 1) * phase);
        return sum;
    }
}
