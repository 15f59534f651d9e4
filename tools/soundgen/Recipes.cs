/*
 * Maps an effect name to a short synthesis and returns its samples. Effect either builds a Synth
 * inline, layering tones and noise before Finish, or calls Bubble, Ding or Arpeggio for shapes
 * that several sounds share. Each sound is made in a fresh Synth seeded from its name, so names
 * that share a recipe still get different seeds. Music uses Seed as well, so changing it alters
 * tracks and effects alike.
 */
namespace Cartridge.Tools.SoundGen;

/// <summary>How each effect is synthesised, by its audio item name.</summary>
public static class Recipes
{
    public static float[] Effect(string name)
    {
        var seed = Seed(name);
        Synth s;
        switch (name)
        {
            case "clickSound":
                s = new Synth(0.06f, seed);
                s.Tone(0, 0.05f, 1800, 1200, 0.6f, 0.001f, 70);
                s.Noise(0, 0.02f, 0.3f, 200);
                return s.Finish(0.55f);
            case "newNotification":
                s = new Synth(0.45f, seed);
                // The second tone enters at 0.12, while the first still sounds until 0.3, and ends
                // at 0.44, just inside the 0.45 seconds of the buffer.
                s.Tone(0, 0.3f, Synth.Note(7), Synth.Note(7), 0.5f, 0.004f, 9, 0.2f);
                s.Tone(0.12f, 0.32f, Synth.Note(14), Synth.Note(14), 0.5f, 0.004f, 8, 0.2f);
                return s.Finish(0.6f);
            // The three spawn sounds differ in base frequency only, and their end sounds in the
            // note, so each kind is told apart by pitch.
            case "techSpawn": return Bubble(seed, 520, 0.08f);
            case "designSpawn": return Bubble(seed, 440, 0.08f);
            case "researchSpawn": return Bubble(seed, 620, 0.08f);
            case "techSpawnEnd": return Ding(seed, Synth.Note(19));
            case "designSpawnEnd": return Ding(seed, Synth.Note(16));
            case "researchSpawnEnd": return Ding(seed, Synth.Note(23));
            case "bugSpawn":
                s = new Synth(0.16f, seed);
                s.Tone(0, 0.15f, 180, 120, 0.6f, 0.003f, 18, 0.9f, 0.08f);
                return s.Finish(0.6f);
            case "bugSpawnEnd":
            case "bugDecrease":
                s = new Synth(0.14f, seed);
                s.Tone(0, 0.12f, 700, 260, 0.6f, 0.002f, 22, 0.4f);
                return s.Finish(0.6f);
            case "levelUp": return Arpeggio(seed, new[] { 3, 7, 10, 15 }, 0.08f, 0.5f);
            case "tack":
            case "reviewTack":
            case "flipflap":
                s = new Synth(0.05f, seed);
                s.Noise(0, 0.04f, 0.6f, 120, 0.2f);
                // The three names share the click; flipflap just starts its tone higher, at 2600
                // instead of 1900.
                s.Tone(0, 0.03f, name == "flipflap" ? 2600 : 1900, 1500, 0.4f, 0.001f, 120);
                return s.Finish(0.5f);
            case "reviewStar":
                s = new Synth(0.5f, seed);
                // Four notes enter 0.05 seconds apart and overlap. The last starts at 0.15 and
                // ends at 0.45, within the half second.
                foreach (var (t, n) in new[] { (0f, 24), (0.05f, 28), (0.1f, 31), (0.15f, 36) }) s.Tone(t, 0.3f, Synth.Note(n), Synth.Note(n), 0.3f, 0.002f, 10, 0.1f);
                return s.Finish(0.55f);
            case "trainingProgress":
                s = new Synth(0.35f, seed);
                s.Tone(0, 0.32f, 500, 1100, 0.5f, 0.01f, 5, 0.3f);
                return s.Finish(0.55f);
            case "boost":
                s = new Synth(0.45f, seed);
                s.Noise(0, 0.4f, 0.35f, 5, 0.85f);
                s.Tone(0, 0.4f, 300, 1200, 0.45f, 0.02f, 4, 0.5f);
                return s.Finish(0.6f);
            case "notificationTyping":
            case "pointCount":
                {
                    var typing = name == "notificationTyping";
                    s = new Synth(1.2f, seed);
                    // Typing adds a random amount to each gap so that it sounds uneven, while
                    // pointCount ticks steadily every 0.05 seconds. Stopping before 1.15 lets the
                    // last tick, 0.025 long, finish inside the 1.2 seconds. The step must stay
                    // above zero or the loop would not end.
                    for (var t = 0f; t < 1.15f; t += typing ? 0.07f + s.Random01() * 0.06f : 0.05f)
                    {
                        s.Noise(t, 0.025f, 0.5f, 160, 0.2f);
                        s.Tone(t, 0.02f, typing ? 2200 + s.Random01() * 500 : 1600, 1400, 0.25f, 0.001f, 150);
                    }
                    return s.Finish(0.5f, 0.002f);
                }
            case "popupOpen":
                s = new Synth(0.25f, seed);
                s.Noise(0, 0.2f, 0.25f, 14, 0.9f);
                s.Tone(0, 0.2f, 400, 900, 0.4f, 0.01f, 10, 0.2f);
                return s.Finish(0.5f);
            case "cash":
                s = new Synth(0.6f, seed);
                s.Noise(0, 0.06f, 0.6f, 60, 0.3f);
                // The two notes follow the opening noise at 0.04 and 0.09 and end at 0.54 and
                // 0.59, so the buffer of 0.6 holds both.
                s.Tone(0.04f, 0.5f, Synth.Note(27), Synth.Note(27), 0.5f, 0.002f, 7, 0.2f);
                s.Tone(0.09f, 0.5f, Synth.Note(31), Synth.Note(31), 0.5f, 0.002f, 6, 0.2f);
                return s.Finish(0.6f);
            case "gameReady":
                return Arpeggio(seed, new[] { 7, 14 }, 0.12f, 0.45f);
            case "ping":
            case "pong":
                s = new Synth(0.08f, seed);
                // Both fall to 800, ping from 1250 and pong from 950, so ping makes the wider
                // drop.
                s.Tone(0, 0.07f, name == "ping" ? 1250 : 950, 800, 0.6f, 0.001f, 60, 0.2f);
                s.Noise(0, 0.01f, 0.3f, 400);
                return s.Finish(0.55f);
            case "achievement1":
                return Arpeggio(seed, new[] { 0, 4, 7, 12, 16 }, 0.09f, 0.8f);
            case "newRecord":
                return Arpeggio(seed, new[] { 7, 11, 14, 19, 23, 26 }, 0.07f, 0.9f);
            case "research":
                return Arpeggio(seed, new[] { 12, 16, 19, 24, 28 }, 0.06f, 0.7f);
        }
        // Reached only by a name with no case above, since each case returns. A new effect in the
        // manifest needs its recipe here first.
        throw new InvalidOperationException("no recipe for sound " + name);
    }

