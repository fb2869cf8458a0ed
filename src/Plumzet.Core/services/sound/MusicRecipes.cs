namespace Plumzet.Services.Sound;

/// <summary>The four looped tunes, eight bars each, light and bouncy.</summary>
public static class MusicRecipes
{
    /// <summary>The tempo of a track, in beats a minute.</summary>
    public static float Bpm(MusicTrack track) => track switch
    {
        MusicTrack.Map => 96f,
        MusicTrack.Play1 => 112f,
        MusicTrack.Play2 => 104f,
        MusicTrack.Play3 => 120f,
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "no tune for this music track"),
    };

    /// <summary>The samples of one bar of a track.</summary>
    public static int BarSamples(MusicTrack track) => (int)MathF.Round(Tune.BeatsPerBar * 60f / Bpm(track) * SoundRecipe.SampleRate);

    public static SoundRecipe For(MusicTrack track) => track switch
    {
        MusicTrack.Map => Tune.Build("MusicMap", 96f,
            "F C Dm Bb F C Bb|C F",
            "A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 C5:1 " +
            "G4:0.5 C5:0.5 E5:1 D5:0.5 C5:0.5 G4:1 " +
            "A4:0.5 D5:0.5 F5:1 E5:0.5 D5:0.5 A4:1 " +
            "Bb4:1 D5:1 C5:0.5 Bb4:0.5 A4:0.5 G4:0.5 " +
            "A4:0.5 C5:0.5 F5:1 A5:1 G5:0.5 F5:0.5 " +
            "E5:1 G5:1 C5:2 " +
            "D5:0.5 F5:0.5 Bb5:1 C5:0.5 E5:0.5 G5:1 " +
            "F5:2 -:2",
            seed: 11),
        MusicTrack.Play1 => Tune.Build("MusicPlay1", 112f,
            "C Am F G C Am Dm|G C",
            "E5:0.5 G5:0.5 C6:0.5 G5:0.5 E5:1 G5:1 " +
            "A5:0.5 G5:0.5 E5:0.5 C5:0.5 A4:2 " +
            "F5:0.5 A5:0.5 C6:0.5 A5:0.5 F5:1 A5:1 " +
            "G5:1.5 F5:0.5 E5:1 D5:1 " +
            "E5:0.5 G5:0.5 C6:0.5 G5:0.5 E5:1 G5:1 " +
            "A5:0.5 C6:0.5 B5:0.5 A5:0.5 E5:2 " +
            "F5:0.5 E5:0.5 D5:0.5 F5:0.5 G5:0.5 B5:0.5 D6:1 " +
            "C6:2 -:2",
            seed: 12),
        MusicTrack.Play2 => Tune.Build("MusicPlay2", 104f,
            "G Em C D G Em Am|D G",
            "D5:1 B4:0.5 D5:0.5 G5:1 F#5:0.5 E5:0.5 " +
            "E5:1 G5:0.5 E5:0.5 B4:2 " +
            "C5:0.5 E5:0.5 G5:0.5 E5:0.5 C6:1 B5:0.5 A5:0.5 " +
            "A5:1 F#5:1 D5:2 " +
            "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 " +
            "E5:0.5 G5:0.5 B5:1 G5:2 " +
            "A5:0.5 C6:0.5 A5:0.5 F#5:0.5 D5:1 F#5:1 " +
            "G5:2 -:2",
            seed: 13),
        MusicTrack.Play3 => Tune.Build("MusicPlay3", 120f,
            "F Dm Gm C F Dm Gm|C F",
            "C5:0.5 F5:0.5 A5:0.5 F5:0.5 C6:1 A5:1 " +
            "D5:0.5 F5:0.5 A5:0.5 D6:0.5 C6:1 A5:1 " +
            "Bb4:0.5 D5:0.5 G5:0.5 Bb5:0.5 A5:0.5 G5:0.5 F5:1 " +
            "E5:0.5 G5:0.5 C6:1 Bb5:1 G5:1 " +
            "C5:0.5 F5:0.5 A5:0.5 F5:0.5 C6:1 A5:1 " +
            "D6:0.5 C6:0.5 A5:0.5 F5:0.5 D5:2 " +
            "G5:0.5 A5:0.5 Bb5:0.5 D6:0.5 C6:0.5 Bb5:0.5 G5:0.5 E5:0.5 " +
            "F5:2 -:2",
            seed: 14),
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "no tune for this music track"),
    };
}
