using Plumzet.Editor;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Editor;

/// <summary>The editor's buttons are the game's own: pressed and clicked by the game's touch, which a question or a pick list keeps from what lies under it.</summary>
public class EditorTouchTests
{
    [Theory]
    // A pick list open: a click on a button beside it only closes the list.
    [InlineData("pick", "PagePaint", LevelEditorController.Page.Rules, false)]
    // A question open: the buttons under it take no click, and it stays.
    [InlineData("ask", "PageRules", LevelEditorController.Page.Paint, true)]
    // Nothing open: the click goes through.
    [InlineData("", "PageRules", LevelEditorController.Page.Rules, false)]
    public void AClickReachesAButtonUnderAQuestionOrAPickListOnlyWhenNoneIsOpen(string open, string clicked, LevelEditorController.Page page, bool asking)
    {
        using var s = new EditorScreen(2);
        if (open == "pick")
        {
            s.Click(s.Button("PageRules"));
            s.Click(s.Button("Mode"));
            Assert.True(s.Editor.IsPicking);
        }
        if (open == "ask")
        {
            s.Click(s.Button("TabObjects"));
            s.Click(s.Button("Entry0"));
            s.Click(EditorScreen.Cell(0, 0));
            s.Key("PageDown");
            Assert.True(s.Editor.IsAsking);
        }
        var target = Widget(s, clicked);

        s.Click(s.Button(clicked));

        Assert.Equal(page, s.Editor.m_Page);
        Assert.Equal(asking, s.Editor.IsAsking);
        Assert.False(s.Editor.IsPicking);
        Assert.Equal(open == "" ? 1 : 0, target.m_ClickCount);
    }

    [Fact]
    public void AButtonThatTakesNoClickShowsNoHoverNorPressAndIsNotClickedUntilItDoes()
    {
        using var s = new EditorScreen(2);
        var undo = Widget(s, "Undo");
        var rest = undo.transform.LocalScale;
        s.Host.World.Input.SetPointerOver(true);
        s.MoveTo(s.Button("Undo"));
        Assert.False(undo.Hovered);
        s.Click(s.Button("Undo"));
        Assert.Equal(0, undo.m_ClickCount);
        Assert.Equal(rest, undo.transform.LocalScale);
        Assert.DoesNotContain("undo", s.Session.Message, StringComparison.OrdinalIgnoreCase);

        s.Click(s.Button("TabObjects"));
        s.Click(s.Button("Entry0"));
        s.Click(EditorScreen.Cell(0, 0));
        s.MoveTo(s.Button("Undo"));
        Assert.True(undo.Hovered);
        s.Click(s.Button("Undo"));
        Assert.Equal(1, undo.m_ClickCount);
        Assert.Equal(0, s.Model.Undo.DoneCount);
        Assert.StartsWith("Undone", s.Session.Message);
    }

    [Fact]
    public void APressShowsOnTheButtonAndLettingGoBesideItClicksNothing()
    {
        using var s = new EditorScreen(2);
        var rules = Widget(s, "PageRules");
        s.Host.World.Input.SetPointer(EditorScreen.Viewport(s.Button("PageRules")), true);
        s.Host.World.Step(1f / 60f);
        Assert.True(rules.Pressed);
        s.Drag(s.Button("PageRules"), s.Button("PageProblems"));
        Assert.Equal((0, LevelEditorController.Page.Paint), (rules.m_ClickCount, s.Editor.m_Page));
        Assert.False(rules.Pressed);
    }

    private static UIButton Widget(EditorScreen s, string name) =>
        s.Host.World.Objects.First(o => o.Name == name && o.activeInHierarchy).GetComponent<UIButton>()!;
}
