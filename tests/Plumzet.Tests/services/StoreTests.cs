/*
 * Checks the gold store from the tap on a pack to its credit, including a game that stops between
 * the two. Map starts a game on a folder, and starting another on the same folder plays the part
 * of a restart. Buy walks through the shop and the confirmation, after which coins, boosters,
 * unlimited lives, the analytics file and the pop-ups are compared. CrashImage copies the settings
 * files while a credit is under way, and a second game opened on that copy must finish the
 * purchase exactly once.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Analytics;
using Plumzet.Services.Store;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>The gold store: what each pack credits, the confirmation, and purchases that survive a crash before their credit.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly string m_Folder = NewFolder();
    /// <summary>
    /// Folders made by CrashImage, kept so that Dispose can delete them along with the main one.
    /// </summary>
    private readonly List<string> m_Others = new();

    private static string NewFolder()
    {
        var f = Path.Combine(Path.GetTempPath(), "plumzet-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(f);
        return f;
    }

    public void Dispose()
    {
        foreach (var f in m_Others.Append(m_Folder))
        {
            // The try stands inside the loop so that one folder that can't be deleted doesn't keep
            // the others from being removed.
            try
            {
                Directory.Delete(f, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static GameHost Map(string folder)
    {
        var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = folder });
        host.OpenScene("ProgMap");
        host.RunFrames(2);
        return host;
    }

    private static UIPopUp? Showing(PopUpName name) => UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == name && p.IsShowing);

    /// <summary>Opens the store, taps a pack's buy button and answers the confirmation.</summary>
    private static void Buy(GameHost host, int pack, bool confirm = true)
    {
        UIController.Instance.ShowPopup(PopUpName.PopupBuyCoin);
        host.RunFrames(20);
        // IsType fails on null too, so a shop that didn't open stops the test here and not at a
        // later, less clear line.
        var shop = Assert.IsType<UIShop>(Showing(PopUpName.PopupBuyCoin)?.GetComponent<UIShop>());
        shop.Buy(pack);
        host.RunFrames(20);
        var ask = Assert.IsType<UIPopupConfirmPurchase>(Showing(PopUpName.PopupConfirmPurchase)?.GetComponent<UIPopupConfirmPurchase>());
        // The shop must give way to the confirmation; the tests that call this check that it is
        // back after the answer.
        Assert.Null(Showing(PopUpName.PopupBuyCoin));
        if (confirm)
        {
            ask.OnBuy();
        }
        else
        {
            ask.OnCancel();
        }
        host.RunFrames(30);
    }

    /// <summary>
    /// Range takes a first value and a count, so this runs over types 1 to LastType. Being a total,
    /// it shows how many boosters were added but not of which kind.
    /// </summary>
    private static int Boosters(SettingsStore store) =>
        Enumerable.Range(1, RewardPay.LastType).Sum(t => RewardPay.BoosterCount(store, t));

    public static TheoryData<int, int, int, int> Packs => new()
    {
        // pack index, coins, boosters of each of the 8 kinds, seconds of unlimited lives
        { 0, 75, 0, 0 },
        { 1, 170, 0, 0 },
        { 2, 1000, 2, 7200 },
        { 3, 2400, 5, 21600 },
        { 4, 7000, 12, 43200 },
        { 5, 200, 0, 7200 },
    };

    /// <summary>
    /// Pack 2 gives 2 of each of the 8 kinds, so the total must rise by 16 beside its 1000 coins.
    /// Packs without unlimited lives must leave the stored time at 0 and the flag off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Packs))]
    public void AConfirmedPackCreditsItsCoinsBoostersAndLivesAndIsLoggedFirst(int pack, int coins, int each, int unlimited)
    {
        using var host = Map(m_Folder);
        var ui = UIController.Instance;
        var coinsBefore = ui.GetCoin();
        var boostersBefore = Boosters(host.Settings);

        Buy(host, pack);

        Assert.Equal(coinsBefore + coins, ui.GetCoin());
        Assert.Equal(boostersBefore + 8 * each, Boosters(host.Settings));
        Assert.Equal(unlimited, host.Settings.GetInt(KeyString.KeyTimeForUnlimitedLive, 0));
        Assert.Equal(unlimited > 0, ui.isUnlimitedLife);
        // Single also fails on a second matching line, so a purchase logged twice is caught.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(m_Folder, LocalAnalytics.FileName)), l => l.Contains("BuyIAPComplete"));
        Assert.Contains("\"params\":{\"pack\":\"" + StoreCredit.Packs[pack].Id + "\"}", line);
        Assert.Null(Showing(PopUpName.PopupWaitingIAP));
        Assert.NotNull(Showing(PopUpName.PopupBuyCoin));
    }

    [Fact]
    public void ACancelledPurchaseCreditsNothingAndRecordsNothing()
    {
        using var host = Map(m_Folder);
        var coins = UIController.Instance.GetCoin();
        Buy(host, 4, confirm: false);

        Assert.Equal(coins, UIController.Instance.GetCoin());
        Assert.Empty(Assert.IsType<LocalPurchaseService>(GameServices.Running.Store).Completed);
        Assert.Null(Showing(PopUpName.PopupWaitingIAP));
        Assert.NotNull(Showing(PopUpName.PopupBuyCoin));
    }

    /// <summary>
    /// The first game is disposed at the end of its block, before the second opens the same folder.
    /// The second has bought nothing itself, so its "purchased" state can come only from what was
    /// saved.
    /// </summary>
    [Fact]
    public void TheStarterPackShowsPurchasedOnceBoughtAlsoAfterARestart()
    {
        using (var host = Map(m_Folder))
        {
            Buy(host, 5);
            var shop = Showing(PopUpName.PopupBuyCoin)!.GetComponent<UIShop>()!;
            Assert.False(shop.m_ButtonStarterPack!.activeSelf);
            Assert.True(shop.m_TextPurchased!.activeSelf);
        }
        using var again = Map(m_Folder);
        UIController.Instance.ShowPopup(PopUpName.PopupBuyCoin);
        again.RunFrames(20);
        var reopened = Showing(PopUpName.PopupBuyCoin)!.GetComponent<UIShop>()!;
        Assert.False(reopened.m_ButtonStarterPack!.activeSelf);
        Assert.True(reopened.m_TextPurchased!.activeSelf);
    }

    /// <summary>The files of a data folder as they lie on disk now: what a game killed at this moment leaves.</summary>
    private string CrashImage()
    {
        var image = NewFolder();
        m_Others.Add(image);
        // The "-wal" file is SQLite's write-ahead log, which can hold committed changes that the
        // main file lacks. Copying the main file alone could lose the purchase just recorded.
        foreach (var suffix in new[] { "", "-wal" })
        {
            var from = Path.Combine(m_Folder, SettingsStore.FileName + suffix);
            if (File.Exists(from))
            {
                // The game still has these files open, so the copy must allow others to read,
                // write and delete; a stricter sharing mode could make the open fail.
                using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var target = File.Create(Path.Combine(image, SettingsStore.FileName + suffix));
                source.CopyTo(target);
            }
        }
        return image;
    }

    /// <summary>
    /// Pack 2 is bought while a handler copies the folder in the middle of the credit. The game
    /// that goes on keeps its 1000 coins; the copy must show the purchase paid but not finished,
    /// gain 1000 coins and 16 boosters on its first start, and nothing more on its second.
    /// </summary>
    [Fact]
    public void APurchaseIsRecordedBeforeItsCreditAndAGameStoppedBetweenCreditsItOnceOnItsNextStart()
    {
        string? duringCredit = null;
        int coinsBefore, boostersBefore;
        using (var host = Map(m_Folder))
        {
            coinsBefore = UIController.Instance.GetCoin();
            boostersBefore = Boosters(host.Settings);
            // The credit is under way (coins added in memory) when the game is "killed".
            Purchaser.Instance.PurchaseCompleted += _ => duringCredit ??= CrashImage();
            Buy(host, 2);
            Assert.Equal(coinsBefore + 1000, UIController.Instance.GetCoin());
        }
        // Without this check a handler that never ran would leave a null folder, and the rest
        // would not be testing a crash.
        Assert.NotNull(duringCredit);

        // The killed game's folder: the purchase is paid, its credit never reached the disk.
        using (var killed = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = duringCredit }))
        {
            // Read before the scene is opened, because opening the map and running its frames is
            // what makes up for the missing credit.
            Assert.Equal(coinsBefore, killed.Settings.GetInt(KeyString.KeyALlCoin, 0));
            Assert.Equal(1, killed.Settings.GetInt(LocalPurchaseService.KeyPaid, 0));
            Assert.Equal(0, killed.Settings.GetInt(LocalPurchaseService.KeyFinished, 0));
            killed.OpenScene("ProgMap");
            killed.RunFrames(2);
            Assert.Equal(coinsBefore + 1000, UIController.Instance.GetCoin());
            Assert.Equal(boostersBefore + 2 * 8, Boosters(killed.Settings));
            killed.RunFrames(2);
        }
        using (var restarted = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = duringCredit }))
        {
            restarted.OpenScene("ProgMap");
            restarted.RunFrames(2);
            Assert.Equal(coinsBefore + 1000, UIController.Instance.GetCoin());
        }

        // The game that finished its credit never credits the purchase again.
        using var normal = Map(m_Folder);
        Assert.Equal(coinsBefore + 1000, UIController.Instance.GetCoin());
        // Equal coins show that nothing was added again; no pending purchase shows that a later
        // start has nothing left to credit either.
        Assert.Equal(0, Assert.IsType<LocalPurchaseService>(GameServices.Running.Store).Pending);
    }
}
