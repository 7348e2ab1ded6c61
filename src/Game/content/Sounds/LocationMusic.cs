using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// A music loop per location, in the menu music's family (held chords, a round bass, a soft melodic voice) but each
/// in its own key, tempo and voice. Eight bars, the second four answering the first, so an hour does not wear it thin.
/// </summary>
internal static class LocationMusic
{
    private const float PEAK = 0.5f;
    private const float PAD_OVERLAP = 0.3f;
    private const int BARS = 8;

    /// <summary>The tutorial, calm: F major, Fmaj7, Dm7, Bbmaj7, C, at 76 beats a minute, a bell on the beat (25 s).</summary>
    public static AudioClip Tutorial(string name)
    {
        int[][] chords = [[53, 57, 60, 64], [50, 53, 57, 60], [46, 50, 53, 57], [48, 52, 55, 60]];
        int[] roots = [41, 38, 46, 36];
        int[][] bells = [[0, 2, 1, 3], [3, 1, 2, 0]];
        var beat = 60f / 76f;
        var loop = new MusicLoop(BARS * 4f * beat);
        for (var i = 0; i < BARS; i++)
        {
            var start = i * 4f * beat;
            var chord = chords[i % chords.Length];
            loop.Chord(start, (4f * beat) + PAD_OVERLAP, chord, 0.25f);
            loop.Note(start, 3f * beat, roots[i % roots.Length], 0.55f, Instruments.Bass);
            var pattern = bells[i / chords.Length];
            for (var b = 0; b < 4; b++)
                loop.Note(start + (b * beat), 1.5f * beat, chord[pattern[b]] + 12, 0.18f, Instruments.Bell);
        }
        return loop.Mix.ToClip(name, PEAK);
    }

    /// <summary>The beach, sunny: D major, D, G, Bm, A, at 104 beats a minute, a marimba over a bouncing bass and a shaker (18.5 s).</summary>
    public static AudioClip Beach(string name)
    {
        int[][] chords = [[62, 66, 69], [62, 67, 71], [61, 66, 71], [61, 64, 69]];
        int[] roots = [38, 43, 47, 45];
        int[] bassSteps = [0, -1, 7, 12, 0, -1, 7, 0];
        int[][] marimba = [[0, 1, 2, 1, 2, 1, 0, 1], [2, 1, 0, 2, 1, 2, 1, 0]];
        var beat = 60f / 104f;
        var eighth = beat / 2f;
        var loop = new MusicLoop(BARS * 4f * beat);
        for (var i = 0; i < BARS; i++)
        {
            var start = i * 4f * beat;
            var chord = chords[i % chords.Length];
            var root = roots[i % roots.Length];
            loop.Chord(start, (4f * beat) + PAD_OVERLAP, chord, 0.12f);
            var pattern = marimba[i / chords.Length];
            for (var e = 0; e < 8; e++)
            {
                var at = start + (e * eighth);
                if (bassSteps[e] >= 0)
                    loop.Note(at, 0.8f * eighth, root + bassSteps[e], 0.45f, Instruments.Bass);
                loop.Note(at, eighth, chord[pattern[e]] + 12, 0.2f, Instruments.Mallet);
                loop.Hat(at + (eighth / 2f), 0.05f);
            }
            loop.Kick(start, 0.5f);
            loop.Kick(start + (2f * beat), 0.45f);
        }
        return loop.Mix.ToClip(name, PEAK);
    }

