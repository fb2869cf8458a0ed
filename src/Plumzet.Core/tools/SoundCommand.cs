using System.Globalization;
using Plumzet.Platform;
using Plumzet.Services.Sound;

namespace Plumzet.Tools;

/// <summary>
/// The <c>sound</c> tool: <c>--render DIR</c> writes every effect and every track as a WAV file
/// into the folder and prints one line of figures for each (length, peak, loudness, bands; for a
/// track also the bars that repeat an earlier bar exactly). Exit 0, 2 for a bad argument or a
/// folder that cannot be written.
/// </summary>
public static class SoundCommand
{
    public const string Usage = "usage: plumzet sound --render DIR";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string folder;
        try
        {
            var a = new CommandArgs(args);
            if (a.Positional.Count > 0)
            {
                throw new UsageException("unexpected argument '" + a.Positional[0] + "'");
            }
            folder = a.OutputPath("--render") ?? throw new UsageException("--render DIR is required");
            a.RejectUnknown();
        }
        catch (UsageException e)
        {
            stderr.WriteLine("sound: " + e.Message);
            stderr.WriteLine(Usage);
            return 2;
        }
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var name in Enum.GetValues<SoundName>())
            {
                var clip = SoundBank.Effect(name)!;
                Write(folder, clip);
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clip.Name,-20} {SoundRoles.Of(name),-9} {SoundMeasure.Line(clip)}"));
            }
            foreach (var track in Enum.GetValues<MusicTrack>())
            {
                var clip = SoundBank.Music(track);
                Write(folder, clip);
                var song = MusicRecipes.Song(track);
                var bar = MusicRecipes.BarSeconds(track);
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{clip.Name,-20} {SoundRole.Music,-9} {SoundMeasure.Line(clip)}  {Tune.Bars(song)} bars, {SoundMeasure.RepeatedBars(MusicRecipes.For(track), bar)} repeat an earlier bar"));
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine("sound: --render: cannot write into '" + folder + "': " + e.Message);
            return 2;
        }
    }

    private static void Write(string folder, SoundClip clip) =>
        File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WavFile.Build(clip));
}
