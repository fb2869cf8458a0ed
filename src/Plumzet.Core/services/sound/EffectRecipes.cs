/*
 * Turns an effect's name into a fresh SoundRecipe: a switch lays tones and noise on a time line
 * that starts at 0 s, and the peak level for that name is set last. SoundBank.Effect calls For
 * when a name is first asked for, renders the recipe to a clip and keeps the clip, so nothing is
 * cached here. These recipes are not looped, so the end of the latest tone fixes the clip's
 * length.
 */
namespace Plumzet.Services.Sound;

/// <summary>
/// The recipe of every sound effect: soft, round sounds for a bakery — plops, dings, bells,
/// crumbs of noise — each short and each its own.
/// </summary>
public static class EffectRecipes
{
    /// <summary>
    /// Noise needs no alias, since SoundRecipe.Noise picks that waveform itself.
    /// </summary>
    private const Waveform Sine = Waveform.Sine;
    private const Waveform Tri = Waveform.Triangle;
    private const Waveform Sq = Waveform.SoftSquare;

    /// <summary>The recipe of an effect; a name outside the list has none.</summary>
    public static SoundRecipe? For(SoundName name)
    {
        // The seed follows the enum number: 101 for Boost, 125 for Star3. Mix seeds each tone with
        // Seed * 7919 plus its index, so renumbering the enum, or adding a tone ahead of a noise,
        // changes how that noise comes out.
        var r = new SoundRecipe(name.ToString(), 101 + (int)name);
        switch (name)
        {
            case SoundName.Boost:
                // A whoosh that climbs, with a sparkle on top.
                r.Sweep(Sq, 0f, 0.38f, 260f, 1100f, 0.35f, new Envelope(0.02f, 0.3f, 0.5f, 0.1f));
                r.Noise(0f, 0.38f, 800f, 5000f, 0.2f, new Envelope(0.05f, 0.3f, 0.4f, 0.12f));
                // The three notes start at 0.22, 0.27 and 0.32 s and ring 0.2 s each, so they
                // outlast the whoosh (0.38 s) and the clip ends at 0.52 s.
                r.Arpeggio(Sine, 0.22f, 0.05f, 0.2f, 0.25f, Envelope.Pluck(0.08f), "C6", "E6", "G6");
                break;
            case SoundName.Break:
                // A cake crumbling: a soft thump and a crumb of noise.
                r.Sweep(Sine, 0f, 0.16f, 190f, 90f, 0.6f, Envelope.Pluck(0.05f));
                r.Noise(0f, 0.14f, 3500f, 900f, 0.45f, Envelope.Pluck(0.035f));
                r.Note(Tri, 0.005f, 0.08f, 880f, 0.12f, Envelope.Pluck(0.025f));
                break;
            case SoundName.ButterflyDropDown:
                // A glide moves by equal ratios, not equal steps in Hz: halfway through, the pitch
                // is about 806 Hz, the square root of 1250 * 520, and not 885.
                r.Sweep(Tri, 0f, 0.28f, 1250f, 520f, 0.45f, new Envelope(0.005f, 0.15f, 0.3f, 0.06f));
                r.Note(Sine, 0.2f, 0.3f, Notes.Freq("E6"), 0.25f, Envelope.Pluck(0.1f));
                break;
            case SoundName.ButterflyFlying:
                // Built as a Tone because Note and Sweep take no vibrato. A depth of 0.08 swings
                // the pitch 8% either way, 22 times a second, for about eight flutters in 0.36 s.
                r.Add(new Tone(Sine, 0f, 0.36f, 620f, 1050f, 0.45f, new Envelope(0.03f, 0.3f, 0.6f, 0.1f)) { Vibrato = 0.08f, VibratoRate = 22f });
                r.Noise(0f, 0.3f, 1500f, 3000f, 0.1f, new Envelope(0.04f, 0.2f, 0.4f, 0.1f));
                break;
            case SoundName.ButtonClick:
                r.Note(Sine, 0f, 0.05f, 1760f, 0.6f, Envelope.Pluck(0.012f));
                // Equal cutoffs keep the filter still. Pluck's 0.02 s release is longer than this
                // 0.012 s burst, so the fade is at work from the first sample: the envelope tops
                // out at 0.4, when the 0.004 s attack ends, and never reaches 1.
                r.Noise(0f, 0.012f, 6000f, 6000f, 0.2f, Envelope.Pluck(0.004f));
                break;
            case SoundName.CandyDrop:
                // A soft plop.
                r.Sweep(Sine, 0f, 0.1f, 560f, 260f, 0.7f, new Envelope(0.003f, 0.035f, 0f, 0.02f));
                break;
            case SoundName.ChickenEndRun:
                // The ding of an order ticking down.
                r.Note(Tri, 0f, 0.26f, Notes.Freq("E6"), 0.45f, Envelope.Pluck(0.08f));
                // An octave above the main note and with a shorter decay, so it brightens the
                // strike and leaves the lower note to ring.
                r.Note(Sine, 0f, 0.26f, Notes.Freq("E7"), 0.15f, Envelope.Pluck(0.05f));
                break;
            case SoundName.CollectPaper:
                r.Noise(0f, 0.3f, 1200f, 7000f, 0.5f, new Envelope(0.04f, 0.15f, 0.3f, 0.1f));
                r.Note(Sine, 0.15f, 0.15f, Notes.Freq("A5"), 0.2f, Envelope.Pluck(0.05f));
                break;
            case SoundName.Disapoint:
                // "Wah wah": two falling notes.
                r.Sweep(Sq, 0f, 0.32f, Notes.Freq("G4"), Notes.Freq("F#4"), 0.35f, new Envelope(0.02f, 0.2f, 0.5f, 0.08f));
                // Starts 0.02 s after the first note ends at 0.32 s; that gap keeps the two apart.
                r.Add(new Tone(Sq, 0.34f, 0.45f, Notes.Freq("F4"), Notes.Freq("D4"), 0.35f, new Envelope(0.02f, 0.3f, 0.5f, 0.15f)) { Vibrato = 0.01f, VibratoRate = 5f });
                break;
            case SoundName.DogDamaged:
                r.Sweep(Sq, 0f, 0.24f, 240f, 110f, 0.45f, new Envelope(0.004f, 0.08f, 0.2f, 0.05f));
                r.Noise(0f, 0.1f, 2500f, 600f, 0.35f, Envelope.Pluck(0.03f));
                break;
            case SoundName.DogLose:
                r.Arpeggio(Tri, 0f, 0.18f, 0.3f, 0.45f, new Envelope(0.01f, 0.15f, 0.3f, 0.08f), "C5", "A4", "F4");
                // Takes the fourth place in the arpeggio's rhythm, 3 * 0.18 = 0.54 s. It is added
                // by itself because it glides and wobbles, which Arpeggio's notes cannot do.
                r.Add(new Tone(Tri, 0.54f, 0.5f, Notes.Freq("D4"), Notes.Freq("C4"), 0.45f, new Envelope(0.01f, 0.3f, 0.5f, 0.2f)) { Vibrato = 0.012f, VibratoRate = 5f });
                break;
            case SoundName.DogSkill:
                r.Add(new Tone(Sq, 0f, 0.6f, 130f, 320f, 0.4f, new Envelope(0.03f, 0.4f, 0.6f, 0.15f)) { Vibrato = 0.05f, VibratoRate = 14f });
                r.Noise(0f, 0.6f, 400f, 2500f, 0.25f, new Envelope(0.05f, 0.4f, 0.5f, 0.15f));
                break;
            case SoundName.DogWin:
                // A teasing little bounce up.
                r.Arpeggio(Sq, 0f, 0.12f, 0.14f, 0.35f, Envelope.Pluck(0.06f), "C4", "E4", "G4", "E4", "G4");
                // Enters as the fifth bounce note stops: 4 * 0.12 + 0.14 = 0.62 s. A change to the
                // step or note length above has to move this start too.
                r.Note(Sq, 0.62f, 0.25f, Notes.Freq("C5"), 0.35f, Envelope.Pluck(0.1f));
                break;
            case SoundName.Lose:
                r.Arpeggio(Tri, 0f, 0.32f, 0.45f, 0.45f, new Envelope(0.02f, 0.3f, 0.4f, 0.12f), "G4", "Eb4");
                // Both frequencies are C4, so there is no glide; Add is used only to give the note
                // its vibrato. It falls on the arpeggio's next step, 2 * 0.32 = 0.64 s.
                r.Add(new Tone(Tri, 0.64f, 0.6f, Notes.Freq("C4"), Notes.Freq("C4"), 0.45f, new Envelope(0.02f, 0.4f, 0.5f, 0.3f)) { Vibrato = 0.01f, VibratoRate = 4.5f });
                r.Note(Sine, 0.64f, 0.6f, Notes.Freq("C3"), 0.25f, new Envelope(0.02f, 0.4f, 0.5f, 0.3f));
                break;
            case SoundName.VerticalHorizontal:
                // The zip of a striped cake's line.
                r.Sweep(Sine, 0f, 0.3f, 420f, 2100f, 0.45f, new Envelope(0.005f, 0.2f, 0.3f, 0.08f));
                // Runs 0.04 s past the sweep, so this noise sets the clip's length.
                r.Noise(0f, 0.34f, 1500f, 8000f, 0.35f, new Envelope(0.01f, 0.2f, 0.2f, 0.1f));
                break;
            case SoundName.WinBG:
                // A small fanfare ending on a held chord.
                r.Arpeggio(Tri, 0f, 0.12f, 0.2f, 0.4f, Envelope.Pluck(0.12f), "C5", "E5", "G5");
                // Lands on the step after the three plucked notes, 3 * 0.12 = 0.36 s, and holds
                // until 1.36 s.
                r.Chord(Tri, 0.36f, 1.0f, 0.25f, new Envelope(0.01f, 0.5f, 0.4f, 0.35f), "C5", "E5", "G5", "C6");
                r.Chord(Sine, 0.36f, 1.0f, 0.15f, new Envelope(0.01f, 0.5f, 0.4f, 0.35f), "C4", "G6");
                break;
            case SoundName.BreakChair:
                // A lock snapping: a woody crack.
                r.Noise(0f, 0.05f, 5000f, 1500f, 0.5f, Envelope.Pluck(0.012f));
                r.Sweep(Tri, 0f, 0.14f, 720f, 340f, 0.45f, Envelope.Pluck(0.04f));
                break;
            case SoundName.MouseMove1:
                r.Sweep(Sine, 0f, 0.08f, 2000f, 2600f, 0.5f, new Envelope(0.008f, 0.04f, 0.4f, 0.02f));
                break;
            case SoundName.MouseMove2:
                r.Sweep(Sine, 0f, 0.07f, 2100f, 2700f, 0.5f, new Envelope(0.008f, 0.04f, 0.4f, 0.02f));
                // Starts 0.04 s after the first chirp ends, so two separate squeaks are heard.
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
                    // The starts are 0, 0.26 and 0.52 s, with 0.04 s of silence after each 0.22 s
                    // syllable; the glides are 190 to 170, 178 to 158 and 166 to 146 Hz.
                    r.Add(new Tone(Sq, i * 0.26f, 0.22f, 190f - i * 12f, 170f - i * 12f, 0.4f, new Envelope(0.02f, 0.12f, 0.4f, 0.06f)) { Vibrato = 0.03f, VibratoRate = 9f });
                    r.Noise(i * 0.26f, 0.12f, 900f, 500f, 0.12f, Envelope.Pluck(0.04f));
                }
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
                // Lasts until 0.65 s, past the bell's 0.55 s, so the third star rings longest.
                r.Note(Sine, 0.05f, 0.6f, Notes.Freq("G6"), 0.2f, Envelope.Pluck(0.2f));
                break;
            default:
                // Drops the recipe begun above. An enum member added without a case ends up here,
                // and SoundBank.Effect then returns null for it.
                return null;
        }
        // Render scales the loudest sample to this level, so gains only balance tones within one
        // recipe: CandyDrop's single tone has a gain of 0.7 and still peaks at 0.45.
        r.Peak = PeakOf(name);
        return r;
    }

    // The sounds heard many times a move sit lower than the big moments; the dense ones, whose
    // energy is high for their peak, come down a little too.
    private static float PeakOf(SoundName name) => name switch
    {
        SoundName.CandyDrop or SoundName.MouseMove1 or SoundName.MouseMove2 => 0.45f,
        SoundName.Break or SoundName.ButtonClick or SoundName.ChickenEndRun or SoundName.BreakChair => 0.5f,
        SoundName.Disapoint or SoundName.ButterflyFlying => 0.5f,
        SoundName.BossLaugh or SoundName.DogSkill => 0.55f,
        _ => 0.7f,
    };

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
