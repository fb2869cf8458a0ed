/*
 * Runs the replay and autoplay commands in-process, with string writers in place of the console,
 * and checks their exit codes, messages and WAV output. The first test writes a fixture level,
 * plays a script through ReplayCommand, decodes the file with ReadWav and measures its level. The
 * other one checks that unusable audio arguments are refused.
 */
using System.Buffers.Binary;
using Plumzet.Services.Sound;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Sound;

/// <summary>The mix a player hears, as the replay tool writes it.</summary>
public sealed class MixTests
{
    // A board of one colour thick with striped cakes: one long chain sets off every row and
    // column, a hundred explosions and a dozen stripes within a few frames.
    private static readonly string[] Busy =
    {
        "B B| B B- B B| B",
        "B- B B| B B- B B|",
        "B B| B B- B B| B",
        "B- B B| B B- B B|",
        "B B| B B- B B| B",
        "B- B B| B B- B B|",
        "B B| B B- B B| B",
    };

    /// <summary>
    /// Takes the byte count of the data at offset 40 and halves it, as a sample has two bytes: 1000
    /// bytes give 500 samples. It does not search for chunks, so it fits only files with the plain
    /// header that WavFile writes.
    /// </summary>
    private static short[] ReadWav(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)) / 2;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavFile.HeaderSize + i * 2));
        }
        return samples;
    }

    [Fact]
    public void ABusyBoardsMixStaysUnderFullScaleThroughTheReplaysAudio()
    {
        var levels = FixtureLevel.Folder(FixtureLevel.Map(Busy), FixtureLevel.Rule(orders: "Red:50", moves: 5, colors: "Blue Orange"));
        var file = Path.Combine(Path.GetTempPath(), "plumzet-mix-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            // The first drag runs right along row 0, steps up and comes back along row 1, 14 cells
            // in all. The second takes five cells of row 2.
            var script = "drag 0,0 1,0 2,0 3,0 4,0 5,0 6,0 6,1 5,1 4,1 3,1 2,1 1,1 0,1\ndrag 0,2 1,2 2,2 3,2 4,2\n";
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            // The script name "-" makes the command read the script from the reader passed last.
            var code = ReplayCommand.Run(new[] { "--level", "1", "--levels", levels, "--audio-out", file, "--script", "-" }, stdout, stderr, new StringReader(script));
            Assert.True(code == 0, stderr.ToString());
            var s = ReadWav(file);
            // The whole replay is heard: its game time, to the frame.
            Assert.True(s.Length > 5 * Mixer.SampleRate, $"{s.Length} samples");
            Assert.Equal(0, SoundMeasure.FullScaleSamples(s));
            // The lower bound rejects a nearly silent file. The upper one is the limiter's ceiling
            // in decibels, with 0.01 to spare for rounding.
            Assert.InRange(Loudness.PeakDb(s), -20.0, 20 * Math.Log10(Limiter.Ceiling) + 0.01);
            Assert.Contains("samples at full scale", stderr.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("replay", "--level 1 --audio-out {missing}", "--audio-out: no folder")]
    [InlineData("autoplay", "--level 1 --runs 1 --audio-out {missing}", "--audio-out: no folder")]
    [InlineData("autoplay", "--levels 1-2 --runs 1 --audio-out {file}", "--audio-out keeps the mix of one game")]
    [InlineData("autoplay", "--level 1 --runs 3 --audio-out {file}", "--audio-out keeps the mix of one game")]
    public void AnAudioFileTheToolCannotKeepIsRefusedBeforePlaying(string tool, string line, string message)
    {
        var missing = Path.Combine(Path.GetTempPath(), "plumzet-no-" + Guid.NewGuid().ToString("N"), "mix.wav");
        var file = Path.Combine(Path.GetTempPath(), "plumzet-mix-" + Guid.NewGuid().ToString("N") + ".wav");
        var args = line.Replace("{missing}", missing).Replace("{file}", file).Split(' ');
        var stderr = new StringWriter();
        var code = tool == "replay"
            ? ReplayCommand.Run(args, new StringWriter(), stderr, new StringReader(""))
            : AutoplayCommand.Run(args, new StringWriter(), stderr);
        Assert.Equal(2, code);
        Assert.Contains(message, stderr.ToString());
        // For the {file} rows this shows that the refusal came before a WAV was created.
        Assert.False(File.Exists(file));
    }
}