    /// <summary>The city at night, smooth: A dorian, Am9, D9, Fmaj7, Em7, at 92 beats a minute, an electric piano, kick, clap and ticks (21 s).</summary>
    public static AudioClip CityNight(string name)
    {
        int[][] chords = [[57, 60, 64, 67, 71], [54, 57, 60, 62, 64], [53, 57, 60, 64], [52, 55, 59, 62]];
        int[] roots = [33, 38, 41, 40];
        float[] keysAt = [0f, 1.5f, 2.5f];
        var beat = 60f / 92f;
        var eighth = beat / 2f;
        var loop = new MusicLoop(BARS * 4f * beat);
        for (var i = 0; i < BARS; i++)
        {
            var start = i * 4f * beat;
            var chord = chords[i % chords.Length];
            var root = roots[i % roots.Length];
            loop.Chord(start, (4f * beat) + PAD_OVERLAP, chord[..3], 0.1f);
            loop.Note(start, 1.4f * beat, root + 12, 0.55f, Instruments.Bass);
            loop.Note(start + (1.5f * beat), 0.4f * beat, root + 24, 0.35f, Instruments.Bass);
            loop.Note(start + (2.5f * beat), 1.4f * beat, root + (i < 4 ? 19 : 17), 0.45f, Instruments.Bass);
            foreach (var at in keysAt)
            {
                foreach (var note in chord[1..])
                    loop.Note(start + (at * beat), 0.9f * beat, note + 12, 0.06f, Instruments.Keys);
            }
            loop.Kick(start, 0.55f);
            loop.Kick(start + (2.5f * beat), 0.4f);
            loop.Clap(start + beat, 0.12f);
            loop.Clap(start + (3f * beat), 0.12f);
            for (var e = 1; e < 8; e += 2)
                loop.Hat(start + (e * eighth), 0.06f);
        }
        return loop.Mix.ToClip(name, PEAK);
    }

    /// <summary>The garden, light: G major, G, Em, C, D, at 112 beats a minute, a flute tune over a plucked arpeggio (17 s).</summary>
    public static AudioClip Garden(string name)
    {
        int[][] chords = [[55, 59, 62], [52, 55, 59], [48, 52, 55], [50, 54, 57]];
        int[] roots = [43, 40, 36, 38];
        int[] arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];
        // A tune in G, a note or a rest (0) per beat; its second half answers the first.
        int[] tune = [79, 0, 76, 74, 71, 74, 76, 0, 72, 0, 74, 76, 74, 0, 0, 0, 79, 81, 79, 76, 74, 0, 71, 74, 76, 0, 74, 72, 67, 0, 0, 0];
        var beat = 60f / 112f;
        var eighth = beat / 2f;
        var loop = new MusicLoop(BARS * 4f * beat);
        for (var i = 0; i < BARS; i++)
        {
            var start = i * 4f * beat;
            var chord = chords[i % chords.Length];
            loop.Chord(start, (4f * beat) + PAD_OVERLAP, chord, 0.12f);
            loop.Note(start, 1.8f * beat, roots[i % roots.Length], 0.5f, Instruments.Bass);
            loop.Note(start + (2f * beat), 1.8f * beat, roots[i % roots.Length] + 7, 0.4f, Instruments.Bass);
            for (var e = 0; e < 8; e++)
                loop.Note(start + (e * eighth), 1.2f * eighth, chord[arpeggio[e]] + 12, 0.12f, Instruments.Pluck);
            for (var b = 0; b < 4; b++)
            {
                var note = tune[(i * 4) + b];
                if (note != 0)
                    loop.Note(start + (b * beat), 0.9f * beat, note, 0.2f, Instruments.Flute);
            }
            loop.Kick(start, 0.35f);
            loop.Hat(start + (2f * beat), 0.06f);
        }
        return loop.Mix.ToClip(name, PEAK);
    }

    /// <summary>The snow, hushed: E minor, Em9, Cmaj7, G, D, at 66 beats a minute, a high music box over a slow pad (29 s).</summary>
    public static AudioClip Snow(string name)
    {
        int[][] chords = [[52, 55, 59, 66], [48, 52, 55, 59], [55, 59, 62, 66], [50, 54, 57, 62]];
        int[] roots = [40, 36, 43, 38];
        int[][] box = [[3, 2, 0, 1, 2, 1], [0, 2, 3, 2, 1, 3]];
        var beat = 60f / 66f;
        var loop = new MusicLoop(BARS * 4f * beat);
        for (var i = 0; i < BARS; i++)
        {
            var start = i * 4f * beat;
            var chord = chords[i % chords.Length];
            loop.Chord(start, (4f * beat) + PAD_OVERLAP, chord, 0.26f);
            loop.Note(start, 3.5f * beat, roots[i % roots.Length], 0.45f, Instruments.Bass);
            var pattern = box[i / chords.Length];
            for (var n = 0; n < pattern.Length; n++)
                loop.Note(start + (n * (4f * beat / pattern.Length)), 1.2f * beat, chord[pattern[n]] + 24, 0.14f, Instruments.Tine);
        }
        return loop.Mix.ToClip(name, PEAK);
    }
}
