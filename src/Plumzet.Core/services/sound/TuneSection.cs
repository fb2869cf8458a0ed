namespace Plumzet.Services.Sound;

/// <summary>
/// A section of a tune: its chords, one per bar of four beats ("F C Dm Bb"; "Bb|C" splits a bar
/// in two halves), and its melody as notes with their beats ("A4:0.5 C5:0.5 F5:1", "-" a rest).
/// </summary>
public sealed record TuneSection(string Name, string Chords, string Melody);
