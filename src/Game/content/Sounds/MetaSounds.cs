using Engine.Audio;

namespace Content.Sounds;

/// <summary>The soft effects of the screens between levels: chests, purchases and claimed rewards.</summary>
internal static class MetaSounds
{
    private const float PEAK = 0.7f;

    /// <summary>A chest opens: a creaking glide up, then a sparkle of bell notes.</summary>
    public static AudioClip ChestOpen(string name)
    {
        var mix = new SoundMixer(0.8f);
        mix.AddWobble(0f, 0.25f, 240f, 0.4f, Instruments.Keys, 23f, 0.06f);
        mix.AddNoise(0f, 0.2f, 0.3f, Instruments.Burst, 1200f, 600f, 101);
        int[] sparkle = [88, 91, 96, 100];
        for (var i = 0; i < sparkle.Length; i++)
            mix.AddNote(0.2f + (i * 0.07f), 0.35f, Notes.Hz(sparkle[i]), 0.7f, Instruments.Bell);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A cash register's chime: a short drawer knock, then two bright bell notes, B then E.</summary>
    public static AudioClip Purchase(string name)
    {
        var mix = new SoundMixer(0.6f);
        mix.AddNoise(0f, 0.05f, 0.4f, Instruments.Knock, 4000f, 1500f, 102);
        mix.AddNote(0.04f, 0.28f, Notes.Hz(95), 0.9f, Instruments.Bell);
        mix.AddNote(0.04f, 0.28f, Notes.Hz(107), 0.2f, Instruments.Bell);
        mix.AddNote(0.16f, 0.44f, Notes.Hz(100), 0.9f, Instruments.Bell);
        mix.AddNote(0.16f, 0.44f, Notes.Hz(112), 0.2f, Instruments.Bell);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A buff level bought: a rising swell that lands on the purchase's two bright notes.</summary>
    public static AudioClip PowerUp(string name)
    {
        var mix = new SoundMixer(0.7f);
        mix.AddNote(0f, 0.35f, Notes.Hz(72), 0.5f, Instruments.Swell, Notes.Hz(84));
        int[] steps = [84, 88, 91];
        for (var i = 0; i < steps.Length; i++)
            mix.AddNote(0.05f + (i * 0.07f), 0.2f, Notes.Hz(steps[i]), 0.5f, Instruments.Pluck);
        mix.AddNote(0.28f, 0.42f, Notes.Hz(96), 0.9f, Instruments.Bell);
        return mix.ToClip(name, PEAK);
    }

    /// <summary>A claimed reward: a jingle of coin-like high notes over a warm chord.</summary>
    public static AudioClip Claim(string name)
    {
        var mix = new SoundMixer(0.9f);
        foreach (var note in (int[])[72, 76, 79])
            mix.AddNote(0f, 0.9f, Notes.Hz(note), 0.25f, Instruments.Keys);
        int[] coins = [96, 100, 98, 103, 101, 105];
        for (var i = 0; i < coins.Length; i++)
            mix.AddNote(0.03f + (i * 0.06f), 0.2f, Notes.Hz(coins[i]), 0.45f, Instruments.Tine);
        return mix.ToClip(name, PEAK);
    }
}
