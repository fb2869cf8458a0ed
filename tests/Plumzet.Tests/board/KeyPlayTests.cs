using System.Text.RegularExpressions;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Objects;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Boards;

/// <summary>The board played with keys: the cursor's finger goes through the same chain code as a drag.</summary>
public class KeyPlayTests
{
    // Rows from the top; the blue cakes at the bottom left make chains up, diagonally and back.
    private static readonly string[] s_Rows =
    {
        "G R Y V",
        "B O G O",
        "B B B G",
        "B O O G",
    };

    private static PlayDriver Start(params string[] rows)
    {
        var folder = FixtureLevel.Folder(FixtureLevel.Map(rows), FixtureLevel.Rule(orders: "Blue:999", moves: 20, colors: "Orange Green"));
        var d = new PlayDriver(1, seed: 4, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        return d;
    }

    /// <summary>The script's snapshots and the final one, without the frame and the time.</summary>
    private static List<string> Play(PlayDriver d, string script)
    {
        var shots = new List<string>();
        foreach (var c in ReplayScript.Parse(script.Replace(';', '\n')))
        {
            Assert.True(d.Run(c, s => shots.Add(Board(s)), out var problem), problem);
        }
        d.Settle();
        d.Wait(PlayDriver.LandingSeconds);
        shots.Add(Board(d.Snapshot()));
        return shots;
    }

    private static string Board(PlaySnapshot s) => Regex.Replace(SnapshotJson.ToJson(s), "\"frame\":[0-9]+,\"time\":[0-9.]+,", "");

    [Theory]
    // the keys, and the drag that makes the same chain
    [InlineData("key Space;key Up;key Up;key Space", "0,0 0,1 0,2")]
    [InlineData("key Space;key Up+Right;key Right;key Space", "0,0 1,1 2,1")]
    // back onto the cell before undoes the last step, as a finger going back does
    [InlineData("key Space;key Up;key Up;key Down;key Right;key Space", "0,0 0,1 0,2 0,1 1,1")]
    // another colour on the way is passed over
    [InlineData("key Space;key Right;key Up;key Right;key Space", "0,0 1,0 1,1 2,1")]
    public void AChainMadeByKeysGivesTheSnapshotsOfTheSameDrag(string keys, string drag)
    {
        using var byKeys = Start(s_Rows);
        using var byDrag = Start(s_Rows);
        var a = Play(byKeys, keys + ";snapshot");
        var b = Play(byDrag, "drag " + drag + ";snapshot");
        Assert.Equal(b, a);
        Assert.Equal(19, byKeys.Board.m_Moves);
    }

    [Fact]
    public void AGamepadLinksThroughTheSameKeys()
    {
        using var byPad = Start(s_Rows);
        using var byDrag = Start(s_Rows);
        var pad = new GamepadKeys();
        var none = new GamepadReading(0f, 0f, false, false, false, false, false, false, false, false);
        void Frames(GamepadReading reading)
        {
            // Down for two frames, then let go for one, as a quick press of a button or a flick of the stick.
            foreach (var r in new[] { reading, reading, none })
            {
                pad.Feed(byPad.World.Input, r);
                byPad.Step();
            }
        }
        byPad.Settle();
        Frames(none with { A = true });
        Frames(none with { StickX = 0.75f, StickY = -0.7f });
        Frames(none with { DpadRight = true });
        Frames(none with { A = true });
        var a = Play(byPad, "snapshot");
        var b = Play(byDrag, "drag 0,0 1,1 2,1;snapshot");
        Assert.Equal(b, a);
        Assert.Equal(19, byPad.Board.m_Moves);
    }

    [Fact]
    public void TheBackKeyCancelsTheHeldChainWithoutAMoveAndOnlyThenOpensThePause()
    {
        using var d = Start(s_Rows);
        var before = Play(d, "snapshot")[0];
        d.Keys("Space");
        d.Keys("Up");
        Assert.Equal(2, GameManager.Instance!.m_ListTileChoosing.Count);
        d.Keys("Escape");
        Assert.False(GameManager.Instance.m_Touched);
        Assert.Empty(GameManager.Instance.m_ListTileChoosing);
        Assert.Null(UIPopUp.Top());
        Assert.Equal(before, Play(d, "snapshot")[0]);
        d.Keys("Escape");
        d.Step();
        Assert.Equal(PopUpName.PopupQuit, UIPopUp.Top()?.m_PopUpName);
    }

    [Fact]
    public void TheTutorialsCellsHoldForTheKeysAsForTheFinger()
    {
        using var d = new PlayDriver(1, tutorial: true, inMemoryStore: true);
        d.Settle();
        var moves = d.Board.m_Moves;
        // 0,0 is not one of the tutorial's cells: no chain starts there.
        d.Keys("Space");
        d.Step();
        Assert.False(GameManager.Instance!.m_Touched);
        d.Keys("Right");
        d.Keys("Up");
        d.Keys("Space");
        Assert.True(GameManager.Instance.m_Touched);
        d.Keys("Up", "Right");
        d.Keys("Up", "Right");
        Assert.Equal(3, GameManager.Instance.m_ListTileChoosing.Count);
        d.Keys("Space");
        Assert.Equal(moves - 1, d.Board.m_Moves);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void AHintEndsWithTheKeyThatPressesLikeATap(string key)
    {
        using var d = new PlayDriver(4, tutorial: true, inMemoryStore: true);
        bool Shown() => UIPopupTutorial.OnScreen() is { isActiveAndEnabled: true };
        d.Wait(2.5);
        Assert.True(Shown());
        // A step of the cursor is no tap.
        d.Keys("Right");
        d.Wait(1);
        Assert.True(Shown());
        d.Keys(key);
        d.Wait(1.5);
        Assert.False(Shown());
    }

    [Theory]
    // a popup the keys opened is closed by them; left open, the end of the script names it
    [InlineData("key Escape\nkey Escape\n", 0, "")]
    [InlineData("key Escape\n", 1, "state playing, popup PopupQuit open)")]
    public void APopupTheKeysOpenedWaitsForThem(string script, int code, string message)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(code, ReplayCommand.Run(new[] { "--level", "9" }, stdout, stderr, new StringReader(script)));
        Assert.Contains(message, stderr.ToString());
        Assert.Equal(code == 0, stdout.ToString().Contains("\"state\":\"playing\"", StringComparison.Ordinal));
    }

    [Theory]
    // rows from the top, and where the cursor stands when the level starts
    [InlineData(0, 0, "B O", "O B")]
    [InlineData(2, 0, "B O G", "# # G")]
    [InlineData(1, 1, "B O G", "# O G", "# # #")]
    public void TheCursorStartsOnTheLowestLeftmostPlayableCell(int x, int y, params string[] rows)
    {
        using var d = Start(rows);
        d.Settle();
        Assert.Equal((x, y), (GameManager.Instance!.m_Cursor.X, GameManager.Instance.m_Cursor.Y));
    }

    [Fact]
    public void TheCursorStaysOnTheBoard()
    {
        using var d = Start(s_Rows);
        d.Keys("Left", "Down");
        d.Keys("Left");
        Assert.Equal((0, 0), (GameManager.Instance!.m_Cursor.X, GameManager.Instance.m_Cursor.Y));
        foreach (var _ in Enumerable.Range(0, 6))
        {
            d.Keys("Up", "Right");
        }
        Assert.Equal((3, 3), (GameManager.Instance.m_Cursor.X, GameManager.Instance.m_Cursor.Y));
    }

    [Fact]
    public void TheRingShowsWithTheKeysAndGoesWhenTheMouseMoves()
    {
        using var d = Start(s_Rows);
        d.Settle();
        bool Ring() => d.World.Find("BoardCursor") is { activeSelf: true };
        Assert.False(Ring());
        d.Keys("Right");
        Assert.True(Ring());
        d.PointAt(new BoardCell(3, 3), false);
        d.Step();
        Assert.False(Ring());
        // The mouse resting where it is keeps the keys' ring once a key brought it back.
        d.Keys("Up");
        d.Step();
        Assert.True(Ring());
        Assert.Equal((1, 1), (GameManager.Instance!.m_Cursor.X, GameManager.Instance.m_Cursor.Y));
    }

    [Fact]
    public void OnAWideBoardTheCursorStaysInTheWindowThatPlays()
    {
        var row = "B O G B O G B O G B O G";
        var folder = FixtureLevel.Folder(FixtureLevel.Map(row, row, row), FixtureLevel.Rule(orders: "Blue:999", colors: "Orange Green", bigMap: true));
        using var d = new PlayDriver(1, seed: 4, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        Assert.True(d.Board.isBigMap);
        for (var i = 0; i < 12; i++)
        {
            d.Keys("Right");
        }
        Assert.Equal(Plumzet.Boards.Board.WindowWidth - 1, GameManager.Instance!.m_Cursor.X);
    }

    [Fact]
    public void ADigitKeyArmsABoosterAndSpaceAimsItAsATap()
    {
        string[] rows = { "O B G O", "G O B G", "O B O G", "B G G O", "G O B G" };
        using var byKeys = BoosterFlightTests.Level48("Blue Orange Green", rows);
        using var byTap = BoosterFlightTests.Level48("Blue Orange Green", rows);
        var a = Play(byKeys, "key 1;key Right;key Up;key Space;snapshot");
        var b = Play(byTap, "booster OneShot;tap 1,1;snapshot");
        Assert.Equal(b, a);
        Assert.Equal(0, BoostController.Instance.InGameCount((int)BoostInGame.OneShot));
    }

    [Theory]
    // armed booster (0 none), shoulder turn, usable boosters, the one armed next
    [InlineData(0, 1, "1 3 4 5", 1)]
    [InlineData(1, 1, "1 3 4 5", 3)]
    [InlineData(5, 1, "1 3 4 5", 0)]
    [InlineData(0, -1, "1 3 4 5", 5)]
    [InlineData(0, 1, "4", 4)]
    [InlineData(4, 1, "4", 0)]
    [InlineData(1, 1, "", 0)]
    [InlineData(0, 1, "", 0)]
    public void TheShoulderButtonsCycleTheAimableBoostersThroughNone(int armed, int turn, string usable, int next)
    {
        var ids = usable.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        Assert.Equal(next, UIIngame.NextAimable(armed, turn, ids.Contains));
    }
}
