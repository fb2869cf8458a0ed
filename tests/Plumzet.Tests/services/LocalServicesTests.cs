/*
 * Runs the game on its map with the local store, social and analytics services and checks what the
 * player and the log get to see. Map builds a headless game with an in-memory store; the tests
 * then act through Purchaser, FacebookController or UIController and run frames so that pop-ups
 * can open and close. Results are read from GameServices.Running, from the open pop-ups and from
 * the captured log. The store is ready only after the first frames, which is why Map can leave
 * them out.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Ads;
using Plumzet.Services.Social;
using Plumzet.Services.Store;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>The game on the map with this machine's services: logged out, a store that asks and records.</summary>
public sealed class LocalServicesTests
{
    /// <summary>
    /// With firstFrame false the game is returned before a frame has run, the state in which a
    /// purchase is answered with "Not initialized".
    /// </summary>
    private static GameHost Map(bool firstFrame = true)
    {
        var host = new GameHost(new GameOptions { Headless = true, InMemoryStore = true, Seed = 1, DebugMode = true });
        host.OpenScene("ProgMap");
        if (firstFrame)
        {
            host.RunFrames(2);
        }
        return host;
    }

    private static bool Showing(PopUpName name) => UIPopUp.All.Any(p => p.m_PopUpName == name && p.IsShowing);

    /// <summary>
    /// A null in the third column means that nothing may be recorded or handed on: once for an id
    /// the store doesn't offer, once for a purchase asked for before the store has started.
    /// </summary>
    public static TheoryData<string, bool, string?, string> Purchases => new()
    {
        // product, the service started first, what is recorded, the log line
        { "com.tovrin.plumzet.goldpackage3", true, "com.tovrin.plumzet.goldpackage3", "Purchasing product asychronously: 'com.tovrin.plumzet.goldpackage3'" },
        { "com.tovrin.plumzet.goldpackage6", true, "com.tovrin.plumzet.goldpackage6", "Purchasing product asychronously: 'com.tovrin.plumzet.goldpackage6'" },
        { "com.tovrin.plumzet.goldpackage9", true, null, "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase" },
        { "com.tovrin.plumzet.goldpackage1", false, null, "BuyProductID FAIL. Not initialized." },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseIsRecordedBeforeItIsHandedOnAndTheWaitingPopupAlwaysGoes(string product, bool started, string? recorded, string line)
    {
        using var host = Map(firstFrame: started);
        var store = Assert.IsType<LocalPurchaseService>(GameServices.Running.Store);
        var completed = new List<(string Id, int RecordedThen)>();
        // Notes how many purchases the store holds at the moment of the event. The expected count
        // of 1 shows that the record was made before the event was raised; 0 would mean the
        // reverse order.
        Purchaser.Instance.PurchaseCompleted += id => completed.Add((id, store.Completed.Count));
        using var log = PlatformLog.Capture();

        Purchaser.Instance.BuyIAP(product);
        host.RunFrames(2);
        // A refused purchase opens no confirmation, so the null-conditional calls let the same
        // steps serve the failing rows.
        UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == PopUpName.PopupConfirmPurchase && p.IsShowing)?
            .GetComponent<UIPopupConfirmPurchase>()?.OnBuy();
        host.RunFrames(60);

        Assert.Contains(line, log.Messages(PlatformLog.Level.Info));
        Assert.Equal(recorded == null ? Array.Empty<string>() : new[] { recorded }, store.Completed);
        Assert.Equal(recorded == null ? Array.Empty<(string, int)>() : new[] { (recorded, 1) }, completed);
        Assert.False(Showing(PopUpName.PopupWaitingIAP));
    }

    [Fact]
    public void TheStoreKnowsEveryGoldPackOnceStarted()
    {
        using var host = Map();
        var store = GameServices.Running.Store;
        Assert.True(store.IsInitialized);
        // The id is passed as the failure message too, so a failing run names the pack that is
        // missing.
        Assert.All(GlobalConfig.CONSUM_IAP_BUNDLE, id => Assert.True(store.IsAvailable(id), id));
        Assert.False(store.IsAvailable("com.tovrin.plumzet.goldpackage7"));
    }

    [Fact]
    public void ALogInWithoutASocialNetworkLeavesThePlayerLoggedOutAndClosesItsPopup()
    {
        using var host = Map();
        UIController.Instance.ShowPopup(PopUpName.PopupFBLoading);
        host.RunFrames(2);
        Assert.True(Showing(PopUpName.PopupFBLoading));

        // The loading pop-up is opened first, as nothing here shows that Login opens it; what is
        // checked is that a failed login takes it away within 60 frames.
        FacebookController.Instance.Login();
        host.RunFrames(60);
        Assert.False(FacebookController.Instance.isLogeedIn);
        Assert.False(GameServices.Running.Social.IsLoggedIn);
        Assert.False(Showing(PopUpName.PopupFBLoading));
    }

    [Theory]
    [InlineData(true, "event level_completed level=12")]
    [InlineData(false, null)]
    public void AnalyticsEventsAreDiagnosticLinesOfTheirWorld(bool debugMode, string? line)
    {
        using var host = new GameHost(new GameOptions { Headless = true, InMemoryStore = true, Seed = 1, DebugMode = debugMode });
        // Capturing starts after the game is created, so start-up lines stay out and the log must
        // hold exactly the event line, or nothing without debug mode.
        using var log = PlatformLog.Capture();
        UIController.LogEvent("level_completed", "level", 12);
        Assert.Equal(line == null ? Array.Empty<string>() : new[] { line }, log.Messages(PlatformLog.Level.Info));
    }
}
