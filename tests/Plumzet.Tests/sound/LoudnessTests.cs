using Plumzet.Services.Sound;
using Xunit;

namespace Plumzet.Tests.Sound;

public sealed class LoudnessTests
{
    private const int Rate = 44100;

    private static float[] Sine(double hz, double amplitude, double seconds) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate))).ToArray();

    [Theory]
    // A full-scale 997 Hz sine in one channel reads -3.01 LUFS; the scale follows the level.
    [InlineData(997.0, 1.0, -3.01)]
    [InlineData(997.0, 0.1, -23.01)]
    // The shelf lifts 8 kHz by nearly its full 4 dB; the 38 Hz high-pass (Q 0.5) takes 10.4 dB
    // from 25 Hz; both less the 0.69 dB the weighting gives 1 kHz.
    [InlineData(8000.0, 0.1, -19.7)]
    [InlineData(25.0, 0.1, -34.1)]
    public void ASteadySineReadsItsKnownLoudness(double hz, double amplitude, double lufs)
    {
        Assert.Equal(lufs, Loudness.Integrated(Sine(hz, amplitude, 3), Rate), 0.5);
    }

    [Fact]
    public void SilenceAndTheQuietTailOfASoundAreGatedOut()
    {
        var loud = Sine(997, 0.1, 2);
        var withSilence = loud.Concat(new float[Rate * 6]).ToArray();
        var withQuietTail = loud.Concat(Sine(997, 0.005, 6)).ToArray();
        var alone = Loudness.Integrated(loud, Rate);
        // Without the gates the six quiet seconds would pull the reading 6 dB down.
        Assert.Equal(alone, Loudness.Integrated(withSilence, Rate), 0.5);
        Assert.Equal(alone, Loudness.Integrated(withQuietTail, Rate), 0.5);
        Assert.Equal(Loudness.Silence, Loudness.Integrated(new float[Rate], Rate));
    }

    [Fact]
    public void AClipShorterThanABlockIsMeasuredOverItsOwnLength()
    {
        var whole = Loudness.Integrated(Sine(997, 0.1, 0.1), Rate);
        Assert.Equal(-23.01, whole, 0.5);
    }
}
