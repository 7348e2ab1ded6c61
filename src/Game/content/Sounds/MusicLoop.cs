namespace Content.Sounds;

/// <summary>A mix of a fixed length whose notes are cut to end inside it.</summary>
internal sealed class MusicLoop(float seconds)
{
    // Notes end this long before the loop's end.
    private const float TAIL = 0.02f;

    public SoundMixer Mix { get; } = new(seconds);

    public void Note(float start, float duration, int note, float amplitude, Instrument instrument)
        => Mix.AddNote(start, Fit(start, duration), Notes.Hz(note), amplitude, instrument);

    public void Chord(float start, float duration, int[] notes, float amplitude)
    {
        foreach (var note in notes)
            Note(start, duration, note, amplitude, Instruments.Pad);
    }

    /// <summary>A soft kick: a short low note falling in pitch.</summary>
    public void Kick(float start, float amplitude) => Mix.AddNote(start, Fit(start, 0.2f), 120f, amplitude, Instruments.Kick, 45f);

    /// <summary>A faint tick of noise.</summary>
    public void Hat(float start, float amplitude) => Mix.AddNoise(start, Fit(start, 0.04f), amplitude, Instruments.Knock, 9000f, 6000f, (int)(start * 1000f));

    /// <summary>A soft clap: a short burst of mid noise.</summary>
    public void Clap(float start, float amplitude) => Mix.AddNoise(start, Fit(start, 0.12f), amplitude, Instruments.Burst, 3500f, 1500f, (int)(start * 1000f) + 1);

    private float Fit(float start, float duration) => MathF.Min(duration, seconds - TAIL - start);
}
