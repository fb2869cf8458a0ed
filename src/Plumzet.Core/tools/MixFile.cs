using System.Globalization;
using Plumzet.Services.Sound;

namespace Plumzet.Tools;

/// <summary>
/// The <c>--audio-out FILE.wav</c> of the tools that play a level headless: the game's mixer
/// keeps every frame it rendered, and at the end the mix is written as a WAV file and its figures
/// told on one line.
/// </summary>
public static class MixFile
{
    /// <summary>The option's value, checked: its folder must exist.</summary>
    public static string? Option(CommandArgs a)
    {
        return a.OutputPath("--audio-out");
    }

    /// <summary>A mixer that keeps what it renders, or null without a file to write.</summary>
    public static Mixer? MixerFor(string? file) => file != null ? new Mixer { Capture = new MixCapture() } : null;

    /// <summary>Writes the mix; 0, or 2 when the file cannot be written (said on stderr, with the tool's name).</summary>
    public static int Write(Mixer mixer, string file, string tool, TextWriter stderr)
    {
        var clip = (mixer.Capture ?? new MixCapture()).ToClip(Path.GetFileNameWithoutExtension(file));
        try
        {
            File.WriteAllBytes(file, WavFile.Build(clip));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine(tool + ": --audio-out: cannot write '" + file + "': " + e.Message);
            return 2;
        }
        var down = Math.Max(0.0, -20.0 * Math.Log10(Math.Max(1e-6, mixer.TakeLimiterGain())));
        stderr.WriteLine(tool + ": audio " + file + ": " + SoundMeasure.Line(clip).Trim() + ", "
            + SoundMeasure.FullScaleSamples(clip.Samples).ToString(CultureInfo.InvariantCulture) + " samples at full scale, the limiter down "
            + down.ToString("F1", CultureInfo.InvariantCulture) + " dB at most and more than 1 dB for "
            + (100 * mixer.LimitedShare).ToString("F2", CultureInfo.InvariantCulture) + "% of the time; "
            + string.Create(CultureInfo.InvariantCulture, $"{mixer.StartCount} starts, at most {mixer.MostStartsInAFrame} clips in a frame, at most {mixer.MostRequests} requests of one clip in a frame"));
        return 0;
    }
}