    private static float[] Bubble(int seed, float f, float len)
    {
        var s = new Synth(len + 0.02f, seed);
        // Slides up to 2.1 times the base, a little over an octave: 520 ends at 1092. The buffer
        // is 0.02 seconds longer than the tone.
        s.Tone(0, len, f, f * 2.1f, 0.6f, 0.002f, 25, 0.15f);
        return s.Finish(0.5f);
    }

    private static float[] Ding(int seed, float f)
    {
        var s = new Synth(0.3f, seed);
        s.Tone(0, 0.28f, f, f, 0.5f, 0.002f, 14, 0.25f);
        // Adds the octave above at a lower level and a shorter length, so the brightness fades
        // before the note does.
        s.Tone(0, 0.2f, f * 2, f * 2, 0.15f, 0.002f, 20, 0);
        return s.Finish(0.55f);
    }

    private static float[] Arpeggio(int seed, int[] notes, float step, float tail)
    {
        // Each note starts one step after the last and rings for the full tail, overlapping the
        // next. The notes 7 and 14 with step 0.12 and tail 0.45 take 0.69 seconds, and the second
        // ends at 0.57, one step before the end.
        var s = new Synth(step * notes.Length + tail, seed);
        for (var i = 0; i < notes.Length; i++)
            s.Tone(i * step, tail, Synth.Note(notes[i]), Synth.Note(notes[i]), 0.45f, 0.003f, 5, 0.35f);
        return s.Finish(0.65f);
    }

    public static int Seed(string name)
    {
        var h = 17;
        // Order matters, and long names wrap around instead of throwing: "a" gives 17 * 31 + 97 =
        // 624, and "ab" gives 624 * 31 + 98 = 19442.
        foreach (var ch in name) h = unchecked(h * 31 + ch);
        // Clears the sign bit, so the seed is never negative.
        return h & 0x7FFFFFFF;
    }
}
