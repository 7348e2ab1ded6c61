namespace Content.Sounds;

/// <summary>How a synthesised note sounds: its envelope (seconds) and the weights of its overtones.</summary>
/// <param name="Attack">Rise from silence to full.</param>
/// <param name="Decay">Time constant of the fall after the attack; infinite to hold.</param>
/// <param name="Release">Fade to silence before the note's end.</param>
/// <param name="Harmonics">Weight of the fundamental, then of each overtone.</param>
internal sealed record Instrument(float Attack, float Decay, float Release, float[] Harmonics)
{
    /// <summary>Gain at <paramref name="time"/> seconds into a note of <paramref name="duration"/> seconds: 0 at both ends.</summary>
    public float Envelope(float time, float duration)
    {
        var attack = MathF.Min(1f, time / Attack);
        var release = MathF.Min(1f, MathF.Max(0f, duration - time) / Release);
        return attack * release * MathF.Exp(-time / Decay);
    }
}
