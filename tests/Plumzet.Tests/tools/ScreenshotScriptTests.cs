/*
 * Checks that the hold command is read only on request, that a held chain stays pending until the
 * finger lifts, and that a driver can have its frames stepped by the caller. Scripts are parsed
 * first and their commands passed one at a time to the driver's Run, which hands snapshots to a
 * callback and reports a refused command through its result and an out message.
 */
using Plumzet.Boards;
using Plumzet.Screens;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>The pieces the windowed screenshot script uses: hold, the command runner and the frame stepper.</summary>
public class ScreenshotScriptTests
{
    // Level 2's tutorial chain: six cakes of one colour the tutorial lets the finger join.
    private const string TutorialChain = "1,1 1,2 2,2 3,2 3,3 2,4";

    [Fact]
    public void HoldIsOnlyReadInScreenshotScripts()
    {
        var e = Assert.Throws<ScriptException>(() => ReplayScript.Parse("settle\nhold 1,1 2,2\n"));
        Assert.Equal(2, e.Line);
        Assert.Contains("screenshot", e.Message);
        var commands = ReplayScript.Parse("settle\nhold 1,1 2,2\n", allowHold: true);
        Assert.Equal(ScriptVerb.Hold, commands[1].Verb);
        Assert.Equal(new[] { new BoardCell(1, 1), new BoardCell(2, 2) }, commands[1].Cells);
        var empty = Assert.Throws<ScriptException>(() => ReplayScript.Parse("hold\n", allowHold: true));
        Assert.Contains("hold needs at least one cell", empty.Message);
        var unknown = Assert.Throws<ScriptException>(() => ReplayScript.Parse("jump\n", allowHold: true));
        // The closing bracket pins hold as the last verb in the list the message gives.
        Assert.Contains("hold)", unknown.Message);
    }

    [Fact]
    public void AHeldChainKeepsItsPreviewAndCostsNoMoveUntilLifted()
    {
        using var d = new PlayDriver(2, 1, inMemoryStore: true);
        var commands = ReplayScript.Parse("settle\nhold " + TutorialChain + "\n", allowHold: true);
        foreach (var c in commands)
        {
            Assert.True(d.Run(c, _ => { }, out _));
        }
        var moves = d.Board.m_Moves;
        var gm = GameManager.Instance!;
        Assert.True(d.World.Input.PointerHeld);
        Assert.True(gm.m_Touched);
        Assert.Equal(6, gm.m_ListTileChoosing.Count);
        // Locked cakes are left out, so the six are those of the chain itself.
        Assert.Equal(6, d.Board.m_ListCakeWillBoom.Count(c => !c.isHaveLock));
        // Half a second of frames with the finger down: neither the chain nor the move count may
        // change.
        for (var i = 0; i < 30; i++)
        {
            d.Step();
        }
        Assert.Equal(6, gm.m_ListTileChoosing.Count);
        Assert.Equal(moves, d.Board.m_Moves);
        // The next settle lifts the finger and the chain explodes.
        d.Settle();
        Assert.Equal(moves - 1, d.Board.m_Moves);
    }

    [Fact]
    public void FramesRunThroughTheGivenStepperAndSnapshotsGoToTheCallback()
    {
        var stepped = 0;
        using var d = new PlayDriver(1, new GameOptions { Headless = true, Seed = 1, InMemoryStore = true }, host => dt =>
        {
            stepped++;
            host.World.Step(dt);
        });
        // Building the driver already runs one frame through the given stepper.
        Assert.Equal(1, stepped);
        Assert.Equal(d.Frame, stepped);
        PlaySnapshot? seen = null;
        // Two commands are parsed but only the wait runs, so no snapshot arrives and the count
        // goes from 1 to 1 + 30 = 31.
        Assert.True(d.Run(ReplayScript.Parse("wait 0.5\nsnapshot\n")[0], s => seen = s, out _));
        Assert.Null(seen);
        Assert.Equal(31, stepped);
        Assert.True(d.Run(ReplayScript.Parse("snapshot\n")[0], s => seen = s, out _));
        Assert.Equal(d.Frame, seen!.Frame);
        // A command that cannot be carried out returns false with its reason and does not throw.
        Assert.False(d.Run(ReplayScript.Parse("continue yes\n")[0], _ => { }, out var problem));
        Assert.Contains("no continue offer", problem);
    }
}
