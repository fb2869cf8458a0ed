/*
 * Holds CommandArgs to its rules for flags and output paths. Flag names are handed to the
 * constructor, which refuses a bad flag value at once, whereas an output path is checked only when
 * OutputPath is asked for it. Both refusals are a UsageException whose message starts with the
 * option's name.
 */
using Plumzet.Tests.Platform;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>The command line's own rules, shared by every verb: flags and the folders of files to be written.</summary>
public class CommandArgsTests
{
    [Theory]
    [InlineData("--tutorial", true)]
    [InlineData("--tutorial=true", true)]
    [InlineData("--tutorial=false", false)]
    public void AFlagIsOnByItsNameOrTrueAndOffByFalse(string given, bool on)
    {
        var a = new CommandArgs(new[] { given }, "--tutorial");
        Assert.Equal(on, a.Flag("--tutorial"));
        // Once the flag has been read, RejectUnknown must find nothing left to complain about.
        a.RejectUnknown();
    }

    [Theory]
    [InlineData("--tutorial=maybe")]
    [InlineData("--tutorial=0")]
    [InlineData("--tutorial=")]
    [InlineData("--tutorial=False")]
    public void AFlagWithAValueItDoesNotUnderstandIsAnErrorNamingTheFlag(string given)
    {
        var e = Assert.Throws<UsageException>(() => new CommandArgs(new[] { given }, "--tutorial"));
        // The slice drops the 11 characters of "--tutorial=", so "--tutorial=0" must be quoted as
        // '0'. The "False" case shows that upper and lower case matter.
        Assert.StartsWith("--tutorial takes no value (or true or false), not '" + given[11..] + "'", e.Message);
    }

    [Theory]
    [InlineData("picture.png", null)]
    [InlineData("new-folder", null)]
    [InlineData("missing/picture.png", "missing")]
    [InlineData("missing/deeper/out", "missing/deeper")]
    public void AnOutputNeedsTheFolderItGoesInAndNoFolderIsMadeForIt(string relative, string? missing)
    {
        using var dir = new TempFolder();
        var path = Path.Combine(dir.Path, relative);
        var a = new CommandArgs(new[] { "--out", path });
        // Null means the parent folder exists. The output itself does not exist yet, and that is
        // no error.
        if (missing == null)
        {
            Assert.Equal(path, a.OutputPath("--out"));
            return;
        }
        var e = Assert.Throws<UsageException>(() => a.OutputPath("--out"));
        Assert.Equal("--out: no folder '" + Path.Combine(dir.Path, missing) + "' to write '" + Path.GetFileName(path) + "' in; make it first", e.Message);
        // The refusal must come before anything is created, so the temporary folder is still
        // empty.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }
}
