/*
 * Runs the friends features against a local friends file: log-in and log-out, friend markers on
 * the map, scores on the pre-play popup, requests and lives. Game writes the file and the settings
 * into this test's folder and opens the map; the tests then act through FacebookController or by
 * tapping widgets. Results are read from the widgets, from KestrumController's request list and
 * from the local network's record of sent requests. Frames must run after a log-in or a tap before
 * the map is checked.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Social;
using Plumzet.Tests.Platform;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class SocialTests : IDisposable
{
    /// <summary>
    /// Holds entries that must be dropped as well as good ones: the friend with an empty id never
    /// shows on the map, and the "Spam" request does not reach the inbox. Bruno and Carla share
    /// level 3, which tests two markers on one button.
    /// </summary>
    private const string Friends = """
        {
          "name": "Pia",
          "friends": [
            { "id": "f1", "name": "Bruno", "level": 3, "scores": { "1": 900, "2": 4100 } },
            { "id": "f2", "name": "Carla", "level": 3, "scores": { "2": 5200 } },
            { "id": "f3", "name": "Dara", "level": 5, "scores": {} },
            { "id": "", "name": "Nobody", "level": 2 }
          ],
          "requests": [
            { "from": "f1", "fromName": "Bruno", "data": "SendLive" },
            { "from": "f2", "fromName": "Carla", "data": "AskLive" },
            { "from": "f3", "fromName": "Dara", "data": "Spam" }
          ]
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder, while two
    /// games within one test share it.
    /// </summary>
    private readonly TempFolder m_Folder = new();

    /// <summary>
    /// Runs after the test method, when its using declarations have already disposed the game that
    /// works in this folder.
    /// </summary>
    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Opens the map with the given save. A null friendsFile writes nothing but does not delete a
    /// file already there, which the test of the next run depends on.
    /// </summary>
    private ScreenGame Game(bool socialOn, string? friendsFile, int progress = 6, int lives = GlobalConfig.MAX_LIFE)
    {
        if (friendsFile != null)
        {
            File.WriteAllText(m_Folder.File(FriendsFile.FileName), friendsFile);
        }
        var g = new ScreenGame(dataFolder: m_Folder.Path);
        // The settings are stored before the map opens, so that it comes up with them. They
        // overwrite what an earlier game in the same folder saved.
        g.Store.SetInt(KeyString.KeyCurrentLevel, progress);
        g.Store.SetInt(KeyString.KeyCurrentLife, lives);
        g.Store.SetInt(GlobalConfig.KeySettingSocial, socialOn ? 1 : 0);
        Arrival.NothingDue(g.Store);
        g.Open("ProgMap");
        return g;
    }

    /// <summary>
    /// Fails the test if the game runs with any other social service, since LastError and Sent are
    /// read from this type.
    /// </summary>
    private static LocalSocialNetwork Network(ScreenGame g) => Assert.IsType<LocalSocialNetwork>(GameServices.Of(g.World).Social);

    /// <summary>
    /// Four cases: features off with a good file, on with no file, on with JSON cut short, and on
    /// with a good file. Just the last logs in.
    /// </summary>
    [Theory]
    [InlineData(false, Friends, false)]
    [InlineData(true, null, false)]
    [InlineData(true, "{ \"friends\": [ { \"id\": 3", false)]
    [InlineData(true, Friends, true)]
    public void TheLogInReadsTheFriendsFileOnlyWhileSocialFeaturesAreOn(bool socialOn, string? file, bool loggedIn)
    {
        using var g = Game(socialOn, file);
        var map = UIProgMap.Instance!;
        Assert.Equal(socialOn, map.m_ButtonFBLogin!.activeSelf);
        Assert.False(map.m_ButtonFBLogout!.activeSelf);
        FacebookController.Instance.Login();
        g.Frames(1);
        Assert.Equal(loggedIn, FacebookController.Instance.isLogeedIn);
        // The two buttons swap on success. A failed log-in leaves the log-in button up, and with
        // the features off neither shows.
        Assert.Equal(socialOn && !loggedIn, map.m_ButtonFBLogin.activeSelf);
        Assert.Equal(loggedIn, map.m_ButtonFBLogout.activeSelf);
        if (socialOn && !loggedIn)
        {
            // The reason names the file, and the banner tells it without the player's folders.
            Assert.Contains(FriendsFile.FileName, Network(g).LastError);
            // The notice on screen is not part of Waiting, so it is put in front; Assert.Single
            // then also fails if the reason is told twice.
            var told = Assert.Single(NoticeBanner.Instance.Waiting.Prepend(NoticeBanner.Instance.Current ?? ""), s => s.Contains(FriendsFile.FileName, StringComparison.Ordinal));
            Assert.StartsWith("Friends log-in failed: " + FriendsFile.FileName, told);
            Assert.DoesNotContain(m_Folder.Path, told);
        }
    }

    [Fact]
    public void LoggedInTheMapShowsEachFriendBesideTheirLevelUntilLogOut()
    {
        using var g = Game(true, Friends);
        var map = UIProgMap.Instance!;
        Assert.Empty(map.m_FriendMarkers);
        g.Tap(map.m_ButtonFBLogin!);
        g.Seconds(0.5f);
        // Level buttons count from zero, so level 3 is entry 2. Markers are recognised by their
        // object's name, which must begin with "Friend".
        int MarkersAt(int level) => map.m_LevelButtons[level - 1].transform.Children.Count(c => c.gameObject.Name.StartsWith("Friend", StringComparison.Ordinal));
        // Levels 1 to 6: two friends on level 3, one on level 5, none elsewhere. The initials
        // below follow the order of the file.
        Assert.Equal(new[] { 0, 0, 2, 0, 1, 0 }, Enumerable.Range(1, 6).Select(MarkersAt));
        Assert.Equal(new[] { "B", "C", "D" }, map.m_FriendMarkers.Select(m => m.FindChild("Initial")!.GetComponent<TextRenderer>()!.text));
        g.Tap(map.m_ButtonFBLogout!);
        g.Seconds(0.5f);
        Assert.Empty(map.m_FriendMarkers);
        Assert.Equal(0, Enumerable.Range(1, 6).Sum(MarkersAt));
    }

    [Theory]
    // Level 2: both friends with a score, best first; level 1: one; level 4: none.
    [InlineData(2, new[] { "Carla", "Bruno" }, new[] { 5200, 4100 })]
    [InlineData(1, new[] { "Bruno" }, new[] { 900 })]
    [InlineData(4, new string[0], new int[0])]
    public void ThePrePlayStripShowsTheFriendsScoresOnTheLevel(int level, string[] names, int[] scores)
    {
        using var g = Game(true, Friends);
        FacebookController.Instance.Login();
        g.Frames(1);
        UIProgMap.Instance!.OnLevelClicked(level);
        g.Seconds(0.5f);
        var strip = ScreenGame.Popup(PopUpName.PopUpPrePlay).GetComponent<UIPopUpPrePlay>()!.m_FriendsStrip!;
        // The strip has other slots too, such as the player's own, so the friends are picked by
        // id. Where keeps the strip's order, which lets the next lines check that the best score
        // comes first.
        var friends = strip.m_ListFriendSlot.Where(s => s.m_Id is "f1" or "f2" or "f3").ToList();
        Assert.Equal(names, friends.Select(s => s.m_Name));
        Assert.Equal(scores, friends.Select(s => s.m_Score));
        // The player's own slot carries the name the friends know them by.
        Assert.Equal("Pia", Assert.Single(strip.m_ListFriendSlot, s => s.IsPlayer).m_Name);
    }

    /// <summary>
    /// Follows both kinds of request. Accepting SendLive adds a life, 2 to 3; accepting AskLive
    /// sends a life back to the one who asked. Either way the request leaves the list.
    /// </summary>
    [Fact]
    public void TheFriendsRequestsReachTheInboxAndAnsweringThemMovesLives()
    {
        using var g = Game(true, Friends, lives: 2);
        FacebookController.Instance.Login();
        g.Frames(1);
        var kc = KestrumController.Instance;
        Assert.Equal(new[] { ("f1", "SendLive"), ("f2", "AskLive") }, kc.m_RequestList.Select(r => (r.from, r.data)));
        // The inbox is also written to its file in the data folder, not just held in memory.
        Assert.Contains("\"AskLive\"", File.ReadAllText(m_Folder.File(KestrumController.RequestFile)));

        // A second log-in brings no copies.
        FacebookController.Instance.Login();
        Assert.Equal(2, kc.m_RequestList.Count);

        Assert.True(kc.Accept(kc.m_RequestList.Single(r => r.data == KestrumController.SendLive)));
        Assert.Equal(3, g.UI.GetCurrentLife());
        Assert.True(kc.Accept(kc.m_RequestList.Single(r => r.data == KestrumController.AskLive)));
        // Accepting Bruno's life sent nothing, so the only entry is the answer to Carla: her
        // request is turned round into a SendLive addressed to f2.
        var sent = Assert.Single(Network(g).Sent);
        Assert.Equal(("f2", KestrumController.SendLive), (sent.To, sent.Data));
        Assert.Empty(kc.m_RequestList);

        FacebookController.Instance.AskLives(new[] { "f1", "f3" });
        // Sent keeps the order of sending: the earlier answer to f2 stays first and the two new
        // requests follow.
        Assert.Equal(new[] { "f2", "f1", "f3" }, Network(g).Sent.Select(s => s.To));
        Assert.Equal(KestrumController.AskLive, Network(g).Sent[^1].Data);
    }

    private static UIPopUp[] ShowingPopups() => UIPopUp.All.Where(p => p.IsShowing).ToArray();

    /// <summary>
    /// The banner's notices, the one on screen first. OfType drops the null that Current holds when
    /// nothing is showing.
    /// </summary>
    private static string[] Notes() =>
        new[] { NoticeBanner.Instance.Current }.Concat(NoticeBanner.Instance.Waiting).OfType<string>().ToArray();

    [Theory]
    // the map's button, the popup it opens
    [InlineData("TopBar/Mail", PopUpName.PopupMail)]
    [InlineData("TopBar/PetShop", PopUpName.PopupPetShop)]
    [InlineData("TopBar/DailyGift", PopUpName.PopupDailyGift)]
    [InlineData("TopBar/LikeShare", PopUpName.PopupLikeShare)]
    public void TheMapsButtonsOpenTheirPopups(string button, PopUpName opens)
    {
        using var g = Game(true, Friends);
        g.Tap(ScreenGame.Child(UIProgMap.Instance!.gameObject, button));
        g.Seconds(0.5f);
        // Comparing the whole list checks that no second popup came up with the expected one.
        Assert.Equal(new[] { opens }, ShowingPopups().Select(p => p.m_PopUpName));
        Assert.False(UIProgMap.Instance!.m_CanTouchMap);
    }

    [Theory]
    // requests waiting, the mail dot shows
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheMailDotShowsFromTwoRequests(int requests, bool dot)
    {
        using var g = Game(true, Friends);
        // Nobody has logged in, so the inbox starts empty and holds exactly the requests added
        // here.
        for (var i = 0; i < requests; i++)
        {
            KestrumController.Instance.AddRequest(new Request { from = "f" + i, fromName = "F" + i, data = KestrumController.SendLive });
        }
        g.Frames(1);
        // Looks at the whole chain of parents, since the dot is also out of sight when something
        // above it is inactive.
        Assert.Equal(dot, UIProgMap.Instance!.m_NotiMail!.activeInHierarchy);
    }

    /// <summary>
    /// With 4 lives Bruno's life is taken and only Carla's request is left. With full lives the
    /// request stays in the inbox, so it can still be accepted later.
    /// </summary>
    [Theory]
    // lives, lives after accepting the life Bruno sent, the request waits (with a note why)
    [InlineData(4, 5, false)]
    [InlineData(GlobalConfig.MAX_LIFE, GlobalConfig.MAX_LIFE, true)]
    public void AFriendsLifeIsAcceptedFromTheInboxOnTheMapWhileLivesAreShort(int lives, int after, bool waits)
    {
        using var g = Game(true, Friends, lives: lives);
        var map = UIProgMap.Instance!;
        g.Tap(map.m_ButtonFBLogin!);
        g.Seconds(0.5f);
        // The log-in brought two requests, which is just enough for the dot.
        Assert.True(map.m_NotiMail!.activeInHierarchy);
        g.Tap(map.m_ButtonMail!);
        g.Seconds(0.5f);
        var first = ScreenGame.Popup(PopUpName.PopupMail).GetComponent<UIPopupMessage>()!.m_Rows[0];
        Assert.Equal(KestrumController.SendLive, first.m_Request!.data);
        g.Tap(ScreenGame.Child(first.gameObject, "Accept"));
        g.Frames(2);
        Assert.Equal(after, g.UI.GetCurrentLife());
        var left = KestrumController.Instance.m_RequestList.Select(r => r.data).ToArray();
        Assert.Equal(waits ? new[] { KestrumController.SendLive, KestrumController.AskLive } : new[] { KestrumController.AskLive }, left);
        // Accepting one leaves a single request, below the two the dot needs; a refused one leaves
        // both and the dot stays.
        Assert.Equal(waits, map.m_NotiMail.activeInHierarchy);
        Assert.Equal(waits, Notes().Contains(RequestItem.FullLivesNote));
    }

    /// <summary>
    /// The ask popup takes the place of the lives popup, and sending brings the lives popup back.
    /// The friends start ticked, so a tap on a row takes that friend out.
    /// </summary>
    [Fact]
    public void TheLivesPopupAsksTheTickedFriendsForALifeAndComesBack()
    {
        using var g = Game(true, Friends, lives: 4);
        var map = UIProgMap.Instance!;
        g.Tap(map.m_ButtonFBLogin!);
        g.Seconds(0.5f);
        g.Tap(map.m_ButtonAddLives!);
        g.Seconds(0.5f);
        var lives = ScreenGame.Popup(PopUpName.PopupBuyLife);
        g.Tap(ScreenGame.Child(lives.gameObject, "Panel/Ask"));
        g.Seconds(0.5f);
        var ask = ScreenGame.Popup(PopUpName.PopupAskFriends).GetComponent<UIPopupAskFriends>()!;
        Assert.Equal(new[] { PopUpName.PopupAskFriends }, ShowingPopups().Select(p => p.m_PopUpName));
        Assert.Equal(UIPopupAskFriends.AskTitle, ask.m_Title!.text);
        // Rows without a friend are inactive and are left out before the names are compared.
        var shown = ask.m_Rows.Where(r => r.gameObject.activeSelf).ToArray();
        Assert.Equal(new[] { "Bruno", "Carla", "Dara" }, shown.Select(r => r.m_Name!.text));
        // Row 1 is Carla: unticking her leaves f1 and f3 to be asked, hence "2 friends" in the
        // notice.
        g.Tap(shown[1].gameObject);
        g.Tap(ScreenGame.Child(ask.gameObject, "Panel/Send"));
        g.Seconds(0.5f);
        Assert.Equal(new[] { ("f1", KestrumController.AskLive), ("f3", KestrumController.AskLive) }, Network(g).Sent.Select(s => (s.To, s.Data ?? "")));
        Assert.Contains("Asked 2 friends for a life", Notes());
        Assert.Equal(new[] { PopUpName.PopupBuyLife }, ShowingPopups().Select(p => p.m_PopUpName));
    }

    [Fact]
    public void AFailedLogInSaysWhyOnTheBanner()
    {
        using var g = Game(true, null);
        g.Tap(UIProgMap.Instance!.m_ButtonFBLogin!);
        g.Frames(2);
        Assert.False(FacebookController.Instance.isLogeedIn);
        Assert.Contains(Notes(), n => n.Contains(FriendsFile.FileName));
        // The failure is told by the banner alone; no popup opens over the map.
        Assert.Empty(ShowingPopups());
    }

    [Fact]
    public void TheSettingsSwitchTurnsTheSocialFeaturesOnAndOffAndOffLogsOut()
    {
        using var g = Game(false, Friends);
        var map = UIProgMap.Instance!;
        g.Tap(ScreenGame.Child(map.gameObject, "TopBar/Settings"));
        g.Seconds(0.5f);
        var social = ScreenGame.Child(ScreenGame.Popup(PopUpName.PopupSetting).gameObject, "Panel/Social");
        var caption = social.GetComponent<UIButton>()!.m_Label!;
        Assert.Equal("Friends: off", caption.text);
        g.Tap(social);
        // The fallback is the opposite of the expected value, here and after the second tap, so a
        // key that was never written fails the test.
        Assert.Equal(1, g.Store.GetInt(GlobalConfig.KeySettingSocial, 0));
        Assert.Equal("Friends: on", caption.text);
        Assert.True(map.m_ButtonFBLogin!.activeSelf);

        FacebookController.Instance.Login();
        g.Frames(1);
        Assert.Equal(3, map.m_FriendMarkers.Count);

        g.Tap(social);
        Assert.Equal(0, g.Store.GetInt(GlobalConfig.KeySettingSocial, 1));
        Assert.Equal("Friends: off", caption.text);
        // Switching off ends the session as well as hiding the buttons: the markers go without a
        // separate log-out.
        Assert.False(FacebookController.Instance.isLogeedIn);
        Assert.Empty(map.m_FriendMarkers);
        Assert.False(map.m_ButtonFBLogin.activeSelf);
        Assert.False(map.m_ButtonFBLogout!.activeSelf);
    }

    [Theory]
    // The next run starts logged in while the features stay on and the file is there; switched off, the player was logged out.
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ALogInIsTakenUpByTheNextRun(bool socialOnNextRun, bool fileKept, bool loggedIn)
    {
        // The block disposes the first game before the second opens the same folder, so the second
        // starts from what the first left there.
        using (var first = Game(true, Friends))
        {
            FacebookController.Instance.Login();
            first.Frames(1);
            Assert.True(FacebookController.Instance.isLogeedIn);
            if (!socialOnNextRun)
            {
                UIController.Instance.ToggleSocial();
            }
        }
        if (!fileKept)
        {
            File.Delete(m_Folder.File(FriendsFile.FileName));
        }
        // Login is not called in this run, so a logged-in state can only come from the save and
        // the friends file. Null leaves the file as the first run wrote it, or absent if it was
        // deleted above.
        using var g = Game(socialOnNextRun, null);
        Assert.Equal(loggedIn, FacebookController.Instance.isLogeedIn);
        Assert.Equal(loggedIn ? 3 : 0, UIProgMap.Instance!.m_FriendMarkers.Count);
        Assert.Equal(loggedIn, UIProgMap.Instance!.m_ButtonFBLogout!.activeSelf);
    }
}
