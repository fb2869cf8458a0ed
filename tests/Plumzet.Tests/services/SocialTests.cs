/*
 * Checks that a friend's picture is cached in the data folder only under a plain id, and that
 * requests of lives are settled once. The picture tests call FriendPictures with a made-up PNG
 * header and then look at the disk. The request tests go through Map, which writes the request
 * list before the headless game starts on it, and then compare the list in memory, its file, the
 * lives and what was sent.
 */
using System.Text.Json;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Social;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>Friends' pictures stay in the data folder; the inbox's requests of lives.</summary>
public sealed class SocialTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "plumzet-social-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// One level below m_Root, so an id such as ../evil that got out would leave its file in
    /// m_Root, where the test can see it and Dispose removes it.
    /// </summary>
    private string Data => Path.Combine(m_Root, "data");

    public SocialTests() => Directory.CreateDirectory(Data);

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A PNG header of a given width (the cache reads no more of it).</summary>
    private static byte[] Png(int width)
    {
        var b = new byte[32];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82 }.CopyTo(b, 0);
        // The width is stored high byte first at offsets 16 to 19: 200 becomes 0, 0, 0, 200.
        b[16] = (byte)(width >> 24);
        b[17] = (byte)(width >> 16);
        b[18] = (byte)(width >> 8);
        b[19] = (byte)width;
        return b;
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("..")]
    [InlineData("a/../../evil")]
    [InlineData("sub/evil")]
    [InlineData("/tmp/evil")]
    [InlineData("..\\evil")]
    [InlineData("C:evil")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("evil\0")]
    public void AnIdThatWouldLeaveTheDataFolderGetsNoPicture(string id)
    {
        Assert.Null(FriendPictures.PathFor(Data, id));
        Assert.False(FriendPictures.Store(Data, id, Png(200)));
        Assert.Equal(new[] { Data }, Directory.EnumerateFileSystemEntries(m_Root, "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Data));
    }

    [Theory]
    [InlineData("1029384756", 200, true)]
    [InlineData("friend_7", 11, true)]
    [InlineData("friend_8", 10, false)]
    [InlineData("friend_9", 0, false)]
    public void APlainIdIsCachedInTheDataFolderWhenItsPictureIsWiderThanTen(string id, int width, bool kept)
    {
        // The path depends on the id and not on the picture, so it is given even when Store then
        // turns the picture down. The width must be more than 10: 11 is kept, 10 is not.
        Assert.Equal(Path.Combine(Path.GetFullPath(Data), id + ".png"), FriendPictures.PathFor(Data, id));
        Assert.Equal(kept, FriendPictures.Store(Data, id, Png(width)));
        Assert.Equal(kept, File.Exists(Path.Combine(Data, id + ".png")));
    }

    private GameHost Map(int lives, params Request[] requests)
    {
        File.WriteAllText(Path.Combine(Data, KestrumController.RequestFile), JsonSerializer.Serialize(requests));
        var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = Data });
        host.Settings.SetInt(KeyString.KeyCurrentLife, lives);
        host.OpenScene("ProgMap");
        host.RunFrames(2);
        return host;
    }

    private static Request Req(string from, string data) => new() { fromName = "Friend " + from, from = from, to = "me", data = data };

    /// <summary>
    /// A life sent raises 6 to 7 and its request leaves the list; at MAX_LIFE the request stays, so
    /// the life isn't lost. A life asked for costs the player nothing: 6 stays 6, the request goes,
    /// and a SendLive goes back to its sender.
    /// </summary>
    [Theory]
    [InlineData(KestrumController.SendLive, 6, 7, 0)]
    [InlineData(KestrumController.SendLive, GlobalConfig.MAX_LIFE, GlobalConfig.MAX_LIFE, 1)]
    [InlineData(KestrumController.AskLive, 6, 6, 0)]
    public void AcceptingARequestTakesOrSendsALifeAndAFullHandKeepsALifeSent(string kind, int lives, int livesAfter, int left)
    {
        using var host = Map(lives, Req("41", kind));
        UIController.Instance.ShowPopup(PopUpName.PopupMail);
        host.RunFrames(20);
        var inbox = UIPopUp.All.First(p => p.m_PopUpName == PopUpName.PopupMail).GetComponent<UIPopupMessage>()!;
        Assert.True(inbox.m_Rows[0].gameObject.activeSelf);
        Assert.False(inbox.m_TextNoMessage!.activeSelf);

        inbox.m_Rows[0].OnAccept();
        host.RunFrames(2);

        Assert.Equal(livesAfter, UIController.Instance.GetCurrentLife());
        Assert.Equal(left, KestrumController.Instance.m_RequestList.Count);
        // The file must match the list in memory while the game still runs, not only after it
        // closes.
        Assert.Equal(left, JsonSerializer.Deserialize<List<Request>>(File.ReadAllText(Path.Combine(Data, KestrumController.RequestFile)))!.Count);
        var sent = Assert.IsType<LocalSocialNetwork>(GameServices.Running.Social).Sent;
        Assert.Equal(kind == KestrumController.AskLive ? new[] { ("41", "A friend send you a live", (string?)KestrumController.SendLive) } : Array.Empty<(string, string, string?)>(), sent);
        Assert.Equal(left == 0, inbox.m_TextNoMessage.activeSelf);
    }

    [Fact]
    public void TwoLivesSentByOneFriendMakeOneRowAndALifeAskedForAnother()
    {
        using var host = Map(5, Req("7", KestrumController.SendLive));
        var k = KestrumController.Instance;
        // Requests count as the same when sender and kind both match: this second SendLive from 7
        // is dropped, while the AskLive from 7 is added.
        k.AddRequest(Req("7", KestrumController.SendLive));
        k.AddRequest(Req("7", KestrumController.AskLive));
        Assert.Equal(new[] { KestrumController.SendLive, KestrumController.AskLive }, k.m_RequestList.Select(r => r.data));
    }

    [Fact]
    public void ALifeTakenByAGameStoppedBeforeItWroteTheListIsNotTakenAgain()
    {
        // Stopped after the life and its note were saved, before the list without the request was.
        using (var store = Plumzet.Platform.SettingsStore.Open(Data))
        {
            // The note is the kind, a space and the sender's id. The list that Map writes next
            // still holds that request, as it would after such a stop.
            store.SetString(KestrumController.KeyAccepted, KestrumController.SendLive + " 41");
        }
        using var host = Map(6, Req("41", KestrumController.SendLive), Req("42", KestrumController.SendLive));

        // The start drops the noted request from memory and file alike, then clears the note so
        // that it can't swallow a later request.
        Assert.Equal(new[] { "42" }, KestrumController.Instance.m_RequestList.Select(r => r.from));
        Assert.Equal("42", Assert.Single(JsonSerializer.Deserialize<List<Request>>(File.ReadAllText(Path.Combine(Data, KestrumController.RequestFile)))!).from);
        Assert.False(host.Settings.HasKey(KestrumController.KeyAccepted));

        // An accepted request leaves no note behind once the list is written.
        KestrumController.Instance.Accept(KestrumController.Instance.m_RequestList[0]);
        // 7 is the 6 set by Map plus the life from 42, so the start paid nothing for 41.
        Assert.Equal(7, UIController.Instance.GetCurrentLife());
        Assert.False(host.Settings.HasKey(KestrumController.KeyAccepted));
        Assert.Empty(JsonSerializer.Deserialize<List<Request>>(File.ReadAllText(Path.Combine(Data, KestrumController.RequestFile)))!);
    }
}
