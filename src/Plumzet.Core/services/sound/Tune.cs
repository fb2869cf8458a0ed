using System.Globalization;

namespace Plumzet.Services.Sound;

/// <summary>
/// A looped tune from two lines of text: the chords, one per bar of four beats ("F C Dm Bb";
/// "Bb|C" splits a bar into two halves), and the melody as notes with their beats
/// ("A4:0.5 C5:0.5 F5:1", "-" is a rest). The band is always the same small one: a plucked
/// triangle melody with a faint sine an octave up, a bass on beats one and three, soft chords on
/// the off-beats and a light shaker.
/// </summary>
public static class Tune
{
    public const int BeatsPerBar = 4;

    public static SoundRecipe Build(string name, float bpm, string chords, string melody, int seed)
    {
        var beat = 60f / bpm;
        var bars = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var recipe = new SoundRecipe(name, seed) { Peak = 0.45f };
        var loopBeats = bars.Length * BeatsPerBar;
        recipe.Loop(loopBeats * beat);

        // Melody.
        var at = 0f;
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon < 0 || !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0f)
            {
                throw new FormatException($"tune '{name}': melody note '{token}' needs a length in beats after ':'");
            }
            var note = token[..colon];
            if (note != "-")
            {
                var f = Notes.Freq(note);
                var len = beats * beat * 0.95f;
                var env = new Envelope(0.006f, MathF.Min(0.35f, len * 0.6f), 0.3f, MathF.Min(0.08f, len * 0.4f));
                recipe.Note(Waveform.Triangle, at * beat, len, f, 0.34f, env);
                recipe.Note(Waveform.Sine, at * beat, len, f * 2f, 0.07f, env);
            }
            at += beats;
        }
        if (MathF.Abs(at - loopBeats) > 1e-3f)
        {
            throw new FormatException($"tune '{name}': the melody lasts {at} beats but the chords make {loopBeats}");
        }

        // Accompaniment, half a bar per chord.
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var halves = bars[bar].Split('|');
            for (var half = 0; half < 2; half++)
            {
                var chord = ChordNotes(name, halves[Math.Min(half, halves.Length - 1)]);
                var start = (bar * BeatsPerBar + half * 2) * beat;
                // Bass: the root on the strong beat, the fifth on the next half.
                var bassRoot = Notes.MidiToFreq(chord[0] - 24);
                var bassNote = halves.Length > 1 || half == 0 ? bassRoot : Notes.MidiToFreq(chord[2] - 24);
                recipe.Note(Waveform.Sine, start, beat * 1.6f, bassNote, 0.32f, new Envelope(0.008f, 0.5f, 0.25f, 0.1f));
                recipe.Note(Waveform.Triangle, start, beat * 0.5f, bassNote, 0.08f, Envelope.Pluck(0.12f));
                // Off-beat chord.
                foreach (var k in chord)
                {
                    recipe.Note(Waveform.SoftSquare, start + beat, beat * 0.45f, Notes.MidiToFreq(k), 0.035f, new Envelope(0.01f, 0.12f, 0.2f, 0.06f));
                }
            }
        }

        // Shaker on every off-eighth.
        for (var e = 0; e < loopBeats * 2; e++)
        {
            if (e % 2 == 1)
            {
                recipe.Noise(e * beat * 0.5f, 0.06f, 6000f, 9000f, e % 4 == 3 ? 0.05f : 0.03f, Envelope.Pluck(0.018f));
            }
        }
        return recipe;
    }

    /// <summary>The key numbers of a chord name: "F", "Dm", "Bb", "F#m", around the fourth octave.</summary>
    public static int[] ChordNotes(string tune, string chord)
    {
        var minor = chord.EndsWith('m');
        var rootName = minor ? chord[..^1] : chord;
        int root;
        try
        {
            root = Notes.Midi(rootName + "4");
        }
        catch (FormatException e)
        {
            throw new FormatException($"tune '{tune}': chord '{chord}': {e.Message}", e);
        }
        // Keep chords between G3 and F#4 so they sit under the melody.
        if (root > Notes.Midi("F#4"))
        {
            root -= 12;
        }
        return new[] { root, root + (minor ? 3 : 4), root + 7 };
    }
}
