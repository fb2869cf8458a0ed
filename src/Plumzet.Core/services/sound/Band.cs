namespace Plumzet.Services.Sound;

/// <summary>
/// The instrument set of a tune: who plays the melody, who answers it on the repeats, the
/// chords and their rhythm, the bass and the drums, and how much the eighths swing (0 straight,
/// 0.33 a triplet feel).
/// </summary>
public sealed record Band(Instrument Lead, Instrument Counter, Instrument Chords, ChordStyle ChordStyle, BassStyle Bass, DrumKit Kit, float Swing = 0f);
