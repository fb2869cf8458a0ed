/*
 * Checks the table of rows that decides which popups each screen hosts. Two tests read
 * PopupCatalogue.Rows alone and look for gaps and duplicates; the others open a screen, or call
 * Build with rows made here, and compare the popups with the table. A row joins a popup name, a
 * layout function that builds it and the screens it belongs to.
 */
using Xunit;
using Plumzet.Ingame;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class PopupCatalogueTests
{
    public static TheoryData<UIState> Screens => new() { UIState.MainMenu, UIState.ProgMap, UIState.InGame };

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenHostsExactlyTheCataloguesPopupsForItInTheirOrder(UIState screen)
    {
        using var g = new ScreenGame();
        if (screen == UIState.InGame)
        {
            g.Level(1);
        }
        else
        {
            g.Open(screen == UIState.MainMenu ? "MainMenu" : "ProgMap");
        }
        List<UIPopUp> hosted = screen switch
        {
            UIState.MainMenu => UIMainMenu.Instance!.m_ListUIPopup,
            UIState.ProgMap => UIProgMap.Instance!.m_ListUIPopup,
            _ => UIIngame.Instance!.m_ListUIPopup,
        };
        // Order counts as well as content, so a popup that a screen gets by another way than its
        // row fails here too.
        Assert.Equal(PopupCatalogue.On(screen).Select(r => r.Name), hosted.Select(p => p.m_PopUpName));
    }

    [Fact]
    public void EveryPopupNameIsHostedBySomeScreen()
    {
        // A row without screens does not count, since its popup would have nowhere to show.
        var unhosted = Enum.GetValues<PopUpName>().Where(n => !PopupCatalogue.Rows.Any(r => r.Name == n && r.Screens.Length > 0));
        Assert.Empty(unhosted);
    }

    [Fact]
    public void NoScreenHostsTwoPopupsOfOneName()
    {
        // Each row is spread into one (name, screen) pair per screen. One name on two screens
        // gives two different pairs and passes; the same pair twice, within a row or across two,
        // is reported.
        var twice = PopupCatalogue.Rows
            .SelectMany(r => r.Screens.Select(s => (r.Name, s)))
            .GroupBy(x => x)
            .Where(grp => grp.Count() > 1)
            .Select(grp => grp.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void APopupWrittenHereJoinsAScreenThroughItsRowAlone()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        // A root of its own keeps the popups built here apart from those the open main menu
        // already hosts.
        var root = new GameObject("TestScreen").transform;
        var row = new PopupRow(PopUpName.PopupCredit, (r, _) => PopupKit.Message(r, PopUpName.PopupCredit, "Test", "Written in a test"), UIState.MainMenu);

        var popups = PopupCatalogue.Build(UIState.MainMenu, root, PopupCatalogue.Rows.Append(row));

        // PopupFBLoading comes from the catalogue's own rows for the main menu; the appended row
        // follows it because Build keeps the order of the rows.
        Assert.Equal(new[] { PopUpName.PopupFBLoading, PopUpName.PopupCredit }, popups.m_ListUIPopup.Select(p => p.m_PopUpName));
        var popup = popups.Find(PopUpName.PopupCredit)!;
        Assert.Same(root, popup.transform.Parent);
        Assert.False(popup.gameObject.activeSelf);
        popup.OnShow();
        Assert.True(popup.IsShowing);
    }

    [Fact]
    public void ARowWhoseLayoutBuildsAnotherPopupIsToldByName()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        var root = new GameObject("TestScreen").transform;
        // The row says PopupRateUs but its layout makes a PopupCredit. The error has to name the
        // row and the screen, so that the wrong row can be found.
        var wrong = new PopupRow(PopUpName.PopupRateUs, (r, _) => PopupKit.Message(r, PopUpName.PopupCredit, "Test", "Misnamed"), UIState.MainMenu);

        var e = Assert.Throws<InvalidOperationException>(() => PopupCatalogue.Build(UIState.MainMenu, root, new[] { wrong }));

        Assert.Contains("PopupRateUs", e.Message);
        Assert.Contains("MainMenu", e.Message);
    }
}
