/*
 * Calls SoundCommand.Run with string writers in place of the console and checks that a bad command
 * line or an unusable folder ends in exit code 2 with the reason on stderr.
 */
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Sound;

public sealed class SoundCommandTests
{
    /// <summary>
    /// The last two rows name a folder correctly and must still fail, so one bad argument is enough
    /// to refuse the line. The usage text has to follow in each case.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "--render DIR is required")]
    [InlineData(new[] { "--render" }, "--render needs a value")]
    [InlineData(new[] { "--render", "out", "--loud" }, "--loud")]
    [InlineData(new[] { "now", "--render", "out" }, "unexpected argument 'now'")]
    public void ABadCommandLineSaysWhatIsWrongAndExits2(string[] args, string message)
    {
        var stderr = new StringWriter();
        Assert.Equal(2, SoundCommand.Run(args, new StringWriter(), stderr));
        Assert.Contains(message, stderr.ToString());
        Assert.Contains(SoundCommand.Usage, stderr.ToString());
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsToldAndExits2()
    {
        // A file where the folder should be.
        var file = Path.Combine(Path.GetTempPath(), "plumzet-sound-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "not a folder");
        try
        {
            var stderr = new StringWriter();
            Assert.Equal(2, SoundCommand.Run(new[] { "--render", file }, new StringWriter(), stderr));
            Assert.Contains("cannot write into '" + file + "'", stderr.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
