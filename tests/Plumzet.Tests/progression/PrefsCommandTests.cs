/*
 * Runs the command that reads and changes saved preferences, in-process, with its output caught in
 * strings. Run and RunWith return the exit code, standard output and standard error together, so a
 * test can check that each message went to the right one. The codes seen here are 0 for success, 1
 * for an absent key and 2 for wrong arguments. Where a test also opens the SettingsStore to
 * prepare or check values, it does so on the same temporary folder.
 */
using Plumzet.Platform;
using Plumzet.Tests.Platform;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Progression;

public class PrefsCommandTests
{
    /// <summary>
    /// With null for the environment every variable reads as unset, so a PLUMZET_DATA set on the
    /// machine cannot steer a test to another folder.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args) => RunWith(null, args);

    private static (int Code, string Out, string Err) RunWith(Func<string, string?>? env, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = PrefsCommand.Run(args, stdout, stderr, env ?? (_ => null));
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// A float comes back as its value and not as it was typed: 2e3 prints as 2000. An empty text
    /// is a value too: get prints an empty line and exits with 0, unlike an absent key.
    /// </summary>
    [Theory]
    [InlineData("int", "-25", "-25")]
    [InlineData("float", "0.1", "0.1")]
    [InlineData("float", "2e3", "2000")]
    [InlineData("text", "2024-03-05 17:04:09", "2024-03-05 17:04:09")]
    [InlineData("text", "", "")]
    public void SetThenGetGivesTheValueBack(string kind, string value, string printed)
    {
        using var dir = new TempFolder();
        Assert.Equal((0, "", ""), Run("--data", dir.Path, "set", "the_key", kind, value));
        // The folder option stands before the command in the first call and after its arguments
        // here; both places must work.
        Assert.Equal((0, printed + Environment.NewLine, ""), Run("get", "the_key", "--data", dir.Path));
    }

    [Fact]
    public void ListPrintsEveryKeySortedOnePerLine()
    {
        using var dir = new TempFolder();
        // The block closes the store before the command opens the same folder.
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("key_current_level", 4);
            store.SetInt("key_all_coin", 40);
            // Line feeds and backslashes, in keys as well as values, must be printed escaped, or
            // one entry would spread over several lines and an escaped line feed could not be told
            // from a typed backslash and n.
            store.SetString("PlayerName", "Ann\nsecond line \\ end");
            store.SetFloat("volume", 0.75f);
            store.SetInt("two\nlines\\key", 1);
        }
        var (code, output, error) = Run("prefs", "--data=" + dir.Path, "list");
        Assert.Equal(0, code);
        Assert.Equal("", error);
        // Capitals sort before small letters, which puts PlayerName first. The empty last element
        // is what Split leaves after the final line end.
        Assert.Equal(
            new[] { "PlayerName=Ann\\nsecond line \\\\ end", "key_all_coin=40", "key_current_level=4", "two\\nlines\\\\key=1", "volume=0.75", "" },
            output.Split(Environment.NewLine));
    }

    [Fact]
    public void AnAbsentKeyPrintsNothingAndExitsOne()
    {
        using var dir = new TempFolder();
        Assert.Equal((1, "", ""), Run("--data", dir.Path, "get", "key_all_coin"));
    }

    /// <summary>
    /// Numbers are checked for range as well as form: 99999999999 does not fit 32 bits, and 1e39
    /// lies beyond the largest float, about 3.4e38. A comma is refused as decimal sign.
    /// </summary>
    [Theory]
    [InlineData("no command given")]
    [InlineData("unknown command 'frob'", "frob")]
    [InlineData("'get' takes 1 argument, got 0", "get")]
    [InlineData("'list' takes 0 arguments, got 1", "list", "extra")]
    [InlineData("'set' takes 3 arguments, got 2", "set", "k", "int")]
    [InlineData("'abc' is not a 32-bit integer", "set", "k", "int", "abc")]
    [InlineData("'99999999999' is not a 32-bit integer", "set", "k", "int", "99999999999")]
    [InlineData("'1,5' is not a float", "set", "k", "float", "1,5")]
    [InlineData("unknown value kind 'double'", "set", "k", "double", "1")]
    [InlineData("--data needs a folder", "list", "--data")]
    [InlineData("--data needs a folder", "list", "--data", "")]
    [InlineData("--data needs a folder", "--data=", "list")]
    [InlineData("a key cannot be empty", "set", "", "int", "1")]
    [InlineData("the key 'a\\nb' holds a control character (U+000A)", "set", "a\nb", "int", "1")]
    [InlineData("holds a control character (U+0009)", "set", "key\t", "text", "x")]
    [InlineData("'Infinity' is not a finite float", "set", "k", "float", "Infinity")]
    [InlineData("'-Infinity' is not a finite float", "set", "k", "float", "-Infinity")]
    [InlineData("'1e39' is not a finite float", "set", "k", "float", "1e39")]
    [InlineData("'NaN' is not a finite float", "set", "k", "float", "NaN")]
    public void BadArgumentsPrintTheProblemAndTheUsageAndExitTwo(string problem, params string[] args)
    {
        using var dir = new TempFolder();
        // The environment names a usable folder, so the arguments alone are at fault in each case.
        var (code, output, error) = RunWith(name => name == "PLUMZET_DATA" ? dir.Path : null, args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(problem, error);
        Assert.Contains(PrefsCommand.Usage, error);
        // No database file has appeared, so the arguments are refused before anything is stored.
        Assert.Empty(Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void TheFolderComesFromTheEnvironmentWithoutTheOption()
    {
        using var dir = new TempFolder();
        // This subfolder does not exist yet; the set command has to bring it into being.
        var data = Path.Combine(dir.Path, "from-env");
        Func<string, string?> env = name => name == "PLUMZET_DATA" ? data : null;
        Assert.Equal(0, RunWith(env, "set", "key_select_map", "int", "12").Code);
        using var store = SettingsStore.Open(data);
        Assert.Equal(12, store.GetInt("key_select_map"));
    }

    [Theory]
    [InlineData("plain-file")]
    [InlineData("/dev/null")]
    public void ADataFolderThatIsAFileIsAWrongArgumentNamedWithTheUsage(string name)
    {
        using var dir = new TempFolder();
        // A name with a leading slash is used as it stands, the other is placed in the temporary
        // folder. Only a file that is not there yet gets created, so /dev/null is not written to.
        var file = name.StartsWith('/') ? name : dir.File(name);
        if (!File.Exists(file))
        {
            File.WriteAllText(file, "");
        }
        var (code, output, error) = Run("--data", file, "list");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains("--data: cannot use the data folder '" + file + "': it is a file, not a folder", error);
        Assert.Contains(PrefsCommand.Usage, error);
    }

    [Fact]
    public void ABrokenFileIsReportedOnStandardErrorAndStandardOutputStaysClean()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(SettingsStore.FileName), "not a database at all, just words");
        var (code, output, error) = Run("--data", dir.Path, "list");
        // A damaged file does not make the command fail: it is moved aside, the list comes out
        // empty, and the warning goes to standard error so that a script reading the output sees
        // no stray line.
        Assert.Equal(0, code);
        Assert.Equal("", output);
        Assert.Contains("warning", error);
        Assert.Contains("moved it to", error);
    }
}
