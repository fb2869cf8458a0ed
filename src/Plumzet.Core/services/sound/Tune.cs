using System.Globalization;

namespace Plumzet.Services.Sound;

/// <summary>
/// A <see cref="Song"/> arranged and laid out as one looped recipe. The sections are played in
/// the order of the form, and each repeat of a section is varied: passing notes in the melody,
/// a part of it an octave up, the band's second voice answering a third, a sixth or an octave under, the chords
/// and the bass in a second figure, a drum fill of its own at the section's end. The tune opens
/// without drums, so the loop's return is heard as a new start.
/// </summary>
public static class Tune
{
    public const int BeatsPerBar = 4;

    /// <summary>The highest note a part is moved an octave up to.</summary>
    private const int HighestMidi = 93;

    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    // The second voice's interval under the melody on the first, second and third repeat:
    // a third, a sixth, an octave.
    private static readonly int[] AnswerSteps = { -2, -5, -7 };
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

    private readonly record struct MelodyNote(float Beat, float Beats, int Midi);

    private sealed record ParsedSection(TuneSection Section, string[][] Bars, List<MelodyNote> Melody);

    /// <summary>The bars of the song, through its form.</summary>
    public static int Bars(Song song) => FormOf(song, Parse(song)).Sum(s => s.Bars.Length);

    public static SoundRecipe Build(Song song)
    {
        var sections = Parse(song);
        var form = FormOf(song, sections);
        var beat = 60f / song.Bpm;
        var totalBars = form.Sum(s => s.Bars.Length);
        var recipe = new SoundRecipe(song.Name, song.Seed) { TargetLufs = SoundRoles.TargetLufs(SoundRole.Music), Peak = 0.7f };
        recipe.Loop(totalBars * BeatsPerBar * beat);
        var scale = song.Minor ? MinorScale : Major;
        var tonic = Notes.Midi(song.Tonic + "4") % 12;
        var band = song.Band;
        var passes = new Dictionary<string, int>();
        var bar0 = 0;
        for (var k = 0; k < form.Count; k++)
        {
            var part = form[k];
            var pass = passes.GetValueOrDefault(part.Section.Name);
            passes[part.Section.Name] = pass + 1;
            var choose = new NoiseSource(song.Seed * 131 + k * 17 + pass);
            var sectionBeat0 = bar0 * BeatsPerBar;
            float At(float beats) => Swung(sectionBeat0 + beats, band.Swing) * beat;
            float Len(float from, float beats) => MathF.Max(0.03f, At(from + beats) - At(from));

            // Melody, and on the repeats its answer in the band's second voice.
            var melody = Vary(part.Melody, pass, part.Bars.Length, scale, tonic, ref choose);
            foreach (var n in melody)
            {
                if (n.Midi < 0)
                {
                    continue;
                }
                var accent = n.Beat % BeatsPerBar == 0 ? 1f : 0.85f;
                Instruments.Note(recipe, band.Lead, At(n.Beat), Len(n.Beat, n.Beats) * 0.95f, Notes.MidiToFreq(n.Midi), accent);
                if (pass >= 1 && n.Beats >= 1f)
                {
                    var answer = ScaleStep(n.Midi, AnswerSteps[(pass - 1) % AnswerSteps.Length], scale, tonic);
                    Instruments.Note(recipe, band.Counter, At(n.Beat), Len(n.Beat, n.Beats) * 0.9f, Notes.MidiToFreq(answer), 0.55f);
                }
            }

            for (var b = 0; b < part.Bars.Length; b++)
            {
                var halves = part.Bars[b];
                var barBeat = b * BeatsPerBar;
                var nextRoot = NextRoot(form, k, b, song.Name);
                Chords(recipe, band, song.Name, halves, barBeat, pass, At, Len);
                BassLine(recipe, band.Bass, song.Name, halves, nextRoot, barBeat, pass, At, Len);
                // Drums: none for the opening two bars, a fill to end each section.
                if (k == 0 && b < 2)
                {
                    continue;
                }
                var fill = b == part.Bars.Length - 1 ? 1 + (k + pass) % 2 : 0;
                foreach (var line in Instruments.Pattern(band.Kit, fill))
                {
                    if (line.Length != 17)
                    {
                        throw new FormatException($"tune '{song.Name}': the drum line '{line}' needs a letter and 16 steps");
                    }
                    for (var step = 0; step < 16; step++)
                    {
                        if (line[step + 1] == 'x')
                        {
                            var accent = step % 4 == 0 ? 1f : 0.75f;
                            Instruments.Drum(recipe, line[0], At(barBeat + step / 4f), accent);
                        }
                    }
                }
            }
            bar0 += part.Bars.Length;
        }
        return recipe;
    }

