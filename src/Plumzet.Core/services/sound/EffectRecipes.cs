namespace Plumzet.Services.Sound;

/// <summary>
/// The recipe of every sound effect: soft, round sounds for a bakery — plops, dings, bells,
/// crumbs of noise — each short and each its own.
/// </summary>
public static class EffectRecipes
{
    private const Waveform Sine = Waveform.Sine;
    private const Waveform Tri = Waveform.Triangle;
    private const Waveform Sq = Waveform.SoftSquare;
    private const Waveform Rich = Waveform.Rich;

    /// <summary>The recipe of an effect; a name outside the list has none.</summary>
    public static SoundRecipe? For(SoundName name)
    {
        var r = new SoundRecipe(name.ToString(), 101 + (int)name);
        switch (name)
        {
            case SoundName.Boost:
                // A whoosh that climbs, with a sparkle on top.
                r.Sweep(Sq, 0f, 0.38f, 260f, 1100f, 0.35f, new Envelope(0.02f, 0.3f, 0.5f, 0.1f));
                r.Noise(0f, 0.38f, 800f, 5000f, 0.2f, new Envelope(0.05f, 0.3f, 0.4f, 0.12f));
                r.Arpeggio(Sine, 0.22f, 0.05f, 0.2f, 0.25f, Envelope.Pluck(0.08f), "C6", "E6", "G6");
                break;
            case SoundName.Break:
                // A cake popping: a round pop in the middle of the range, a crumb of noise on top.
                r.Sweep(Rich, 0f, 0.16f, 560f, 330f, 0.55f, Envelope.Pluck(0.05f));
                r.Sweep(Tri, 0f, 0.1f, 880f, 620f, 0.25f, Envelope.Pluck(0.03f));
                r.Noise(0f, 0.12f, 3500f, 1200f, 0.3f, Envelope.Pluck(0.03f));
                break;
            case SoundName.ButterflyDropDown:
                r.Sweep(Tri, 0f, 0.28f, 1250f, 520f, 0.45f, new Envelope(0.005f, 0.15f, 0.3f, 0.06f));
                r.Note(Sine, 0.2f, 0.3f, Notes.Freq("E6"), 0.25f, Envelope.Pluck(0.1f));
                break;
            case SoundName.ButterflyFlying:
                r.Add(new Tone(Sine, 0f, 0.36f, 620f, 1050f, 0.45f, new Envelope(0.03f, 0.3f, 0.6f, 0.1f)) { Vibrato = 0.08f, VibratoRate = 22f });
                r.Noise(0f, 0.3f, 1500f, 3000f, 0.1f, new Envelope(0.04f, 0.2f, 0.4f, 0.1f));
                break;
            case SoundName.ButtonClick:
                r.Note(Sine, 0f, 0.05f, 1760f, 0.6f, Envelope.Pluck(0.012f));
                r.Noise(0f, 0.012f, 6000f, 6000f, 0.2f, Envelope.Pluck(0.004f));
                break;
            case SoundName.CandyDrop:
                // A soft plop.
                r.Sweep(Sine, 0f, 0.1f, 640f, 380f, 0.6f, new Envelope(0.003f, 0.035f, 0f, 0.02f));
                r.Sweep(Rich, 0f, 0.08f, 420f, 300f, 0.3f, new Envelope(0.003f, 0.03f, 0f, 0.02f));
                break;
            case SoundName.ChickenEndRun:
                // The ding of an order ticking down.
                r.Note(Tri, 0f, 0.26f, Notes.Freq("E6"), 0.45f, Envelope.Pluck(0.08f));
                r.Note(Sine, 0f, 0.26f, Notes.Freq("E7"), 0.15f, Envelope.Pluck(0.05f));
                break;
            case SoundName.CollectPaper:
                r.Noise(0f, 0.3f, 1200f, 7000f, 0.5f, new Envelope(0.04f, 0.15f, 0.3f, 0.1f));
                r.Note(Sine, 0.15f, 0.15f, Notes.Freq("A5"), 0.2f, Envelope.Pluck(0.05f));
                break;
            case SoundName.Disapoint:
                // "Wah wah": two falling notes.
                r.Sweep(Sq, 0f, 0.32f, Notes.Freq("G4"), Notes.Freq("F#4"), 0.35f, new Envelope(0.02f, 0.2f, 0.5f, 0.08f));
                r.Add(new Tone(Sq, 0.34f, 0.45f, Notes.Freq("F4"), Notes.Freq("D4"), 0.35f, new Envelope(0.02f, 0.3f, 0.5f, 0.15f)) { Vibrato = 0.01f, VibratoRate = 5f });
                break;
            case SoundName.DogDamaged:
                // A yelp that drops: high enough for a small speaker to carry.
                r.Sweep(Sq, 0f, 0.24f, 520f, 260f, 0.4f, new Envelope(0.004f, 0.08f, 0.2f, 0.05f));
                r.Sweep(Rich, 0f, 0.2f, 360f, 220f, 0.35f, new Envelope(0.004f, 0.08f, 0.2f, 0.05f));
                r.Noise(0f, 0.1f, 2500f, 900f, 0.3f, Envelope.Pluck(0.03f));
                break;
            case SoundName.DogLose:
                r.Arpeggio(Tri, 0f, 0.18f, 0.3f, 0.45f, new Envelope(0.01f, 0.15f, 0.3f, 0.08f), "C5", "A4", "F4");
                r.Add(new Tone(Tri, 0.54f, 0.5f, Notes.Freq("D4"), Notes.Freq("C4"), 0.45f, new Envelope(0.01f, 0.3f, 0.5f, 0.2f)) { Vibrato = 0.012f, VibratoRate = 5f });
                break;
            case SoundName.DogSkill:
                r.Add(new Tone(Sq, 0f, 0.6f, 260f, 640f, 0.4f, new Envelope(0.03f, 0.4f, 0.6f, 0.15f)) { Vibrato = 0.05f, VibratoRate = 14f });
                r.Add(new Tone(Rich, 0f, 0.6f, 200f, 420f, 0.25f, new Envelope(0.03f, 0.4f, 0.6f, 0.15f)) { Vibrato = 0.04f, VibratoRate = 9f });
                r.Noise(0f, 0.6f, 600f, 3000f, 0.2f, new Envelope(0.05f, 0.4f, 0.5f, 0.15f));
                break;
            case SoundName.DogWin:
                // A teasing little bounce up.
                r.Arpeggio(Sq, 0f, 0.12f, 0.14f, 0.35f, Envelope.Pluck(0.06f), "C4", "E4", "G4", "E4", "G4");
                r.Note(Sq, 0.62f, 0.25f, Notes.Freq("C5"), 0.35f, Envelope.Pluck(0.1f));
                break;
            case SoundName.Lose:
                r.Arpeggio(Tri, 0f, 0.32f, 0.45f, 0.45f, new Envelope(0.02f, 0.3f, 0.4f, 0.12f), "G4", "Eb4");
                r.Add(new Tone(Tri, 0.64f, 0.6f, Notes.Freq("C4"), Notes.Freq("C4"), 0.45f, new Envelope(0.02f, 0.4f, 0.5f, 0.3f)) { Vibrato = 0.01f, VibratoRate = 4.5f });
                r.Note(Sine, 0.64f, 0.6f, Notes.Freq("C3"), 0.25f, new Envelope(0.02f, 0.4f, 0.5f, 0.3f));
                break;
            case SoundName.VerticalHorizontal:
                // The zip of a striped cake's line.
                r.Sweep(Sine, 0f, 0.3f, 420f, 2100f, 0.45f, new Envelope(0.005f, 0.2f, 0.3f, 0.08f));
                r.Noise(0f, 0.34f, 1500f, 8000f, 0.35f, new Envelope(0.01f, 0.2f, 0.2f, 0.1f));
                break;
            case SoundName.WinBG:
                // A small fanfare ending on a held chord.
                r.Arpeggio(Tri, 0f, 0.12f, 0.2f, 0.4f, Envelope.Pluck(0.12f), "C5", "E5", "G5");
                r.Chord(Tri, 0.36f, 1.0f, 0.25f, new Envelope(0.01f, 0.5f, 0.4f, 0.35f), "C5", "E5", "G5", "C6");
                r.Chord(Sine, 0.36f, 1.0f, 0.15f, new Envelope(0.01f, 0.5f, 0.4f, 0.35f), "C4", "G6");
                break;
            case SoundName.BreakChair:
                // A lock snapping: a woody crack and a knock.
                r.Noise(0f, 0.05f, 5000f, 1500f, 0.45f, Envelope.Pluck(0.012f));
                r.Sweep(Tri, 0f, 0.14f, 720f, 340f, 0.4f, Envelope.Pluck(0.04f));
                r.Note(Rich, 0.02f, 0.12f, 470f, 0.35f, Envelope.Pluck(0.035f));
                break;
            case SoundName.MouseMove1:
                r.Sweep(Sine, 0f, 0.08f, 2000f, 2600f, 0.5f, new Envelope(0.008f, 0.04f, 0.4f, 0.02f));
                break;
            case SoundName.MouseMove2:
                r.Sweep(Sine, 0f, 0.07f, 2100f, 2700f, 0.5f, new Envelope(0.008f, 0.04f, 0.4f, 0.02f));
                r.Sweep(Sine, 0.11f, 0.07f, 2300f, 2900f, 0.45f, new Envelope(0.008f, 0.04f, 0.4f, 0.02f));
                break;
            case SoundName.MouseDamage:
                r.Sweep(Sine, 0f, 0.18f, 2500f, 1200f, 0.5f, new Envelope(0.005f, 0.1f, 0.3f, 0.04f));
                r.Noise(0f, 0.06f, 3000f, 1200f, 0.3f, Envelope.Pluck(0.02f));
                break;
            case SoundName.BossLaugh:
                // "Ho ho ho", each a little lower.
                for (var i = 0; i < 3; i++)
                {
                    r.Add(new Tone(Sq, i * 0.26f, 0.22f, 300f - i * 20f, 265f - i * 20f, 0.4f, new Envelope(0.02f, 0.12f, 0.4f, 0.06f)) { Vibrato = 0.03f, VibratoRate = 9f });
                    r.Add(new Tone(Rich, i * 0.26f, 0.22f, 600f - i * 40f, 530f - i * 40f, 0.15f, new Envelope(0.02f, 0.1f, 0.3f, 0.06f)));
                    r.Noise(i * 0.26f, 0.12f, 1400f, 700f, 0.12f, Envelope.Pluck(0.04f));
                }
                break;
            case SoundName.Link:
                // A light tick with a little pitch, climbing with the chain.
                r.Note(Sine, 0f, 0.07f, 660f, 0.5f, Envelope.Pluck(0.02f));
                r.Note(Tri, 0f, 0.05f, 1320f, 0.15f, Envelope.Pluck(0.012f));
                break;
            case SoundName.Unlink:
                r.Sweep(Sine, 0f, 0.07f, 560f, 440f, 0.5f, Envelope.Pluck(0.02f));
                break;
            case SoundName.ChainEnd:
                // A sparkle over a rising chord.
                r.Noise(0f, 0.3f, 2000f, 7000f, 0.18f, new Envelope(0.02f, 0.15f, 0.2f, 0.1f));
                r.Arpeggio(Tri, 0f, 0.04f, 0.45f, 0.3f, Envelope.Pluck(0.14f), "C5", "E5", "G5", "C6");
                r.Chord(Sine, 0.12f, 0.5f, 0.18f, new Envelope(0.01f, 0.25f, 0.2f, 0.2f), "E6", "G6");
                r.Note(Rich, 0f, 0.3f, Notes.Freq("C4"), 0.3f, Envelope.Pluck(0.12f));
                break;
            case SoundName.OpenBox:
                r.Noise(0f, 0.18f, 2000f, 6000f, 0.25f, new Envelope(0.01f, 0.08f, 0.1f, 0.05f));
                r.Arpeggio(Sine, 0.05f, 0.07f, 0.35f, 0.35f, Envelope.Pluck(0.12f), "G5", "B5", "D6", "G6");
                break;
            case SoundName.Star1:
                Bell(r, "E6");
                break;
            case SoundName.Star2:
                Bell(r, "G6");
                break;
            case SoundName.Star3:
                Bell(r, "C7");
                r.Note(Sine, 0.05f, 0.6f, Notes.Freq("G6"), 0.2f, Envelope.Pluck(0.2f));
                break;
            default:
                return null;
        }
        // Loud by what it is for, not by its peak; no clip alone comes near full scale.
        r.TargetLufs = SoundRoles.TargetLufs(SoundRoles.Of(name));
        r.Peak = MaxPeak;
        return r;
    }

    /// <summary>The loudest sample any effect is rendered with (about -1.5 dB of full scale).</summary>
    public const float MaxPeak = 0.84f;

    // A small bell: a sine with two quieter overtones that die sooner.
    private static void Bell(SoundRecipe r, string note)
    {
        // The 2.76 overtone is not a whole multiple, so it stands outside the note's harmonics.
        // For C7, about 2093 Hz, it lies near 5777 Hz, well under half the sample rate.
        var f = Notes.Freq(note);
        r.Note(Sine, 0f, 0.55f, f, 0.5f, Envelope.Pluck(0.18f));
        r.Note(Sine, 0f, 0.4f, f * 2.76f, 0.15f, Envelope.Pluck(0.07f));
        r.Note(Tri, 0f, 0.3f, f * 2f, 0.1f, Envelope.Pluck(0.05f));
    }
}
