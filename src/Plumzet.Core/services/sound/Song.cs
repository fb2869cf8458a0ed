namespace Plumzet.Services.Sound;

/// <summary>
/// A looped tune: its tempo, key (the tonic's note name, major or minor), band, sections and
/// form, the order the sections are played in ("A A B A C A"). Each repeat of a section is
/// varied, so the loop is the only exact repeat.
/// </summary>
public sealed record Song(string Name, float Bpm, string Tonic, bool Minor, Band Band, IReadOnlyList<TuneSection> Sections, string Form, int Seed);