    private static void Chords(SoundRecipe r, Band band, string tune, string[] halves, float barBeat, int pass,
        Func<float, float> at, Func<float, float, float> len)
    {
        // The second figure on the odd repeats: held chords break into eighths, the others hold softly.
        var style = band.ChordStyle;
        if (pass % 2 == 1)
        {
            style = style == ChordStyle.Held ? ChordStyle.Broken : ChordStyle.Held;
        }
        for (var half = 0; half < 2; half++)
        {
            var chord = ChordNotes($"tune '{tune}'", halves[Math.Min(half, halves.Length - 1)]);
            var from = barBeat + half * 2;
            switch (style)
            {
                case ChordStyle.Held:
                    if (halves.Length == 1 && half == 1)
                    {
                        break;
                    }
                    var hold = halves.Length == 1 ? 4f : 2f;
                    foreach (var m in chord)
                    {
                        Instruments.Note(r, band.Chords, at(from), len(from, hold) * 0.98f, Notes.MidiToFreq(m), band.ChordStyle == ChordStyle.Held ? 1f : 0.6f);
                    }
                    break;
                case ChordStyle.OffBeats:
                    for (var e = 0; e < 2; e++)
                    {
                        foreach (var m in chord)
                        {
                            Instruments.Note(r, band.Chords, at(from + e + 0.5f), len(from + e + 0.5f, 0.35f), Notes.MidiToFreq(m), 0.9f);
                        }
                    }
                    break;
                case ChordStyle.TwoAndFour:
                    foreach (var m in chord)
                    {
                        Instruments.Note(r, band.Chords, at(from + 1f), len(from + 1f, 0.8f), Notes.MidiToFreq(m), 0.9f);
                    }
                    break;
                case ChordStyle.Broken:
                    var figure = new[] { chord[0], chord[1], chord[2], chord[0] + 12 };
                    for (var e = 0; e < 4; e++)
                    {
                        Instruments.Note(r, band.Chords, at(from + e * 0.5f), len(from + e * 0.5f, 0.5f), Notes.MidiToFreq(figure[e]), 0.7f);
                    }
                    break;
            }
        }
    }

    private static void BassLine(SoundRecipe r, BassStyle style, string tune, string[] halves, int nextRoot, float barBeat, int pass,
        Func<float, float> at, Func<float, float, float> len)
    {
        var first = ChordNotes($"tune '{tune}'", halves[0]);
        var second = ChordNotes($"tune '{tune}'", halves[^1]);
        // An octave under the chords: G2 to F#3, its harmonics carrying it.
        int Low(int m) => m - 12;
        void Play(float beat, float beats, int midi, float v) => Instruments.Bass(r, style, at(barBeat + beat), len(barBeat + beat, beats), Notes.MidiToFreq(midi), v);
        switch (style)
        {
            case BassStyle.RootFifth:
                Play(0f, 1.8f, Low(first[0]), 1f);
                Play(2f, pass % 2 == 1 ? 1.4f : 1.8f, Low(halves.Length > 1 ? second[0] : first[2]), 0.85f);
                if (pass % 2 == 1)
                {
                    Play(3.5f, 0.45f, Low(second[2]), 0.7f);
                }
                break;
            case BassStyle.Bounce:
                for (var e = 0; e < 8; e++)
                {
                    var chord = e < 4 ? first : second;
                    var up = pass % 2 == 1 && e % 4 == 3 ? chord[2] : chord[0] + (e % 2 == 1 ? 12 : 0);
                    Play(e * 0.5f, 0.4f, Low(up), e % 2 == 0 ? 1f : 0.7f);
                }
                break;
            case BassStyle.Walk:
                var approach = nextRoot + (pass % 2 == 1 ? 1 : -1);
                Play(0f, 0.9f, Low(first[0]), 1f);
                Play(1f, 0.9f, Low(first[1]), 0.8f);
                Play(2f, 0.9f, Low(halves.Length > 1 ? second[0] : first[2]), 0.85f);
                Play(3f, 0.9f, Math.Clamp(Low(approach), 40, 60), 0.75f);
                break;
            case BassStyle.Pulse:
                Play(0f, 0.7f, Low(first[0]), 1f);
                Play(1.5f, 0.4f, Low(first[0]), 0.7f);
                Play(2f, 0.7f, Low(halves.Length > 1 ? second[0] : first[2]), 0.9f);
                Play(3.5f, 0.4f, Low(second[0] + (pass % 2 == 1 ? 7 : 12)), 0.7f);
                break;
        }
    }

    // The root of the chord after this bar, the form wrapping to its start.
    private static int NextRoot(List<ParsedSection> form, int k, int bar, string tune)
    {
        if (bar + 1 < form[k].Bars.Length)
        {
            return ChordNotes($"tune '{tune}'", form[k].Bars[bar + 1][0])[0];
        }
        var next = form[(k + 1) % form.Count];
        return ChordNotes($"tune '{tune}'", next.Bars[0][0])[0];
    }

