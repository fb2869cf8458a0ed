/*
 * Builds the band's sound by turning each melody or chord note, bass note and drum hit into a few
 * oscillator tones and noise bursts written into the SoundRecipe the caller passes in. The class
 * keeps no state, so that recipe is the only thing its methods change. Each part's gain is a fixed
 * share multiplied by the velocity, which keeps the balance within an instrument the same at
 * different loudness. The bar patterns supply rhythm only: a caller walks their steps and makes a
 * drum hit with the line's leading letter, so a letter used in a pattern must also have a case in
 * the drum switch.
 */
namespace Plumzet.Services.Sound;

/// <summary>
/// How each instrument and drum of the band is made of tones: a few oscillators and filtered
/// noise with their envelopes, written into a recipe at a time and pitch.
/// </summary>
public static class Instruments
{
    private const Waveform Sine = Waveform.Sine;
    private const Waveform Tri = Waveform.Triangle;
    private const Waveform Sq = Waveform.SoftSquare;
    private const Waveform Rich = Waveform.Rich;

    /// <summary>A note of a pitched instrument: <paramref name="length"/> seconds as written, <paramref name="velocity"/> 0 to 1.</summary>
    public static void Note(SoundRecipe r, Instrument instrument, float start, float length, float freq, float velocity)
    {
        var v = velocity;
        // The cases share one scope, so locals such as env, keys and pad need different names.
        // Several cases cap the release at a share of the length: with a release longer than the
        // note, Envelope.Level would be fading from the first sample and the note would never
        // reach its full level.
        switch (instrument)
        {
            case Instrument.Marimba:
                // Wood rings on after the written note, by 0.15 s and up to 0.9 s in all. A 0.25 s
                // note rings 0.4 s with a decay of 0.2 s; from a ring of 0.6 s on, the decay stays
                // at 0.3 s.
                var ring = MathF.Min(length + 0.15f, 0.9f);
                r.Note(Sine, start, ring, freq, 0.5f * v, Envelope.Pluck(MathF.Min(0.3f, ring * 0.5f)));
                r.Note(Sine, start, 0.08f, freq * 4f, 0.12f * v, Envelope.Pluck(0.02f));
                r.Note(Tri, start, ring, freq, 0.1f * v, Envelope.Pluck(0.08f));
                break;
            case Instrument.Flute:
                // The release is 0.1 s from a length of about 0.33 s up, and shorter below that: a
                // 0.2 s note fades over 0.06 s. The tones and the breath noise share this
                // envelope, so they swell and fade together.
                var env = new Envelope(0.05f, 0.3f, 0.7f, MathF.Min(0.1f, length * 0.3f));
                r.Add(new Tone(Sine, start, length, freq, freq, 0.45f * v, env) { Vibrato = 0.006f, VibratoRate = 5f });
                r.Add(new Tone(Tri, start, length, freq, freq, 0.12f * v, env) { Vibrato = 0.006f, VibratoRate = 5f });
                r.Noise(start, length, 3000f, 3000f, 0.025f * v, env);
                break;
            case Instrument.Square:
                r.Add(new Tone(Sq, start, length, freq, freq, 0.22f * v, new Envelope(0.008f, 0.2f, 0.5f, MathF.Min(0.06f, length * 0.3f))) { Vibrato = 0.004f, VibratoRate = 6f });
                r.Note(Sine, start, length, freq * 2f, 0.05f * v, new Envelope(0.008f, 0.15f, 0.3f, MathF.Min(0.06f, length * 0.3f)));
                break;
            case Instrument.Pizzicato:
                var pluck = MathF.Min(length, 0.3f);
                r.Note(Tri, start, pluck, freq, 0.45f * v, Envelope.Pluck(0.09f));
                r.Note(Sine, start, pluck, freq * 2f, 0.1f * v, Envelope.Pluck(0.04f));
                break;
            case Instrument.Bell:
                // A bell ignores short lengths and sounds for at least 0.7 s, so quick notes
                // overlap. The overtones end sooner: at 0.7 s they last 0.42 s and 0.21 s.
                var bell = MathF.Max(length, 0.7f);
                r.Note(Sine, start, bell, freq, 0.3f * v, Envelope.Pluck(0.35f));
                r.Note(Sine, start, bell * 0.6f, freq * 2.76f, 0.09f * v, Envelope.Pluck(0.12f));
                r.Note(Sine, start, bell * 0.3f, freq * 5.4f, 0.04f * v, Envelope.Pluck(0.05f));
                break;
            case Instrument.Keys:
                var keys = new Envelope(0.005f, 0.5f, 0.3f, MathF.Min(0.1f, length * 0.3f));
                r.Note(Sine, start, length, freq, 0.3f * v, keys);
                // The octave has no sustain and falls away with a 0.15 s time scale while the root
                // holds near 0.3, so the note starts bright and then mellows.
                r.Note(Sine, start, length, freq * 2f, 0.1f * v, Envelope.Pluck(0.15f));
                r.Note(Tri, start, length, freq, 0.07f * v, keys);
                break;
            case Instrument.Pad:
                // The slow 0.12 s rise needs room: below a length of 0.2 s the fade, which takes
                // the last 40 percent, begins before the rise is over and the pad stays quieter.
                var pad = new Envelope(0.12f, 0.5f, 0.7f, MathF.Min(0.25f, length * 0.4f));
                r.Note(Tri, start, length, freq, 0.09f * v, pad);
                r.Note(Sine, start, length, freq, 0.08f * v, pad);
                break;
            case Instrument.Organ:
                var organ = new Envelope(0.02f, 0.3f, 0.8f, MathF.Min(0.08f, length * 0.3f));
                r.Note(Sq, start, length, freq, 0.06f * v, organ);
                r.Note(Sine, start, length, freq * 2f, 0.04f * v, organ);
                break;
            case Instrument.Stab:
                var stab = new Envelope(0.005f, 0.08f, 0.2f, MathF.Min(0.04f, length * 0.3f));
                r.Note(Tri, start, length, freq, 0.13f * v, stab);
                r.Note(Sq, start, length, freq, 0.04f * v, stab);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(instrument), instrument, "no such instrument");
        }
    }

    /// <summary>
    /// A bass note. The bass sits an octave above the deep bass a small speaker cannot play,
    /// and carries harmonics, so its line is heard on a laptop too.
    /// </summary>
    public static void Bass(SoundRecipe r, BassStyle style, float start, float length, float freq, float velocity)
    {
        var v = velocity;
        // The style picks only the timbre here; which notes are played, and when, is up to the
        // caller. The frequency is used as given, so it must already be in the octave the bass
        // should sound in.
        switch (style)
        {
            case BassStyle.RootFifth:
                r.Note(Rich, start, length, freq, 0.4f * v, new Envelope(0.01f, 0.5f, 0.4f, 0.08f));
                r.Note(Tri, start, 0.12f, freq * 2f, 0.08f * v, Envelope.Pluck(0.05f));
                break;
            case BassStyle.Bounce:
                // Both parts decay towards silence whatever the length, so a longer note adds
                // little: after about 0.36 s the first is down to some 5 percent.
                r.Note(Tri, start, length, freq, 0.3f * v, Envelope.Pluck(0.12f));
                r.Note(Rich, start, length, freq, 0.25f * v, Envelope.Pluck(0.1f));
                break;
            case BassStyle.Walk:
                r.Note(Rich, start, length, freq, 0.4f * v, new Envelope(0.006f, 0.25f, 0.3f, 0.06f));
                r.Note(Sine, start, 0.1f, freq * 3f, 0.06f * v, Envelope.Pluck(0.03f));
                break;
            case BassStyle.Pulse:
                r.Note(Sq, start, length, freq, 0.18f * v, new Envelope(0.005f, 0.1f, 0.3f, 0.04f));
                r.Note(Rich, start, length, freq, 0.25f * v, new Envelope(0.005f, 0.12f, 0.3f, 0.04f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(style), style, "no such bass");
        }
    }

    /// <summary>
    /// A drum hit by its letter: k kick, s snare, h hat, o open hat, x shaker, w wood block,
    /// c clap, b brush, r rim, t tom, l low tom.
    /// </summary>
    public static void Drum(SoundRecipe r, char hit, float start, float velocity)
    {
        var v = velocity;
        // A hit takes no length, because each drum has its own fixed one and rings past the next
        // step if the tempo is fast.
        switch (hit)
        {
            case 'k':
                // The falling sine is the body of the kick, and the 0.03 s triangle sweep from 800
                // Hz adds the click that marks its start.
                r.Sweep(Sine, start, 0.16f, 170f, 65f, 0.45f * v, Envelope.Pluck(0.06f));
                r.Sweep(Tri, start, 0.03f, 800f, 350f, 0.15f * v, Envelope.Pluck(0.01f));
                break;
            case 's':
                r.Noise(start, 0.16f, 6000f, 2500f, 0.28f * v, Envelope.Pluck(0.05f));
                r.Sweep(Tri, start, 0.08f, 280f, 190f, 0.2f * v, Envelope.Pluck(0.03f));
                break;
            case 'h':
                r.Noise(start, 0.04f, 9000f, 9000f, 0.07f * v, Envelope.Pluck(0.012f));
                break;
            case 'o':
                r.Noise(start, 0.16f, 9000f, 8000f, 0.06f * v, Envelope.Pluck(0.06f));
                break;
            case 'x':
                r.Noise(start, 0.06f, 6000f, 9000f, 0.06f * v, new Envelope(0.01f, 0.02f, 0f, 0.02f));
                break;
            case 'w':
                r.Note(Sine, start, 0.06f, 880f, 0.2f * v, Envelope.Pluck(0.025f));
                r.Note(Tri, start, 0.04f, 1760f, 0.05f * v, Envelope.Pluck(0.01f));
                break;
            case 'c':
                // Three bursts 11 ms apart, each 20 ms long, overlap like several hands not quite
                // together. The longer tail follows at 0.033 s, which is the next step of the same
                // spacing, so changing one means changing the other.
                for (var i = 0; i < 3; i++)
                {
                    r.Noise(start + i * 0.011f, 0.02f, 2600f, 2600f, 0.18f * v, Envelope.Pluck(0.006f));
                }
                r.Noise(start + 0.033f, 0.12f, 2600f, 1500f, 0.14f * v, Envelope.Pluck(0.04f));
                break;
            case 'b':
                // The 0.04 s rise, ten times that of a pluck, makes this a stroke instead of a
                // hit.
                r.Noise(start, 0.18f, 3000f, 5000f, 0.07f * v, new Envelope(0.04f, 0.08f, 0.2f, 0.05f));
                break;
            case 'r':
                r.Note(Tri, start, 0.03f, 1600f, 0.14f * v, Envelope.Pluck(0.01f));
                r.Noise(start, 0.02f, 4000f, 4000f, 0.07f * v, Envelope.Pluck(0.008f));
                break;
            case 't':
                r.Sweep(Sine, start, 0.2f, 320f, 200f, 0.3f * v, Envelope.Pluck(0.08f));
                r.Sweep(Rich, start, 0.12f, 240f, 170f, 0.1f * v, Envelope.Pluck(0.05f));
                break;
            case 'l':
                r.Sweep(Sine, start, 0.22f, 220f, 140f, 0.3f * v, Envelope.Pluck(0.09f));
                r.Sweep(Rich, start, 0.12f, 170f, 120f, 0.1f * v, Envelope.Pluck(0.05f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(hit), hit, "no such drum");
        }
    }

    /// <summary>
    /// The bar patterns of a kit, sixteen steps a line ("x" a hit), each line led by its drum's
    /// letter: the groove, and two fills for the ends of sections.
    /// </summary>
    public static string[] Pattern(DrumKit kit, int fill) => (kit, fill) switch
    {
        (DrumKit.Soft, 0) => new[] { "x..x...x...x...x.", "w....x.......x..." },
        (DrumKit.Soft, 1) => new[] { "x..x...x...x.x.x.", "w....x...x.x.x..." },
        (DrumKit.Soft, _) => new[] { "x..x.x.x.x.x...x.", "w....x.......x.xx" },
        (DrumKit.Pop, 0) => new[] { "kx.......x.x.....", "s....x.......x...", "hx.x.x.x.x.x.x.x." },
        (DrumKit.Pop, 1) => new[] { "kx.......x.......", "s....x...x.x.xxxx", "hx.x.x.x........." },
        (DrumKit.Pop, _) => new[] { "kx.....x.x.......", "s....x.......x...", "t.........x.x....", "l.............x.x" },
        (DrumKit.Brushes, 0) => new[] { "bx...x...x...x...", "r....x.......x...", "kx.........x....." },
        (DrumKit.Brushes, 1) => new[] { "bx...x...x.x.x.x.", "r....x...x...x.xx", "kx.........x....." },
        (DrumKit.Brushes, _) => new[] { "bx...x...x...x...", "r....x.x.x.x.x.x.", "kx.......x......." },
        (DrumKit.Claps, 0) => new[] { "kx...x...x...x...", "c....x.......x...", "h..x...x...x...x." },
        (DrumKit.Claps, 1) => new[] { "kx...x...x...x...", "c....x.....x.x.x.", "t.........x.x....", "l.............x.x" },
        (DrumKit.Claps, _) => new[] { "kx...x...x...x...", "c....x.......x.x.", "o..x...x...x...x." },
        _ => throw new ArgumentOutOfRangeException(nameof(kit), kit, "no such kit"),
    };
}
