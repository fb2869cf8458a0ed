using System.Globalization;

namespace Plumzet.Services.Sound;

/// <summary>Note names ("C4", "F#5", "Bb3") to frequencies, A4 = 440 Hz.</summary>
public static class Notes
{
    /// <summary>The frequency of a note name; a clear message names a note that cannot be read.</summary>
    public static float Freq(string note) => MidiToFreq(Midi(note));

    public static float MidiToFreq(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The key number of a note name (C4 = 60).</summary>
    public static int Midi(string note)
    {
        if (string.IsNullOrEmpty(note))
        {
            throw new FormatException("empty note name");
        }
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"note '{note}': '{note[0]}' is not a note letter (A to G)"),
        };
        var i = 1;
        while (i < note.Length && (note[i] == '#' || note[i] == 'b'))
        {
            semitone += note[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"note '{note}': no octave number after the letter");
        }
        return 12 * (octave + 1) + semitone;
    }
}
