/*
 * Drives the level editor as a designer would, with clicks, typed keys and drags on an
 * EditorScreen, then checks the level model, the session's brush or message, and the files on
 * disk. Each test opens its own screen on a numbered level and disposes it at the end. Within a
 * test the steps build on each other: the page or tab holding a button is shown before that button
 * is clicked, and edits made directly on the model for setup go before the input under test.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Xunit;

namespace Plumzet.Tests.Editor;

public class DesignerHabitsTests
{
    [Fact]
    public void TabTakesTheNumberAndMovesToTheNextFieldAndTheEditorsKeysWorkWhileTyping()
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("PageRules"));
        s.Click(s.Button("Moves"));
        s.Type("Two Five Tab");
        // The digits become one number, so Two Five gives 25, and Tab writes it to the rule.
        Assert.Equal(25, s.Model.Rule.Moves);
        // Tab went on to the next field: typing goes there now.
        s.Type("Two Enter");
        Assert.Equal(2, s.Model.Rule.MaxOrderLine);
        s.Click(s.Button("Star1"));
        s.Type("One Two Three Tab");
        s.Type("Four Five Six");
        Assert.Equal(123, s.Model.Rule.Stars[0]);
        // Ctrl+S while a number is being typed takes the number and saves.
        s.Type("S", ctrl: true);
        Assert.Equal(456, s.Model.Rule.Stars[1]);
        Assert.False(s.Model.Undo.IsDirty);
        // The third line of the rule file holds the star scores, so this shows that 456, never
        // closed with Tab or Enter, reached the disk too.
        Assert.StartsWith("123 456 ", File.ReadAllText(Path.Combine(s.Folder, "1_rule.txt")).Split('\n')[2]);
        // Ctrl+Z while typing: the number is taken, then taken back.
        s.Click(s.Button("Moves"));
        s.Type("Nine");
        s.Type("Z", ctrl: true);
        // Back to 25, the value from the first step: 9 became an edit of its own and the undo
        // removed just that one. Had the undo run before 9 was taken, an older edit would have
        // been lost instead.
        Assert.Equal(25, s.Model.Rule.Moves);
        s.Click(s.Button("Moves"));
        s.Type("Seven PageDown");
        Assert.True(s.Editor.IsAsking);
        // PageDown takes the typed number as well, so 7 is already in the rule while the question
        // is open.
        Assert.Equal(7, s.Model.Rule.Moves);
    }

    [Fact]
    public void OrdersShownStopsAtWhatTheBoardShows()
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("PageRules"));
        s.Click(s.Button("MaxOrder"));
        s.Type("Five Enter");
        // Five lies outside the 1 to 3 named in the message, so it must not reach the rule.
        Assert.NotEqual(5, s.Model.Rule.MaxOrderLine);
        Assert.Contains("(1 to 3)", s.Session.Message);
    }

    [Fact]
    public void AnOrderKindIsPickedFromAListAndNoneClearsItsCount()
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("PageRules"));
        Assert.Equal(OrderColor.Blue, s.Model.Rule.OrderKinds[0]);
        // Counted before the list opens, so the later check for one more covers opening and
        // picking together as a single undo step.
        var undos = s.Model.Undo.DoneCount;
        s.Click(s.Button("Order1"));
        Assert.True(s.Editor.IsPicking);
        s.Click(s.Button("Pick" + (int)OrderColor.Mouse));
        Assert.False(s.Editor.IsPicking);
        Assert.Equal(OrderColor.Mouse, s.Model.Rule.OrderKinds[0]);
        Assert.Equal(undos + 1, s.Model.Undo.DoneCount);

        s.Click(s.Button("Order1"));
        s.Click(s.Button("Pick" + (int)OrderColor.NoColor));
        Assert.Equal(OrderColor.NoColor, s.Model.Rule.OrderKinds[0]);
        // An order without a kind may not keep a target, so picking NoColor also sets the count to
        // 0. The rule text shows both: kinds on its first line, targets on its second.
        Assert.Equal(0, s.Model.Rule.OrderTargets[0]);
        Assert.StartsWith("NoColor ", s.Model.Texts()[LevelFile.Rule]);
        Assert.StartsWith("0 ", s.Model.Texts()[LevelFile.Rule].Split('\n')[1]);
    }

    /// <summary>
    /// In each row, kinds says whether the list of order kinds opens and counts whether a typed
    /// count reaches the rule. Boss mode splits the two: its kinds can be picked but its counts
    /// stay fixed.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GoldMiner, false, false)]
    [InlineData(GameMode.Boss, true, false)]
    [InlineData(GameMode.Order, true, true)]
    public void OrdersCannotBeEditedWhereTheModeIgnoresThem(GameMode mode, bool kinds, bool counts)
    {
        using var s = new EditorScreen(1);
        s.Model.EditRule("mode", s.Model.Rule with { Mode = mode });
        s.Click(s.Button("PageRules"));
        // The kind is tried on the second order and the count on the first, so picking Red cannot
        // disturb the target checked at the end.
        s.Click(s.Button("Order2"));
        Assert.Equal(kinds, s.Editor.IsPicking);
        if (kinds)
        {
            s.Click(s.Button("Pick" + (int)OrderColor.Red));
        }
        s.Click(s.Button("OrderCount1"));
        s.Type("Four Enter");
        Assert.Equal(counts, s.Model.Rule.OrderTargets[0] == 4);
    }

    [Fact]
    public void RightClickOrAltClickPicksUpWhatIsUnderTheMouseAndShiftDragErasesThatLayer()
    {
        using var s = new EditorScreen(1);
        s.Model.Click(2, 2, EditorFixture.Object(SpecialItem.Ice, 3));
        s.Model.Click(4, 1, EditorFixture.Below(BelowCakeType.Grass, 2));
        s.RightClick(EditorScreen.Cell(2, 2));
        Assert.Equal(SpecialItem.Ice, s.Session.Brush.m_SpecialItem);
        Assert.Equal(3, s.Session.Brush.m_SpecialLevel);
        Assert.Equal(PaletteTab.Objects, s.Editor.m_Tab);

        // Alt+click on the grass cell with the Below tab shown takes the grass, not the cake over it.
        s.Click(s.Button("TabBelow"));
        // The flags are Shift, then Alt; with a single cell the drag amounts to an Alt+click.
        s.DragHolding(false, true, EditorScreen.Cell(4, 1));
        Assert.Equal(BelowCakeType.Grass, s.Session.Brush.m_BelowCakeType);
        Assert.Equal(2, s.Session.Brush.m_BelowCakeId);
        // Picking up only reads the cell: its grass is still there.
        Assert.Equal(2, s.Model[4, 1].m_CarouselId);

        // Shift+drag with the grass brush clears the grass only; the cakes stay.
        var cake = s.Model[4, 1].m_CakeColor;
        s.DragHolding(true, false, EditorScreen.Cell(4, 1), EditorScreen.Cell(5, 1));
        Assert.Equal(0, s.Model[4, 1].m_CarouselId);
        Assert.Equal(cake, s.Model[4, 1].m_CakeColor);
        s.Key("Z", ctrl: true);
        Assert.Equal(2, s.Model[4, 1].m_CarouselId);
    }

    [Fact]
    public void ARectangleIsMarkedCopiedAndPastedAsOneEdit()
    {
        using var s = new EditorScreen(1);
        s.Model.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        s.Model.Click(1, 1, EditorFixture.Below(BelowCakeType.Grass, 1));
        s.Click(s.Button("Select"));
        s.Drag(EditorScreen.Cell(0, 0), EditorScreen.Cell(1, 1));
        // Taken after the setup edits and the marking, so it is the state that undoing both pastes
        // must return to.
        var before = s.Model.AllText();
        Assert.Equal(before, s.Model.AllText());
        s.Key("C", ctrl: true);
        s.MoveTo(EditorScreen.Cell(5, 6));
        s.Key("V", ctrl: true);
        // The marked corner (0, 0) lands on the cell under the mouse, so the grass from (1, 1)
        // arrives at (6, 7).
        Assert.Equal(SpecialItem.Ice, s.Model[5, 6].m_Specical);
        Assert.Equal(2, s.Model[5, 6].m_SpecialLevel);
        Assert.Equal(1, s.Model[6, 7].m_CarouselId);
        // A pasted cell keeps its own coordinates; those of the copied cell must not come along.
        Assert.Equal((5, 6), (s.Model[5, 6].X, s.Model[5, 6].Y));
        // Part of the copy falls outside the grid at the top right corner: that part is left out.
        s.MoveTo(EditorScreen.Cell(7, 8));
        s.Key("V", ctrl: true);
        Assert.Equal(SpecialItem.Ice, s.Model[7, 8].m_Specical);
        // Two pastes, two undos: if a paste were recorded cell by cell, this would not get back to
        // the earlier text.
        s.Key("Z", ctrl: true);
        s.Key("Z", ctrl: true);
        Assert.Equal(before, s.Model.AllText());
    }

    [Fact]
    public void ALayerCanBeHiddenOnTheGridWithoutTouchingTheLevel()
    {
        using var s = new EditorScreen(1);
        s.Model.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        s.Frames(1);
        Assert.NotNull(s.CellPicture(0, 0, "Cake").sprite);
        var text = s.Model.AllText();
        s.Click(s.Button("ShowCakes"));
        Assert.Null(s.CellPicture(0, 0, "Cake").sprite);
        Assert.Equal(text, s.Model.AllText());
        s.Click(s.Button("ShowCakes"));
        Assert.NotNull(s.CellPicture(0, 0, "Cake").sprite);
    }

    [Fact]
    public void ALevelIsCopiedToAnotherNumberAndAnExistingLevelIsOnlyReplacedWhenAsked()
    {
        using var s = new EditorScreen(3);
        s.Model.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        var texts = s.Model.Texts();
        s.Click(s.Button("PageRules"));
        s.Click(s.Button("CopyTo"));
        s.Type("Four Three Two One Enter");
        // Read back from the folder through new resources, so the comparison is with what was
        // written and not with the model in memory.
        var files = new Plumzet.Platform.FolderTextResources();
        files.AddLevelFolder(s.Folder);
        var copied = LevelEditorExport.Load(files, 4321);
        Assert.Equal(s.Model.AllText(), copied.AllText());
        // The level shown stays, with its changes unsaved.
        Assert.Equal(3, s.Model.m_CurrentLevel);
        Assert.True(s.Model.Undo.IsDirty);

        var four = File.ReadAllText(Path.Combine(s.Folder, "4.txt"));
        s.Click(s.Button("CopyTo"));
        s.Type("Four Enter");
        Assert.True(s.Editor.IsAsking);
        s.Click(s.Button("Cancel"));
        Assert.Equal(four, File.ReadAllText(Path.Combine(s.Folder, "4.txt")));
        s.Click(s.Button("CopyTo"));
        s.Type("Four Enter");
        s.Click(s.Button("SaveFirst"));
        Assert.Equal(texts[LevelFile.Map], File.ReadAllText(Path.Combine(s.Folder, "4.txt")));
        // Exactly one backup exists, holding the old level 4: the replacement made it, and the
        // cancelled attempt left none.
        Assert.Equal(four, File.ReadAllText(Path.Combine(Assert.Single(LevelFileWriter.DatedFolders(LevelFileWriter.BackupFolder(s.Folder, 4))), "4.txt")));
    }

    [Fact]
    public void AWideBoardFitsTheGridWholeAndARectangleSpansItsColumns()
    {
        using var s = new EditorScreen(36);
        Assert.True(s.Model.isBigMap);
        // Z alone switches the zoom; with Ctrl it is undo.
        s.Key("Z");
        Assert.True(s.Editor.Zoomed);
        s.Click(s.Button("TabObjects"));
        s.Click(s.Button("Entry0"));
        s.Key("R");
        s.Drag(EditorScreen.ZoomCell(2, 4), EditorScreen.ZoomCell(17, 4), EditorScreen.ZoomCell(30, 4));
        for (var x = 2; x <= 30; x++)
        {
            Assert.Equal(SpecialItem.Ice, s.Model[x, 4].m_Specical);
        }
        // Column 31 is the first past the drag's end, so the rectangle stops exactly at 30, and
        // its 29 cells count as one undo step.
        Assert.NotEqual(SpecialItem.Ice, s.Model[31, 4].m_Specical);
        Assert.Equal(1, s.Model.Undo.DoneCount);
        s.Key("Z");
        Assert.False(s.Editor.Zoomed);
    }

    [Fact]
    public void ARectangleDraggedPastTheGridsSideScrollsAndSpansMoreThanTheView()
    {
        using var s = new EditorScreen(36);
        s.Click(s.Button("TabObjects"));
        s.Click(s.Button("Entry0"));
        s.Key("R");
        // Down on column 2, out past the right side for a while, let go there.
        var outside = EditorScreen.Cell(9, 3);
        // The repeated outside point keeps the button held beyond the edge for several steps,
        // which gives the view time to scroll.
        s.Drag(EditorScreen.Cell(2, 3), EditorScreen.Cell(7, 3), outside, outside, outside, outside, outside, outside, outside, outside);
        // The view moved on, and the rectangle reaches its last column.
        var shown = s.Host.World.Objects.First(o => o.Name == "Columns").GetComponent<Plumzet.Platform.TextRenderer>()!.text.Split(' ');
        // The fourth word of the column label is read as the last column in view.
        var last = int.Parse(shown[3], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(last > 7, string.Join(' ', shown));
        // Range takes a start and a count: with last at 12, it gives 11 columns, 2 to 12.
        Assert.All(Enumerable.Range(2, last - 1), x => Assert.Equal(SpecialItem.Ice, s.Model[x, 3].m_Specical));
        Assert.Equal(1, s.Model.Undo.DoneCount);
    }
}
