/*
 * Renders a named track to samples in one pass over its bars. Of supplies key, tempo, chords, bar
 * count and swing. Render then layers a pad, a bass and a random-walk melody for each bar into a
 * single Synth and finishes the mix. Both the synth and the melody take their seeds from the name,
 * so a track's notes repeat from run to run.
 */
namespace Cartridge.Tools.SoundGen;

/// <summary>Short, calm music loops: a soft pad on a chord progression, a plucked bass and a gentle melody, each track in its own key and tempo.</summary>
public static class Music
{
    /// <summary>
    /// Chords hold semitones above Key, and Swing is the share of half a beat by which off-beat
    /// notes come late.
    /// </summary>
    private sealed record Track(int Key, float Bpm, int[][] Chords, int Bars, float Swing);

    /// <summary>
    /// Semitones of the seven scale steps, which turn a melody degree into a pitch.
    /// </summary>
    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    private static Track Of(string name) => name switch
    {
        "doing-my-best" => new Track(-9, 96, new[] { new[] { 0, 4, 7 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 }, new[] { 7, 11, 14 } }, 8, 0.1f),
        "miss-management" => new Track(-7, 104, new[] { new[] { 0, 3, 7 }, new[] { 8, 12, 15 }, new[] { 3, 7, 10 }, new[] { 10, 14, 17 } }, 8, 0.15f),
        "new-adventure" => new Track(-5, 112, new[] { new[] { 0, 4, 7 }, new[] { 7, 11, 14 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 } }, 8, 0f),
        "the-winning-strategy" => new Track(-4, 100, new[] { new[] { 0, 4, 7 }, new[] { 5, 9, 12 }, new[] { 2, 5, 9 }, new[] { 7, 11, 14 } }, 8, 0.08f),
        "getting-to-success" => new Track(-2, 108, new[] { new[] { 0, 4, 7, 11 }, new[] { 5, 9, 12, 16 }, new[] { 4, 7, 11, 14 }, new[] { 9, 12, 16, 19 } }, 8, 0.12f),
        "startup" => new Track(-10, 118, new[] { new[] { 0, 4, 7 }, new[] { 2, 5, 9 }, new[] { 4, 7, 11 }, new[] { 5, 9, 12 } }, 8, 0f),
        "fly-like-a-butterfly" => new Track(-3, 90, new[] { new[] { 0, 4, 7, 14 }, new[] { 9, 12, 16, 19 }, new[] { 5, 9, 12, 16 }, new[] { 7, 11, 14, 17 } }, 8, 0.1f),
        "AmbrevaleTitle" => new Track(-9, 92, new[] { new[] { 0, 4, 7 }, new[] { 5, 9, 12 }, new[] { 7, 11, 14 }, new[] { 0, 4, 7, 12 } }, 4, 0f),
        _ => throw new InvalidOperationException("no track " + name),
    };

    public static float[] Render(string name)
    {
        var t = Of(name);
        var beat = 60f / t.Bpm;
        var bar = beat * 4;
        var title = name == "AmbrevaleTitle";
        // At 96 beats a minute a bar lasts 2.5 seconds, so 8 bars make 20. The title gets 1.5
        // seconds more for its last chord to ring out, where the others end on the bar.
        var s = new Synth(bar * t.Bars + (title ? 1.5f : 0), Recipes.Seed(name));
        var rng = new Random(Recipes.Seed(name) + 1);
        var lastNote = 12;
        for (var b = 0; b < t.Bars; b++)
        {
            // Four chords over 8 bars play twice through, and over the title's 4 bars once.
            var chord = t.Chords[b % t.Chords.Length];
            var start = b * bar;
            var padLen = title && b == t.Bars - 1 ? bar + 1.4f : bar + 0.05f;
            foreach (var n in chord) s.Tone(start, padLen, Synth.Note(t.Key + n - 12), Synth.Note(t.Key + n - 12), 0.13f, 0.35f, 0.35f, 0.15f, 0.003f);
            for (var q = 0; q < 4; q++)
            {
                // Beats two and four play 7 semitones above the root, a fifth. The bass lies two
                // octaves below the chord's numbers and the pad one.
                var root = chord[0] + (q % 2 == 1 ? 7 : 0);
                s.Tone(start + q * beat, beat * 0.9f, Synth.Note(t.Key + root - 24), Synth.Note(t.Key + root - 24), 0.28f, 0.005f, 3.5f, 0.6f);
            }
            for (var e = 0; e < 8; e++)
            {
                // The random number comes first in the test, so it is drawn on even steps too.
                // Swapping the two conditions would change each melody.
                if (rng.NextDouble() < 0.3 && e % 2 == 1) continue;
                // Moves at most two scale steps from the last note and stays within degrees 7 to
                // 16, which is pitch 12 to 28.
                var degree = Math.Clamp(lastNote + rng.Next(-2, 3), 7, 16);
                lastNote = degree;
                var pitch = 12 * (degree / 7) + Major[degree % 7];
                var inChord = chord.OrderBy(n => Math.Abs((n % 12) - (pitch % 12))).First();
                // Steps 0 and 4 snap to the chord tone nearest by pitch class. Degree 12 is pitch
                // 21, class 9; over the chord 0, 4, 7 the nearest is 7, so 19 sounds. lastNote
                // keeps the unsnapped degree, so the walk goes on from there.
                if (e % 4 == 0) pitch = 12 + inChord % 12;
                var at = start + e * beat / 2 + (e % 2 == 1 ? t.Swing * beat / 2 : 0);
                s.Tone(at, beat * 0.7f, Synth.Note(t.Key + pitch), Synth.Note(t.Key + pitch), 0.16f, 0.004f, 4.5f, 0.25f);
            }
            if (b % 2 == 1) s.Noise(start + 2 * beat, 0.05f, 0.05f, 80, 0.1f);
        }
        return s.Finish(0.7f, 0.02f);
    }
}