    /// <summary>The melody of a pass: as written the first time, varied on each repeat.</summary>
    private static List<MelodyNote> Vary(List<MelodyNote> written, int pass, int bars, int[] scale, int tonic, ref NoiseSource choose)
    {
        if (pass == 0)
        {
            return written;
        }
        var half = bars * BeatsPerBar / 2f;
        var result = new List<MelodyNote>();
        for (var i = 0; i < written.Count; i++)
        {
            var n = written[i];
            var midi = n.Midi;
            // An octave up for the second half on the second repeat, the first half on the third.
            var inSecondHalf = n.Beat >= half;
            if (midi >= 0 && ((pass == 2 && inSecondHalf) || (pass >= 3 && !inSecondHalf)) && midi + 12 <= HighestMidi)
            {
                midi += 12;
            }
            var next = i + 1 < written.Count ? written[i + 1] : written[0];
            // Passing notes: a long note gives its second half to a step towards the next note.
            var phraseEnd = MathF.Abs((n.Beat + n.Beats) % half) < 1e-3f;
            if (midi >= 0 && n.Beats >= 1f && !phraseEnd && choose.Next() > -0.1f)
            {
                var dir = next.Midi >= 0 && next.Midi < n.Midi ? -1 : 1;
                result.Add(n with { Beats = n.Beats / 2f, Midi = midi });
                result.Add(new MelodyNote(n.Beat + n.Beats / 2f, n.Beats / 2f, ScaleStep(midi, dir, scale, tonic)));
                continue;
            }
            result.Add(n with { Midi = midi });
        }
        return result;
    }

    /// <summary>A note moved along the key's scale by a number of steps (a note outside the scale first meets it).</summary>
    public static int ScaleStep(int midi, int steps, int[] scale, int tonic)
    {
        var dir = Math.Sign(steps);
        for (var s = 0; s < Math.Abs(steps); s++)
        {
            do
            {
                midi += dir;
            }
            while (!scale.Contains(((midi - tonic) % 12 + 12) % 12));
        }
        return midi;
    }

    // Within each beat the off-beat eighth comes later by the swing (a share of the beat).
    private static float Swung(float beats, float swing)
    {
        if (swing <= 0f)
        {
            return beats;
        }
        var whole = MathF.Floor(beats);
        var f = beats - whole;
        var mid = 0.5f + swing * 0.5f;
        return whole + (f <= 0.5f ? f / 0.5f * mid : mid + (f - 0.5f) / 0.5f * (1f - mid));
    }

    private static Dictionary<string, ParsedSection> Parse(Song song)
    {
        var result = new Dictionary<string, ParsedSection>();
        foreach (var section in song.Sections)
        {
            var where = $"tune '{song.Name}', section '{section.Name}'";
            var bars = section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split('|')).ToArray();
            foreach (var bar in bars)
            {
                foreach (var chord in bar)
                {
                    ChordNotes(where, chord);
                }
            }
            if (bars.Length == 0)
            {
                throw new FormatException($"{where}: no chords");
            }
            var melody = new List<MelodyNote>();
            var at = 0f;
            foreach (var token in section.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = token.IndexOf(':');
                if (colon < 0 || !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || !(beats > 0f))
                {
                    throw new FormatException($"{where}: melody note '{token}' needs a length in beats after ':'");
                }
                var note = token[..colon];
                int midi;
                try
                {
                    midi = note == "-" ? -1 : Notes.Midi(note);
                }
                catch (FormatException e)
                {
                    throw new FormatException($"{where}: {e.Message}", e);
                }
                melody.Add(new MelodyNote(at, beats, midi));
                at += beats;
            }
            if (MathF.Abs(at - bars.Length * BeatsPerBar) > 1e-3f)
            {
                throw new FormatException($"{where}: the melody lasts {at.ToString(CultureInfo.InvariantCulture)} beats but the chords make {bars.Length * BeatsPerBar}");
            }
            if (!result.TryAdd(section.Name, new ParsedSection(section, bars, melody)))
            {
                throw new FormatException($"{where} is given twice");
            }
        }
        return result;
    }

    private static List<ParsedSection> FormOf(Song song, Dictionary<string, ParsedSection> sections)
    {
        var form = new List<ParsedSection>();
        foreach (var name in song.Form.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!sections.TryGetValue(name, out var s))
            {
                throw new FormatException($"tune '{song.Name}': the form names a section '{name}' it does not have");
            }
            form.Add(s);
        }
        if (form.Count == 0)
        {
            throw new FormatException($"tune '{song.Name}': the form is empty");
        }
        return form;
    }

    /// <summary>
    /// The key numbers of a chord name: "F", "Dm", "Bb", "F#m", around the fourth octave; a name
    /// that cannot be read is told with <paramref name="where"/> ("tune 'MusicMap'").
    /// </summary>
    public static int[] ChordNotes(string where, string chord)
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
            throw new FormatException($"{where}: chord '{chord}': {e.Message}", e);
        }
        // Keep chords between G3 and F#4 so they sit under the melody.
        if (root > Notes.Midi("F#4"))
        {
            root -= 12;
        }
        return new[] { root, root + (minor ? 3 : 4), root + 7 };
    }
}
