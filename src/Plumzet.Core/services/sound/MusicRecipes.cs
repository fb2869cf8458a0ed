/*
 * Holds the looped tunes as data and turns each into a recipe that can be rendered. A track picks
 * its Song, which carries tempo, key, band, sections and form, and Tune.Build works that score out
 * into a SoundRecipe. SoundBank.Music then renders the recipe to a clip and keeps it, so the work
 * here is normally done once per track. The bar length is taken from the same Song, so a changed
 * tempo reaches the recipe and the bar length together. Nothing is stored between calls.
 */
namespace Plumzet.Services.Sound;

/// <summary>
/// The four looped tunes, each with its own band and character: the map's unhurried stroll on
/// wood and pads, the first level tune's bright toy pop, the second's swinging flute over
/// brushes, the third's quick minor pizzicato with claps. Each is 40 to 56 bars in three
/// sections, every repeat varied, and loops after 87 to 115 seconds.
/// </summary>
public static class MusicRecipes
{
    /// <summary>
    /// Chords are written one bar to a word, with | sharing a bar between two; melody words are
    /// pitch:beats, and - is a rest. Each section has eight chord bars and 32 beats of melody, so
    /// lengthening one note means shortening another to keep both equally long. In the map's A, the
    /// seventh bar Bb|C lies under D5:1 Bb4:1 C5:1 E5:1, two beats to each chord. The form sets the
    /// length: "A B A C A" is 5 x 8 = 40 bars, and 160 beats at 88 a minute last about 109 seconds.
    /// Form letters must match section names.
    /// </summary>
    public static Song Song(MusicTrack track) => track switch
    {
        MusicTrack.Map => new Song("MusicMap", 88f, "F", false,
            new Band(Instrument.Marimba, Instrument.Flute, Instrument.Pad, ChordStyle.Held, BassStyle.RootFifth, DrumKit.Soft),
            new[]
            {
                new TuneSection("A", "F C Dm Bb F C Bb|C F",
                    "A4:1 C5:1 F5:1.5 E5:0.5 D5:1 E5:1 C5:2 D5:1 F5:1 A5:1.5 G5:0.5 F5:1 D5:1 Bb4:2 " +
                    "A4:1 C5:1 F5:1 A5:1 G5:1.5 F5:0.5 E5:2 D5:1 Bb4:1 C5:1 E5:1 F5:3 -:1"),
                new TuneSection("B", "Dm Am Bb F Gm Am Bb C",
                    "D5:1.5 E5:0.5 F5:1 A5:1 E5:2 C5:2 D5:1 F5:1 Bb5:1 A5:1 A5:2 F5:1 -:1 " +
                    "G5:1 Bb5:1 D6:1 C6:1 C6:1 A5:1 E5:2 F5:1 D5:1 Bb4:1 D5:1 C5:2 E5:1 G5:1"),
                new TuneSection("C", "Bb F Gm C Bb Am Gm C",
                    "D5:2 F5:2 C5:2 A4:2 Bb4:1 D5:1 G5:2 E5:3 -:1 " +
                    "F5:1 D5:1 Bb4:2 C5:1 E5:1 A5:2 G5:1 F5:1 E5:1 D5:1 E5:2 G5:1 -:1"),
            },
            "A B A C A", 11),
        MusicTrack.Play1 => new Song("MusicPlay1", 120f, "C", false,
            new Band(Instrument.Square, Instrument.Bell, Instrument.Stab, ChordStyle.OffBeats, BassStyle.Bounce, DrumKit.Pop),
            new[]
            {
                new TuneSection("A", "C G Am F C G F|G C",
                    "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1 D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 " +
                    "C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 F5:1 A5:0.5 G5:0.5 F5:1 E5:1 " +
                    "E5:0.5 G5:0.5 C6:1 D6:0.5 C6:0.5 G5:1 B5:0.5 A5:0.5 G5:1 D5:1 G5:1 " +
                    "A5:0.5 G5:0.5 F5:0.5 E5:0.5 D5:1 B4:1 C5:2 -:2"),
                new TuneSection("B", "Am Em F C Dm G Em|Am Dm|G",
                    "A5:1.5 E5:0.5 A5:1 B5:1 G5:2 E5:1 B4:1 C5:0.5 F5:0.5 A5:1 C6:1 A5:1 G5:1 E5:1 C5:2 " +
                    "D5:0.5 F5:0.5 A5:1 F5:0.5 D5:0.5 A4:1 B4:1 D5:1 G5:1 F5:1 E5:1 B5:1 A5:1 C6:1 G5:3 -:1"),
                new TuneSection("C", "F G Em Am F G C C",
                    "C6:0.5 -:0.5 A5:0.5 -:0.5 F5:1 A5:1 B5:0.5 -:0.5 G5:0.5 -:0.5 D5:1 G5:1 " +
                    "E5:1 G5:1 B5:1 G5:1 A5:2 E5:2 F5:0.5 A5:0.5 C6:0.5 A5:0.5 F5:1 C5:1 " +
                    "D5:0.5 G5:0.5 B5:0.5 D6:0.5 B5:1 G5:1 C6:1 G5:1 E5:1 G5:1 C6:2 -:2"),
            },
            "A A B A C B A", 12),
        MusicTrack.Play2 => new Song("MusicPlay2", 100f, "G", false,
            new Band(Instrument.Flute, Instrument.Marimba, Instrument.Keys, ChordStyle.TwoAndFour, BassStyle.Walk, DrumKit.Brushes, Swing: 0.3f),
            new[]
            {
                new TuneSection("A", "G Em Am D G Em C|D G",
                    "B4:1 D5:0.5 G5:0.5 -:0.5 F#5:0.5 E5:1 E5:0.5 G5:1 E5:0.5 B4:2 " +
                    "C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 D5:1.5 F#5:0.5 A5:2 " +
                    "B5:1 A5:0.5 G5:0.5 D5:1 B4:1 E5:0.5 F#5:0.5 G5:1 B5:2 " +
                    "A5:1 G5:0.5 E5:0.5 D5:1 F#5:1 G5:3 -:1"),
                new TuneSection("B", "C D Bm Em Am D G G",
                    "E5:1 G5:1 C6:1.5 B5:0.5 A5:1 F#5:1 D5:2 D5:0.5 F#5:0.5 B5:1 A5:0.5 F#5:0.5 D5:1 E5:1 G5:1 B5:2 " +
                    "C6:1 A5:0.5 E5:0.5 C5:1 E5:1 D5:1 F#5:0.5 A5:0.5 C6:2 B5:1 G5:1 D5:1 B4:1 G4:2 -:2"),
                new TuneSection("C", "Em Bm C G Am Em|Am D D",
                    "G5:1.5 F#5:0.5 E5:2 F#5:1.5 E5:0.5 D5:2 E5:1 G5:1 C6:1 B5:1 B5:2 G5:1 D5:1 " +
                    "A5:1 C6:1 E6:1 C6:1 B5:1 G5:1 A5:0.5 C6:0.5 B5:1 A5:1 F#5:1 D5:1 E5:0.5 F#5:0.5 A5:3 -:1"),
            },
            "A B A C B A", 13),
        MusicTrack.Play3 => new Song("MusicPlay3", 132f, "D", true,
            new Band(Instrument.Pizzicato, Instrument.Square, Instrument.Organ, ChordStyle.Held, BassStyle.Pulse, DrumKit.Claps),
            new[]
            {
                new TuneSection("A", "Dm Bb C F Dm Bb Gm|A Dm",
                    "D5:0.5 F5:0.5 A5:0.5 F5:0.5 D5:0.5 A4:0.5 D5:1 D5:0.5 F5:0.5 Bb5:0.5 A5:0.5 F5:1 D5:1 " +
                    "E5:0.5 G5:0.5 C6:0.5 G5:0.5 E5:0.5 C5:0.5 E5:1 F5:0.5 A5:0.5 C6:1 A5:1 F5:1 " +
                    "D6:0.5 C6:0.5 A5:0.5 F5:0.5 D5:1 F5:1 D5:0.5 F5:0.5 Bb5:1 A5:0.5 G5:0.5 F5:1 " +
                    "G5:0.5 Bb5:0.5 D6:0.5 Bb5:0.5 C#6:1 A5:1 D6:1 A5:1 D5:1 -:1"),
                new TuneSection("B", "F C Dm A F C Bb A",
                    "A5:1 C6:1 F5:1 A5:1 G5:1 E5:1 C5:2 F5:0.5 E5:0.5 D5:0.5 F5:0.5 A5:1 D6:1 C#6:2 A5:1 E5:1 " +
                    "F5:1 A5:0.5 C6:0.5 F6:1 C6:1 E6:1 C6:1 G5:2 F5:0.5 G5:0.5 Bb5:0.5 D6:0.5 Bb5:1 G5:1 A5:2 C#6:1 E6:1"),
                new TuneSection("C", "Gm Dm Gm A Bb F Gm A",
                    "Bb5:2 G5:2 A5:2 F5:2 G5:1 Bb5:1 D6:2 C#6:2 E5:2 " +
                    "D6:1 Bb5:1 F5:2 C6:1 A5:1 F5:2 G5:0.5 A5:0.5 Bb5:0.5 C6:0.5 D6:1 Bb5:1 A5:2 E5:1 C#5:1"),
            },
            "A A B A C A", 14),
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "no tune for this music track"),
    };

    /// <summary>
    /// Composes the tune afresh at each call, so code that wants the sound itself should go through
    /// SoundBank.Music, which keeps the finished clip. A track without an arm in Song throws here
    /// before anything is built. SoundBank holds its clips in Lazy values, which remember an
    /// exception from their factory, so asking again for that track throws again rather than
    /// retrying. A new MusicTrack value therefore needs its Song arm at the same time, as WarmUp
    /// goes through the whole enum.
    /// </summary>
    public static SoundRecipe For(MusicTrack track) => Tune.Build(Song(track));

    /// <summary>The seconds of one bar of a track.</summary>
    public static float BarSeconds(MusicTrack track) => Tune.BeatsPerBar * 60f / Song(track).Bpm;
}
