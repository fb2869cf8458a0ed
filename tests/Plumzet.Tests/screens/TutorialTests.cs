/*
 * Plays levels with tutorials due and checks when a tutorial starts, which touches it lets
 * through, how it ends and whether it is stored as seen. Most tests use PlayDriver on the real
 * board; one opens the map through GameHost for a tutorial on the pre-play popup. Games within a
 * test share a data folder, and a game must be disposed before the next one opens it. A refused
 * touch shows as an unchanged move count.
 */
using Plumzet.Platform;
using Plumzet.Tests.Play;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Screens;

/// <summary>Tutorials as a first-time player meets them, once, and never in the tools' plays.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run side by side, or leftovers of an earlier run, from
    /// sharing a save and with it the tutorials marked as seen.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "plumzet-tut-" + Guid.NewGuid().ToString("N"));

    public TutorialTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        // A folder that cannot be deleted, for instance because a file is still open, must not
        // fail a test that has passed.
        try
        {
            Directory.Delete(m_Folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Read afresh at each use, so a test that starts a second game does not hold on to the first
    /// one's controller.
    /// </summary>
    private static TutorialController Tutorials => TutorialController.Instance;

    /// <summary>A level played from this test's data folder, its tutorial due, past the mode banner and the fade-in.</summary>
    private PlayDriver Level(int level, bool tutorial = true)
    {
        var d = new PlayDriver(level, seed: 1, dataFolder: m_Folder, tutorial: tutorial);
        d.Wait(3.0);
        return d;
    }

    /// <summary>
    /// The lesson's chain is the diagonal (1,1), (2,2), (3,3). Until all three are joined no move
    /// is spent and the tutorial stays; the full chain costs one move and stores the level as seen.
    /// </summary>
    [Fact]
    public void LevelOneTeachesItsChainOnItsCellsOnlyAndEndsOnlyWithTheWholeChain()
    {
        using (var d = Level(1))
        {
            Assert.True(Tutorials.m_Have);
            Assert.Equal(1, Tutorials.m_Level);
            var overlay = UIPopupTutorial.OnScreen()!;
            Assert.True(overlay.gameObject.activeInHierarchy);
            Assert.Equal(TutorialTable.Texts[0], overlay.m_Text!.text);
            var moves = d.Board.m_Moves;
            Assert.True(Tutorials.AllowsCell(2, 2));
            Assert.False(Tutorials.AllowsCell(2, 1));

            // A chain elsewhere is not taken; two of the three cells are cancelled.
            d.Drag(new BoardCell(4, 4), new BoardCell(5, 5), new BoardCell(6, 6));
            d.Settle();
            d.Drag(new BoardCell(1, 1), new BoardCell(2, 2));
            d.Settle();
            Assert.True(Tutorials.m_Have);
            Assert.Equal(moves, d.Board.m_Moves);

            d.Drag(new BoardCell(1, 1), new BoardCell(2, 2), new BoardCell(3, 3));
            d.Settle();
            Assert.False(Tutorials.m_Have);
            Assert.Equal(moves - 1, d.Board.m_Moves);
            Assert.Equal(1, d.Host.Settings.GetInt(KeyString.With(KeyString.KeyShowTutorial, 1), 0));
            // The tutorial is over before its overlay is gone, so the overlay gets time to leave
            // the screen.
            d.Wait(1.5);
            Assert.False(overlay.gameObject.activeInHierarchy);
        }

        // Shown once: the same player on level 1 again meets no tutorial.
        using var again = Level(1);
        Assert.False(Tutorials.m_Have);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(21)]
    [InlineData(15)]
    [InlineData(25)]
    [InlineData(31)]
    [InlineData(44)]
    [InlineData(48)]
    public void TheBoardTakesNoTouchBeforeADueTutorialHasStarted(int level)
    {
        // Uses PlayDriver directly: the three-second wait in Level would let a late tutorial start
        // and hide the fault this looks for.
        using var d = new PlayDriver(level, seed: 1, dataFolder: m_Folder, tutorial: true);
        d.Settle();
        Assert.True(Tutorials.m_Have, $"level {level}: the gate opened before its tutorial started");
        Assert.Equal(level, Tutorials.m_Level);
    }

    [Fact]
    public void AChainMadeAsSoonAsLevelOneTakesTouchesDoesNotTrapThePlayer()
    {
        using var d = new PlayDriver(1, seed: 1, dataFolder: m_Folder, tutorial: true);
        var moves = d.Board.m_Moves;
        // Three cakes under the lesson's cells: taken, they would move the lesson's cakes.
        d.Settle();
        // These cells lie in the lesson's columns 1 to 3, below its cells. The chain must be
        // refused, or the cakes above would fall and the lesson's chain could no longer be made.
        d.Drag(new BoardCell(1, 0), new BoardCell(2, 0), new BoardCell(3, 1));
        d.Settle();
        Assert.Equal(moves, d.Board.m_Moves);
        d.Drag(new BoardCell(1, 1), new BoardCell(2, 2), new BoardCell(3, 3));
        d.Settle();
        Assert.Equal(moves - 1, d.Board.m_Moves);
        Assert.False(Tutorials.m_Have);
    }

    /// <summary>Level 1 of a folder of this test: all blue but for the given cells.</summary>
    private static string LevelOneFolder(params (int X, int Y, string Colour)[] cells)
    {
        var rows = Enumerable.Range(0, 9).Select(_ => Enumerable.Repeat("B", 8).ToArray()).ToArray();
        foreach (var (x, y, c) in cells)
        {
            // Rows are written top first while y counts from the bottom, so cell (2,2) is
            // rows[6][2]. The grid is 8 wide and 9 high: x must be 0 to 7 and y 0 to 8, or the
            // index throws.
            rows[8 - y][x] = c;
        }
        return FixtureLevel.Folder(FixtureLevel.Map(rows.Select(r => string.Join(' ', r)).ToArray()), FixtureLevel.Rule());
    }

    [Fact]
    public void AChainLessonWhoseCellsDoNotShareAColourIsNotShownNorMarkedSeen()
    {
        // Changing the middle cell breaks the lesson's diagonal, as its two ends stay "B".
        var folder = LevelOneFolder((2, 2, "O"));
        using var d = new PlayDriver(1, seed: 1, levelsFolder: folder, dataFolder: m_Folder, tutorial: true);
        d.Wait(3.0);
        Assert.False(Tutorials.m_Have);
        // A lesson that could not be shown stays unseen, and the board is left free: the chain of
        // three "B" cells below spends a move.
        Assert.Equal(0, d.Host.Settings.GetInt(KeyString.With(KeyString.KeyShowTutorial, 1), 0));
        var moves = d.Board.m_Moves;
        d.Drag(new BoardCell(5, 5), new BoardCell(6, 5), new BoardCell(7, 5));
        d.Settle();
        Assert.Equal(moves - 1, d.Board.m_Moves);
    }

    [Fact]
    public void AChainLessonEndsWhenTheBoardBreaksItsCells()
    {
        using var d = Level(1);
        Assert.True(Tutorials.m_Have);
        var b = d.Board;
        // Reshuffles until the lesson's cells no longer hold one colour.
        bool OneColour() => new[] { (1, 1), (2, 2), (3, 3) }.Select(c => b.board[c.Item1, c.Item2].IdCakeColor).Distinct().Count() == 1;
        // One reshuffle may leave the three cells alike by chance, so up to 50 are tried. The
        // assertion after the loop catches the case where none was enough.
        for (var i = 0; i < 50 && OneColour(); i++)
        {
            b.ReplaceCakeColors();
        }
        Assert.False(OneColour());
        d.Wait(1.0);
        d.Settle();
        Assert.False(Tutorials.m_Have);
        // Cell (6,6) lies outside the lesson, so being allowed shows that the restriction has gone
        // with it.
        Assert.True(Tutorials.AllowsCell(6, 6));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(21)]
    public void ToolsPlayAsAPlayerWhoHasSeenEveryTutorial(int level)
    {
        using var d = Level(level, tutorial: false);
        Assert.False(Tutorials.m_Have);
        Assert.True(Tutorials.AllowsCell(0, 0));
        Assert.False(Tutorials.WantsBooster);
        // Skipping does not count as seeing: the flag stays 0 in the save.
        Assert.Equal(0, d.Host.Settings.GetInt(KeyString.With(KeyString.KeyShowTutorial, level), 0));
    }

    [Fact]
    public void AHintEndsWithATapOnceFadedInButNotDuringTheFadeIn()
    {
        using var d = new PlayDriver(51, seed: 1, dataFolder: m_Folder, tutorial: true);
        var overlay = UIPopupTutorial.OnScreen()!;
        // The banner ends, the hint starts to fade in: a tap then does not end it.
        for (var i = 0; i < 600 && !overlay.isFadeIn; i++)
        {
            d.Step();
        }
        Assert.True(overlay.isFadeIn);
        d.Tap(new BoardCell(3, 3));
        Assert.True(Tutorials.m_Have);
        d.Wait(1.2);
        Assert.False(overlay.isFadeIn);
        d.Tap(new BoardCell(3, 3));
        Assert.False(Tutorials.m_Have);
        // The tutorial has ended while its overlay is still fading out, so the two states must not
        // be taken for one.
        Assert.True(overlay.isFadeOut);
    }

    [Fact]
    public void ABoosterTutorialTakesNoBoardTouchUntilItsBoosterIsUsed()
    {
        using var d = Level(12);
        Assert.True(Tutorials.m_Have);
        Assert.True(Tutorials.WantsBooster);
        // The whole board is closed here, unlike in a chain lesson, which lets its own cells
        // through.
        var moves = d.Board.m_Moves;
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        d.Settle();
        Assert.Equal(moves, d.Board.m_Moves);

        // The hand presses the spoon; a tap on a cake uses it and ends the tutorial.
        UIPopupTutorial.OnScreen()!.OnHand();
        d.Tap(new BoardCell(0, 0));
        d.Wait(2.0);
        Assert.False(Tutorials.m_Have);
    }

    [Fact]
    public void TheMapTeachesAPreLevelBoosterOnThePrePlayPopupAndTheLevelShowsNothing()
    {
        // The block closes the map's game before the level is played from the same folder, so the
        // level finds the tutorial already done.
        using (var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = m_Folder }))
        {
            host.Settings.SetInt(KeyString.KeyCurrentLevel, 18);
            Arrival.NothingDue(host.Settings);
            host.OpenScene("ProgMap");
            host.RunFrames(2);
            UIProgMap.Instance!.OnLevelClicked(18);
            host.RunFrames(80);
            Assert.True(Tutorials.m_Have);
            Assert.Equal(TutorialTable.Texts[7], UIPopupTutorial.OnScreen()!.m_Text!.text);

            // The text card leaves the popup (its title ribbon included) in sight.
            var card = UIPopupTutorial.OnScreen()!.m_Card!;
            var popup = ScreenGame.Popup(PopUpName.PopUpPrePlay).gameObject;
            foreach (var part in new[] { "Panel/Back", "Panel/Ribbon" })
            {
                var piece = ScreenGame.Child(popup, part).GetComponent<SpriteRenderer>()!;
                Assert.False(Overlaps(card.transform, card.size, piece.transform, piece.size), part + " lies under the tutorial's card");
            }

            // Pressing the hand does two things: it selects booster 1 for the level and ends the
            // tutorial.
            UIPopupTutorial.OnScreen()!.OnHand();
            Assert.False(Tutorials.m_Have);
            Assert.True(BoostController.Instance.IsUsing(1));
        }
        using var play = Level(18);
        Assert.False(Tutorials.m_Have);
    }

    /// <summary>Whether two centred rectangles (a renderer's size scaled with its object) cross.</summary>
    private static bool Overlaps(Transform a, System.Numerics.Vector2 sizeA, Transform b, System.Numerics.Vector2 sizeB)
    {
        // Half the scaled size on each axis. Two rectangles cross if their centres are nearer than
        // the sum of the halves on both axes: widths 4 and 2 with centres 3 apart only touch,
        // which does not count. Rotation is ignored and scales must be positive.
        var ha = sizeA * new System.Numerics.Vector2(a.LossyScale.X, a.LossyScale.Y) / 2f;
        var hb = sizeB * new System.Numerics.Vector2(b.LossyScale.X, b.LossyScale.Y) / 2f;
        return MathF.Abs(a.Position.X - b.Position.X) < ha.X + hb.X && MathF.Abs(a.Position.Y - b.Position.Y) < ha.Y + hb.Y;
    }

    [Fact]
    public void TestModeUsesTheDesignersTableAndStoresNothing()
    {
        using var d = new PlayDriver(2, seed: 1, dataFolder: m_Folder, tutorial: true);
        // The level's ordinary tutorial is ended first so that Action starts from none. The flag
        // checked below is still 0, so neither this End nor the test-mode start stored anything.
        Tutorials.End();
        Tutorials.isTestMode = true;
        Tutorials.Action(2);
        Assert.True(Tutorials.m_Have);
        Assert.Equal(TutorialTable.Texts[17], UIPopupTutorial.OnScreen()!.m_Text!.text);
        Assert.Equal(0, d.Host.Settings.GetInt(KeyString.With(KeyString.KeyShowTutorial, 2), 0));
        Tutorials.End();
        // Level 12 has a tutorial in ordinary play but starts none in test mode, which shows that
        // another table is in use.
        Tutorials.Action(12);
        Assert.False(Tutorials.m_Have);
    }
}
