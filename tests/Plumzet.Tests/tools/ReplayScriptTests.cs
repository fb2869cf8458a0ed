/*
 * Tests the script parser alone: text goes into ReplayScript.Parse and commands come out, with no
 * level loaded. Good scripts must give commands in order, with their verb, arguments and line in
 * the text. A bad line must throw a ScriptException that carries the line number both as a value
 * and at the start of its message.
 */
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class ReplayScriptTests
{
    [Fact]
    public void CommandsKeepTheirLineNumbersPastCommentsAndBlankLines()
    {
        var script = "# opening\n\nsettle\n  drag 0,0 1,1 2,0  \ntap 3,4\n#wait 9\nwait 1.5\ncontinue yes\ncontinue no\nsnapshot\n";
        var commands = ReplayScript.Parse(script);
        Assert.Equal(new[] { 3, 4, 5, 7, 8, 9, 10 }, commands.Select(c => c.Line));
        Assert.Equal(
            new[] { ScriptVerb.Settle, ScriptVerb.Drag, ScriptVerb.Tap, ScriptVerb.Wait, ScriptVerb.Continue, ScriptVerb.Continue, ScriptVerb.Snapshot },
            commands.Select(c => c.Verb));
        Assert.Equal(new[] { new BoardCell(0, 0), new BoardCell(1, 1), new BoardCell(2, 0) }, commands[1].Cells);
        Assert.Equal(new BoardCell(3, 4), Assert.Single(commands[2].Cells));
        Assert.Equal(1.5, commands[3].Seconds);
        Assert.True(commands[4].Accept);
        Assert.False(commands[5].Accept);
    }

    [Theory]
    [InlineData("key Up", "Up")]
    [InlineData("key Up+Right", "Up Right")]
    [InlineData("key 5+Escape+Tab", "5 Escape Tab")]
    public void KeyLinesNameTheirKeys(string line, string keys)
    {
        // A plus sign joins keys into one command, which keeps them in written order.
        var c = Assert.Single(ReplayScript.Parse(line));
        Assert.Equal(ScriptVerb.Key, c.Verb);
        Assert.Equal(keys.Split(' '), c.Keys);
    }

    /// <summary>
    /// Names are case-sensitive, so "Settle" and "up" are unknown. NaN is refused as no number,
    /// while -1 is a number but out of range. "Up+" leaves an empty name after the plus.
    /// </summary>
    [Theory]
    [InlineData("jump 1,1", "unknown command 'jump'")]
    [InlineData("drag", "drag needs at least one cell")]
    [InlineData("drag 1,1 2", "'2' is not a cell")]
    [InlineData("drag 1,1 a,b", "'a,b' is not a cell")]
    [InlineData("drag 1;1", "'1;1' is not a cell")]
    [InlineData("tap", "tap needs exactly one cell")]
    [InlineData("tap 1,1 2,2", "tap needs exactly one cell")]
    [InlineData("wait", "wait needs one number of seconds")]
    [InlineData("wait soon", "'soon' is not a number of seconds")]
    [InlineData("wait -1", "out of range")]
    [InlineData("wait NaN", "is not a number of seconds")]
    [InlineData("continue", "continue needs yes or no")]
    [InlineData("continue maybe", "continue needs yes or no")]
    [InlineData("settle now", "settle takes no arguments")]
    [InlineData("snapshot all", "snapshot takes no arguments")]
    [InlineData("Settle", "unknown command 'Settle'")]
    [InlineData("key", "key needs one key name")]
    [InlineData("key Up Right", "key needs one key name")]
    [InlineData("key Jump", "key: 'Jump' is not a key (Up, Down, Left, Right, Space, Enter, Escape, Tab, 1, 2, 3, 4, 5)")]
    [InlineData("key Up+", "key: '' is not a key")]
    [InlineData("key 6", "key: '6' is not a key")]
    [InlineData("key up", "key: 'up' is not a key")]
    [InlineData("key Up+Up", "key: Up is pressed twice in 'Up+Up'")]
    public void BadLinesNameTheirLine(string bad, string problem)
    {
        var e = Assert.Throws<ScriptException>(() => ReplayScript.Parse("settle\n# fine so far\n\n" + bad + "\nsettle\n"));
        Assert.Equal(4, e.Line);
        Assert.StartsWith("script line 4: ", e.Message);
        Assert.Contains(problem, e.Message);
    }
}
