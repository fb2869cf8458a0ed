/*
 * Presses each shared button by name on a given screen and compares the popups that appear with a
 * table. The button is a bare object made by the test, so only its name and the active scene can
 * decide the outcome. A row with null expects that nothing opens.
 */
using Xunit;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

/// <summary>The shared buttons open their popups on the screen they belong to, and nothing on another.</summary>
public sealed class SharedButtonTests
{
    /// <summary>
    /// Some names are listed on several screens: ButtonCredit opens its popup on the map and in
    /// play, but not on the main menu.
    /// </summary>
    public static TheoryData<ButtonName, string, PopUpName?> Presses => new()
    {
        { ButtonName.ProgSetting, "ProgMap", PopUpName.PopupSetting },
        { ButtonName.ProgSetting, "PlayScene", null },
        { ButtonName.ButtonAddCoin, "ProgMap", PopUpName.PopupBuyCoin },
        { ButtonName.ButtonAddCoin, "PlayScene", null },
        { ButtonName.PetShop, "ProgMap", PopUpName.PopupPetShop },
        { ButtonName.IngameSetting, "PlayScene", PopUpName.PopupSetting },
        { ButtonName.IngameSetting, "ProgMap", null },
        { ButtonName.GoToProgressMap, "PlayScene", PopUpName.PopupQuit },
        { ButtonName.GoToProgressMap, "ProgMap", null },
        { ButtonName.Quit, "PlayScene", PopUpName.PopupAfterQuit },
        { ButtonName.ButtonCredit, "ProgMap", PopUpName.PopupCredit },
        { ButtonName.ButtonCredit, "PlayScene", PopUpName.PopupCredit },
        { ButtonName.ButtonCredit, "MainMenu", null },
        { ButtonName.ButtonAddLife, "ProgMap", PopUpName.PopupBuyLife },
        { ButtonName.ButtonAddLife, "MainMenu", null },
        { ButtonName.ProgMail, "PlayScene", null },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressOpensItsPopupOnlyOnItsOwnScreen(ButtonName name, string scene, PopUpName? opens)
    {
        using var g = new ScreenGame();
        if (scene == "PlayScene")
        {
            g.Level(1);
        }
        else
        {
            g.Open(scene);
        }
        g.Seconds(0.5f);
        // Popups already up on the screen are noted first, so that only those opened by the press
        // are compared.
        var before = UIPopUp.All.Where(p => p.IsShowing).Select(p => p.m_PopUpName).ToList();
        var go = new GameObject("Pressed");
        go.AddComponent<UIButton>().Named(name).OnClick();
        g.Frames(1);

        var opened = UIPopUp.All.Where(p => p.IsShowing).Select(p => p.m_PopUpName).Except(before).ToList();
        // A null row becomes an empty array, so an unexpected popup fails the test just as a
        // missing one does.
        Assert.Equal(opens is { } n ? new[] { n } : Array.Empty<PopUpName>(), opened);
    }
}
