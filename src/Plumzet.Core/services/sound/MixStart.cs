namespace Plumzet.Services.Sound;

/// <summary>
/// One clip started by the mixer: its volume after stacking, its pitch (1 = as rendered), how
/// many requests of that frame it stands for, the frame and the sample it began on.
/// </summary>
public readonly record struct MixStart(string Name, float Volume, float Pitch, int Requests, long Frame, long Sample);
