using Plumzet.Screens;
using Plumzet.Services.Ads;
using Plumzet.Services.Store;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>
/// A service asks the screens only through the callbacks it is given: with the game's callbacks
/// taken away and a recorder in their place, the recorder hears every question and no screen
/// shows a popup of its own accord.
/// </summary>
public sealed class ServiceCallbackTests
{
    public static TheoryData<string, bool, string[]> Asks => new()
    {
        // what is asked of the service, the services started first, what the screens are asked
        { "buy com.tovrin.plumzet.goldpackage9", true, new[] { "waiting", "waiting over" } },
        { "buy com.tovrin.plumzet.goldpackage1", false, new[] { "waiting", "waiting over" } },
        { "video", false, new[] { "no video" } },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void AServiceAsksTheScreensThroughItsCallbacks(string what, bool started, string[] asked)
    {
        using var host = new GameHost(new GameOptions { Headless = true, InMemoryStore = true, Seed = 1, DebugMode = true });
        host.OpenScene("ProgMap");
        if (started)
        {
            host.RunFrames(2);
        }
        var heard = new List<string>();
        Purchaser.Instance!.Waiting = shown => heard.Add(shown ? "waiting" : "waiting over");
        AdmobController.Instance!.NoVideo = () => heard.Add("no video");
        AdmobController.Instance.LookingForVideo = shown => heard.Add(shown ? "looking" : "looking over");

        if (what.StartsWith("buy ", StringComparison.Ordinal))
        {
            Purchaser.Instance.BuyIAP(what["buy ".Length..]);
        }
        else
        {
            AdmobController.Instance.ShowRewardVideo(RewardVideoType.ADD_LIFE);
        }
        host.RunFrames(30);

        Assert.Equal(asked, heard);
        Assert.DoesNotContain(UIPopUp.All, p => p.IsShowing && p.m_PopUpName is PopUpName.PopupWaitingIAP or PopUpName.PopupMessage or PopUpName.PopupLoadingAd);
    }
}
