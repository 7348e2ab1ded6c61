using Engine.Audio;

namespace Content.Sounds;

/// <summary>The short sound effects, made from notes and filtered noise.</summary>
internal static class EffectSounds
{
    private const float PEAK = 0.8f;

    // C major pentatonic from C6: C, D, E, G, A.
    private static readonly int[] Pentatonic = [84, 86, 88, 91, 93];

    /// <summary>One bright pickup blip; <paramref name="step"/> from 1 to 5 climbs the pentatonic scale.</summary>
    public static AudioClip Tap(string name, int step)
    {
        var frequency = Notes.Hz(Pentatonic[step - 1]);
        var mix = new SoundMixer(0.16f);
        mix.AddNote(0f, 0.16f, frequency, 1f, Instruments.Blip, frequency * 1.03f);
        mix.AddNote(0f, 0.1f, frequency * 2f, 0.15f, Instruments.Blip);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A low thud for a bad pickup.</summary>
    public static AudioClip Thud(string name)
    {
        var mix = new SoundMixer(0.25f);
        mix.AddNote(0f, 0.25f, 140f, 1f, Instruments.Thud, 55f);
        mix.AddNoise(0f, 0.06f, 0.6f, Instruments.Burst, 900f, 300f, 11);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A crunch of filtered noise over a low knock, for a wall hit.</summary>
    public static AudioClip Crunch(string name)
    {
        var mix = new SoundMixer(0.35f);
        mix.AddNoise(0f, 0.3f, 1f, Instruments.Burst, 3000f, 400f, 21);
        mix.AddNoise(0.04f, 0.25f, 0.7f, Instruments.Burst, 1800f, 300f, 22);
        mix.AddNote(0f, 0.2f, 90f, 0.5f, Instruments.Thud, 45f);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A button click.</summary>
    public static AudioClip Click(string name)
    {
        var mix = new SoundMixer(0.06f);
        mix.AddNote(0f, 0.06f, 1200f, 1f, Instruments.Knock, 700f);
        mix.AddNoise(0f, 0.015f, 0.3f, Instruments.Knock, 6000f, 3000f, 31);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A rising swell as something starts to move.</summary>
    public static AudioClip Rise(string name)
    {
        var mix = new SoundMixer(0.6f);
        mix.AddNoise(0f, 0.6f, 1f, Instruments.Swell, 300f, 3000f, 41);
        mix.AddNote(0f, 0.6f, 330f, 0.4f, Instruments.Swell, 660f);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A rising arpeggio for a reward: C, E, G, C.</summary>
    public static AudioClip Arpeggio(string name)
    {
        var mix = new SoundMixer(0.45f);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            mix.AddNote(i * 0.06f, 0.25f, Notes.Hz(notes[i]), 1f, Instruments.Bell);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>Two quick notes with a soft swish: up for a window opening, down for it closing.</summary>
    public static AudioClip Swish(string name, bool up)
    {
        var mix = new SoundMixer(0.18f);
        var (first, second) = up ? (79, 84) : (84, 79);
        mix.AddNote(0f, 0.1f, Notes.Hz(first), 0.6f, Instruments.Blip);
        mix.AddNote(0.06f, 0.12f, Notes.Hz(second), 0.6f, Instruments.Blip);
        mix.AddNoise(0f, 0.12f, 0.25f, Instruments.Blip, up ? 800f : 2500f, up ? 2500f : 800f, 51);
        return mix.ToClip(name, PEAK * 0.6f);
    }

    /// <summary>A short fanfare: C, E, G, then a held C major chord.</summary>
    public static AudioClip Fanfare(string name)
    {
        var mix = new SoundMixer(1.35f);
        int[] lead = [72, 76, 79];
        for (var i = 0; i < lead.Length; i++)
            mix.AddNote(i * 0.12f, 0.2f, Notes.Hz(lead[i]), 0.8f, Instruments.Horn);
        foreach (var note in (int[])[72, 76, 79, 84])
            mix.AddNote(0.4f, 0.95f, Notes.Hz(note), 0.5f, Instruments.Horn);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A falling phrase: G, F sharp, F, then a long E sagging down.</summary>
    public static AudioClip Fall(string name)
    {
        var mix = new SoundMixer(1.5f);
        int[] steps = [67, 66, 65];
        for (var i = 0; i < steps.Length; i++)
            mix.AddNote(i * 0.27f, 0.26f, Notes.Hz(steps[i]), 0.8f, Instruments.Horn);
        mix.AddNote(0.81f, 0.69f, Notes.Hz(64), 0.8f, Instruments.Horn, Notes.Hz(63));
        return mix.ToClip(name, PEAK * 0.9f);
    }
}
