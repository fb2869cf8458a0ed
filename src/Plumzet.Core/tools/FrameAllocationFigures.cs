namespace Plumzet.Tools;

/// <summary>Bytes allocated per frame of bot games, on average and by phase, and the frames counted in each phase.</summary>
public readonly record struct FrameAllocationFigures(double All, double Held, double Falls, double Flight, double Bonus,
    long HeldFrames, long FallFrames, long FlightFrames, long BonusFrames);
