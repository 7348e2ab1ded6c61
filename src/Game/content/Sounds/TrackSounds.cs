using Engine.Audio;

namespace Content.Sounds;

/// <summary>The soft effects of the runway's pads, zones and rides.</summary>
internal static class TrackSounds
{
    private const float PEAK = 0.7f;

    /// <summary>A springy "boing": a low note that wobbles up and settles, with a faint octave.</summary>
    public static AudioClip Boing(string name)
    {
        var mix = new SoundMixer(0.32f);
        mix.AddWobble(0f, 0.32f, 260f, 1f, Instruments.Spring, 11f, 0.18f);
        mix.AddNote(0f, 0.2f, 180f, 0.4f, Instruments.Spring, 520f);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A springboard: a deeper boing that glides up into the air.</summary>
    public static AudioClip Springboard(string name)
    {
        var mix = new SoundMixer(0.45f);
        mix.AddWobble(0f, 0.45f, 200f, 1f, Instruments.Spring, 8f, 0.22f);
        mix.AddNote(0.02f, 0.4f, 300f, 0.45f, Instruments.Blip, 900f);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A heavy pull down: a round note sinking a fifth below a soft rush.</summary>
    public static AudioClip Gravity(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNote(0f, 0.5f, 330f, 1f, Instruments.Bass, 150f);
        mix.AddNoise(0f, 0.4f, 0.35f, Instruments.Whoosh, 1800f, 400f, 61);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A sideways push: a soft whoosh over a small boing.</summary>
    public static AudioClip Push(string name)
    {
        var mix = new SoundMixer(0.45f);
        mix.AddNoise(0f, 0.45f, 1f, Instruments.Whoosh, 600f, 3500f, 62);
        mix.AddWobble(0f, 0.25f, 220f, 0.5f, Instruments.Spring, 10f, 0.15f);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A soft shimmer: quick high bell notes of a pentatonic run.</summary>
    public static AudioClip Shimmer(string name)
    {
        var mix = new SoundMixer(0.6f);
        int[] run = [91, 93, 96, 98, 100, 103];
        for (var i = 0; i < run.Length; i++)
            mix.AddNote(i * 0.045f, 0.35f, Notes.Hz(run[i]), 0.5f - (i * 0.05f), Instruments.Tine);
        mix.AddNoise(0f, 0.5f, 0.12f, Instruments.Whoosh, 6000f, 9000f, 63);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A vacuum cleaner's whirr: a rising motor note under rushing air.</summary>
    public static AudioClip Vacuum(string name)
    {
        var mix = new SoundMixer(1f);
        mix.AddNote(0f, 1f, 140f, 0.5f, Instruments.Swell, 420f);
        mix.AddNoise(0f, 1f, 1f, Instruments.Swell, 500f, 4000f, 64);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A light hop from tile to tile.</summary>
    public static AudioClip Hop(string name)
    {
        var mix = new SoundMixer(0.18f);
        mix.AddNote(0f, 0.18f, Notes.Hz(76), 0.8f, Instruments.Spring, Notes.Hz(83));
        mix.AddNoise(0f, 0.03f, 0.2f, Instruments.Knock, 2500f, 1200f, 65);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A turntable's soft ratchet: four ticks climbing in pitch.</summary>
    public static AudioClip Turntable(string name)
    {
        var mix = new SoundMixer(0.4f);
        for (var i = 0; i < 4; i++)
            mix.AddNote(i * 0.08f, 0.06f, 700f + (i * 120f), 0.6f, Instruments.Knock, 500f);
        mix.AddNote(0f, 0.4f, Notes.Hz(79), 0.3f, Instruments.Swell, Notes.Hz(84));
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>Stepping onto a moving walkway: a rolling hum that rises a little.</summary>
    public static AudioClip Walkway(string name)
    {
        var mix = new SoundMixer(0.6f);
        mix.AddNote(0f, 0.6f, 110f, 0.6f, Instruments.Swell, 165f);
        mix.AddNoise(0f, 0.6f, 0.6f, Instruments.Swell, 300f, 1200f, 66);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>Swinging round a pole: a whoosh that rises and falls with a "whee" on top.</summary>
    public static AudioClip PoleSwing(string name)
    {
        var mix = new SoundMixer(0.8f);
        mix.AddNoise(0f, 0.4f, 1f, Instruments.Whoosh, 500f, 3000f, 67);
        mix.AddNoise(0.35f, 0.45f, 0.8f, Instruments.Whoosh, 3000f, 500f, 68);
        mix.AddNote(0.05f, 0.6f, Notes.Hz(79), 0.35f, Instruments.Flute, Notes.Hz(86));
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A fall into a pit: a soft whistle gliding down.</summary>
    public static AudioClip PitFall(string name)
    {
        var mix = new SoundMixer(0.8f);
        mix.AddNote(0f, 0.8f, 1200f, 0.7f, Instruments.Flute, 250f);
        mix.AddNoise(0f, 0.8f, 0.25f, Instruments.Swell, 2500f, 400f, 69);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>
    /// A drone's rotors: a one-second loop of a low hum with a near-unison partner that beats once a second and a
    /// flutter of eight swells; every part fits whole cycles into the loop, so it repeats without a seam.
    /// </summary>
    public static AudioClip DroneHum(string name)
    {
        var mix = new SoundMixer(1f);
        mix.AddHum(110f, 1f, [1f, 0.45f, 0.2f, 0.1f], 8f, 0.35f);
        mix.AddHum(111f, 0.3f, [1f, 0.3f], 2f, 0.2f);
        mix.AddHum(220f, 0.15f, [1f], 8f, 0.6f);
        return mix.ToClip(name, PEAK * 0.7f);
    }

    /// <summary>A golden key picked up: two glassy notes a fourth apart with a small jingle.</summary>
    public static AudioClip Key(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNote(0f, 0.3f, Notes.Hz(93), 0.8f, Instruments.Tine);
        mix.AddNote(0.08f, 0.4f, Notes.Hz(98), 0.8f, Instruments.Tine);
        mix.AddNoise(0.08f, 0.2f, 0.15f, Instruments.Burst, 9000f, 7000f, 70);
        return mix.ToClip(name, PEAK);
    }
}
