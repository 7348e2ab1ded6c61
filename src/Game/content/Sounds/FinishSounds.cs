using Engine.Audio;

namespace Content.Sounds;

/// <summary>The soft effects of the finish games: the boss, the battle, the pool, the photo shoot, the dressing and the doll.</summary>
internal static class FinishSounds
{
    private const float PEAK = 0.7f;

    /// <summary>A soft "pew": a quick blip falling two octaves.</summary>
    public static AudioClip Pew(string name)
    {
        var mix = new SoundMixer(0.22f);
        mix.AddNote(0f, 0.22f, 1400f, 1f, Instruments.Blip, 350f);
        mix.AddNoise(0f, 0.05f, 0.2f, Instruments.Knock, 5000f, 2000f, 81);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A thump: a low body blow under a muffled slap.</summary>
    public static AudioClip Thump(string name)
    {
        var mix = new SoundMixer(0.3f);
        mix.AddNote(0f, 0.3f, 110f, 1f, Instruments.Thud, 50f);
        mix.AddNoise(0f, 0.08f, 0.5f, Instruments.Burst, 1200f, 300f, 82);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>The boss goes down: a wobbling tone sinking under a soft crunch.</summary>
    public static AudioClip BossDown(string name)
    {
        var mix = new SoundMixer(1.1f);
        mix.AddWobble(0f, 1.1f, 300f, 0.8f, Instruments.Horn, 6f, 0.12f);
        mix.AddNote(0f, 1.1f, 300f, 0.5f, Instruments.Horn, 90f);
        mix.AddNoise(0.05f, 0.5f, 0.6f, Instruments.Burst, 2500f, 300f, 83);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A beat hit of the battle: a kick with a clap over it.</summary>
    public static AudioClip BeatHit(string name)
    {
        var mix = new SoundMixer(0.3f);
        mix.AddNote(0f, 0.25f, 130f, 1f, Instruments.Kick, 45f);
        mix.AddNoise(0.01f, 0.12f, 0.6f, Instruments.Burst, 4000f, 1500f, 84);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A heavier beat for a critical hit: a doubled kick with a bright clap.</summary>
    public static AudioClip BeatCrit(string name)
    {
        var mix = new SoundMixer(0.42f);
        mix.AddNote(0f, 0.2f, 140f, 1f, Instruments.Kick, 45f);
        mix.AddNote(0.12f, 0.28f, 140f, 1f, Instruments.Kick, 40f);
        mix.AddNoise(0.12f, 0.18f, 0.8f, Instruments.Burst, 6000f, 1800f, 85);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A round won: two bright mallet notes up a fifth.</summary>
    public static AudioClip RoundWon(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNote(0f, 0.25f, Notes.Hz(79), 0.8f, Instruments.Mallet);
        mix.AddNote(0.12f, 0.38f, Notes.Hz(86), 0.8f, Instruments.Mallet);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A round lost: two dull mallet notes down a minor third.</summary>
    public static AudioClip RoundLost(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNote(0f, 0.25f, Notes.Hz(67), 0.8f, Instruments.Mallet);
        mix.AddNote(0.14f, 0.36f, Notes.Hz(64), 0.8f, Instruments.Mallet);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>The leap into the pool: a whoosh falling in pitch.</summary>
    public static AudioClip Dive(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNoise(0f, 0.5f, 1f, Instruments.Whoosh, 3500f, 700f, 86);
        mix.AddNote(0f, 0.4f, Notes.Hz(84), 0.2f, Instruments.Flute, Notes.Hz(72));
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A splash: a burst of filtered noise over a low body, with a few bubbling drops after it.</summary>
    public static AudioClip Splash(string name)
    {
        var mix = new SoundMixer(0.9f);
        mix.AddNoise(0f, 0.6f, 1f, Instruments.Burst, 5000f, 600f, 87);
        mix.AddNoise(0.02f, 0.8f, 0.5f, Instruments.Swell, 1500f, 300f, 88);
        mix.AddNote(0f, 0.35f, 120f, 0.7f, Instruments.Thud, 60f);
        float[] drops = [0.3f, 0.42f, 0.55f];
        for (var i = 0; i < drops.Length; i++)
            mix.AddNote(drops[i], 0.08f, 900f + (i * 250f), 0.15f, Instruments.Blip, 1500f + (i * 300f));
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A camera flash: a shutter click, then the faint whine of the flash charging up.</summary>
    public static AudioClip Flash(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNoise(0f, 0.04f, 0.8f, Instruments.Knock, 7000f, 3000f, 89);
        mix.AddNote(0f, 0.05f, 1800f, 0.5f, Instruments.Knock, 900f);
        mix.AddNote(0.05f, 0.45f, 2000f, 0.08f, Instruments.Swell, 5000f);
        return mix.ToClip(name, PEAK * 0.8f);
    }

    /// <summary>A piece put on with a tap: a short rustle of cloth over a soft blip.</summary>
    public static AudioClip Dress(string name)
    {
        var mix = new SoundMixer(0.2f);
        mix.AddNoise(0f, 0.18f, 1f, Instruments.Whoosh, 1500f, 5000f, 90);
        mix.AddNote(0.02f, 0.12f, Notes.Hz(86), 0.3f, Instruments.Blip);
        return mix.ToClip(name, PEAK * 0.7f);
    }

    /// <summary>A punch: a snap of noise on a short low blow.</summary>
    public static AudioClip Punch(string name)
    {
        var mix = new SoundMixer(0.25f);
        mix.AddNoise(0f, 0.06f, 1f, Instruments.Knock, 6000f, 2000f, 91);
        mix.AddNote(0f, 0.25f, 160f, 0.9f, Instruments.Thud, 60f);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>The doll lands: a deeper, longer thud with a dusty rustle.</summary>
    public static AudioClip Landing(string name)
    {
        var mix = new SoundMixer(0.5f);
        mix.AddNote(0f, 0.45f, 80f, 1f, Instruments.Thud, 40f);
        mix.AddNoise(0f, 0.4f, 0.4f, Instruments.Burst, 800f, 200f, 92);
        return mix.ToClip(name, PEAK);
    }
}
