using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// The two music loops: a few bars of held chords, a bass line and a soft arpeggio. Every note ends
/// inside the loop, so the clip starts and ends in silence and the seam does not click.
/// </summary>
internal static class MusicSounds
{
    private const float PEAK = 0.5f;

    // How far a held chord runs into the next one, so the pad does not breathe at every bar.
    private const float PAD_OVERLAP = 0.3f;

    /// <summary>Slow and calm: Cmaj7, Am7, Fmaj7, G, at 72 beats a minute (13.3 s).</summary>
    public static AudioClip Menu(string name)
    {
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 67]];
        int[] roots = [48, 45, 41, 43];
        int[] arpeggio = [0, 2, 1, 3];
        var beat = 60f / 72f;
        var bar = 4f * beat;
        var loop = new MusicLoop(chords.Length * bar);
        for (var i = 0; i < chords.Length; i++)
        {
            var start = i * bar;
            loop.Chord(start, bar + PAD_OVERLAP, chords[i], 0.25f);
            loop.Note(start, 1.5f * beat, roots[i], 0.6f, Instruments.Bass);
            loop.Note(start + (2f * beat), 1.5f * beat, roots[i] + 7, 0.45f, Instruments.Bass);
            for (var b = 0; b < 4; b++)
                loop.Note(start + (b * beat), beat, chords[i][arpeggio[b]] + 12, 0.2f, Instruments.Pluck);
        }
        return loop.Mix.ToClip(name, PEAK);
    }

    /// <summary>Lighter and moving: Am, F, C, G twice, with eighth-note bass and a soft kick, at 120 beats a minute (16 s).</summary>
    public static AudioClip Level(string name)
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        int[] roots = [45, 41, 48, 43];
        int[] bassSteps = [0, 0, 12, 0, 7, 0, 12, 7];
        int[] arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];
        const int Bars = 8;
        var beat = 60f / 120f;
        var eighth = beat / 2f;
        var bar = 4f * beat;
        var loop = new MusicLoop(Bars * bar);
        for (var i = 0; i < Bars; i++)
        {
            var chord = chords[i % chords.Length];
            var root = roots[i % roots.Length];
            var start = i * bar;
            loop.Chord(start, bar + PAD_OVERLAP, chord, 0.15f);
            for (var e = 0; e < 8; e++)
            {
                var at = start + (e * eighth);
                loop.Note(at, 0.9f * eighth, root + bassSteps[e], 0.5f, Instruments.Bass);
                loop.Note(at, 1.5f * eighth, chord[arpeggio[e]] + 12, 0.16f, Instruments.Pluck);
                if (e % 2 == 1)
                    loop.Hat(at, 0.1f);
            }
            loop.Kick(start, 0.7f);
            loop.Kick(start + (2f * beat), 0.6f);
        }
        return loop.Mix.ToClip(name, PEAK);
    }
}
