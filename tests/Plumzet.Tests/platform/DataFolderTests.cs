/*
 * Pins down how the data folder is chosen, created and taken from the command line. Resolve picks
 * a path from the option or the variables, Prepare also makes the folder, and TryTakeOption
 * removes the option from the arguments. Variables are passed in as a lookup function, so no test
 * depends on the real environment.
 */
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// An empty variable counts as unset, and a relative XDG_DATA_HOME is passed over in favour of
    /// HOME. The option and PLUMZET_DATA are used as given, while the other two get a plumzet
    /// folder added below them.
    /// </summary>
    [Theory]
    [InlineData("/opt/d", "/env/d", "/xdg", "/home/u", "/opt/d")]
    [InlineData(null, "/env/d", "/xdg", "/home/u", "/env/d")]
    [InlineData(null, "", "/xdg", "/home/u", "/xdg/plumzet")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/plumzet")]
    [InlineData(null, null, "", "/home/u", "/home/u/.local/share/plumzet")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/plumzet")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/plumzet")]
    public void TheFolderComesFromTheOptionThenTheVariablesThenHome(
        string? option, string? plumzetData, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["PLUMZET_DATA"] = plumzetData, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        var folder = DataFolder.Resolve(option, name => env.GetValueOrDefault(name), out var error);
        Assert.Equal(expected, folder);
        // Success is reported as an empty message, not as null.
        Assert.Equal("", error);
    }

    [Fact]
    public void ARelativeOptionBecomesAnAbsolutePath()
    {
        var folder = DataFolder.Resolve("saves", _ => null, out _);
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }

    [Fact]
    public void WithoutAnyRuleTheMessageSaysWhatToGive()
    {
        Assert.Null(DataFolder.Resolve(null, _ => null, out var error));
        Assert.Contains("--data", error);
        Assert.Contains("PLUMZET_DATA", error);
    }

    [Fact]
    public void PrepareCreatesMissingFoldersAndNamesTheOneThatCannotBeMade()
    {
        using var dir = new TempFolder();
        var nested = Path.Combine(dir.Path, "a", "b");
        Assert.Equal(nested, DataFolder.Prepare(nested, _ => null, out _));
        Assert.True(Directory.Exists(nested));

        var file = dir.File("taken");
        // A plain file now holds the name, so the folder cannot be made there, nor can one be made
        // below it.
        File.WriteAllText(file, "");
        Assert.Null(DataFolder.Prepare(file, _ => null, out var error));
        Assert.Contains(file, error);
        Assert.Contains("is a file", error);

        var below = Path.Combine(file, "inner");
        Assert.Null(DataFolder.Prepare(below, _ => null, out error));
        Assert.Contains("cannot create the data folder '" + below + "'", error);
    }

    [Theory]
    [InlineData("--data d list", "d", "list")]
    [InlineData("list --data=d", "d", "list")]
    [InlineData("get key --data d", "d", "get key")]
    [InlineData("set k int 3", null, "set k int 3")]
    public void TheDataOptionIsTakenOutOfTheArguments(string line, string? folder, string rest)
    {
        // The list is changed in place: "get key --data d" leaves "get key" in its old order, and
        // a line without the option stays whole and gives a null folder.
        var args = line.Split(' ').ToList();
        Assert.True(DataFolder.TryTakeOption(args, out var got, out _));
        Assert.Equal(folder, got);
        Assert.Equal(rest, string.Join(' ', args));
    }

    /// <summary>
    /// A value is missing when --data comes last or nothing follows its equals sign; a second
    /// --data is refused rather than overriding the first.
    /// </summary>
    [Theory]
    [InlineData("list --data", "needs a folder")]
    [InlineData("--data= list", "needs a folder")]
    [InlineData("--data a --data b list", "twice")]
    public void ABadDataOptionIsRefused(string line, string message)
    {
        Assert.False(DataFolder.TryTakeOption(line.Split(' ').ToList(), out _, out var error));
        Assert.Contains(message, error);
    }
}
