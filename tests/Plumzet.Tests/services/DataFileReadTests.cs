/*
 * Starts the game on a data folder where one file is damaged, too large or not a regular file, and
 * checks what the player is told. A test puts the bad file in m_Folder first and then calls Start,
 * which prepares the settings, runs a headless game for a few frames and returns the banner's
 * sentences. Each expected sentence names the file and its first fault. One test reads FriendsFile
 * directly instead, to see which entries are kept and what the notices hold.
 */
using System.Text.Json;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Analytics;
using Plumzet.Services.Notifications;
using Plumzet.Services.Social;
using Plumzet.Tests.Platform;
using Plumzet.Tests.Screens;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>The data folder's own files, damaged or not files at all: the game starts, tells which file and why, and plays on.</summary>
public sealed class DataFileReadTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Starts the game on the map with the social features on and the last run's log-in kept
    /// (or, without <paramref name="loggedIn"/>, logs in on the map), and returns every sentence
    /// the banner showed in its first frames.
    /// </summary>
    private List<string> Start(bool loggedIn = true)
    {
        // The store is closed again before the host is built on the same folder, so the host finds
        // these values as if an earlier run had left them.
        using (var store = SettingsStore.Open(m_Folder.Path))
        {
            store.SetInt(GlobalConfig.KeySettingSocial, 1);
            store.SetInt(LocalSocialNetwork.KeyLoggedIn, loggedIn ? 1 : 0);
            store.SetInt(KeyString.KeyCurrentLevel, 6);
            Arrival.NothingDue(store);
        }
        using var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = m_Folder.Path });
        host.OpenScene("ProgMap");
        if (!loggedIn)
        {
            host.RunFrames(1);
            FacebookController.Instance.Login();
        }
        var shown = new List<string>();
        // The banner has one current sentence at a time: the loop gathers those that come up in
        // four frames, and the ones still waiting are added after it. A sentence already gathered
        // is skipped, so the list holds distinct sentences.
        for (var i = 0; i < 4; i++)
        {
            host.RunFrames(1);
            if (NoticeBanner.Instance.Current is { } now && !shown.Contains(now))
            {
                shown.Add(now);
            }
        }
        shown.AddRange(NoticeBanner.Instance.Waiting.Where(s => !shown.Contains(s)));
        return shown;
    }

    /// <summary>
    /// File, content and the exact sentence told. Only the first fault is spelled out and the
    /// others are counted: a text as friends[0].level and a null requests give the level's fault
    /// "(and 1 more)". Columns count from 1, so the 13 characters of the cut-off request list put
    /// the error at column 14.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { LocalReminders.FileName, "[null]", "notifications.json: reminders[0] is null, not an object" },
        { LocalReminders.FileName, "[{\"due\": \"2026-01-01T09:00:00+00:00\", \"title\": \"Plumzet\", \"message\": null}]", "notifications.json: reminders[0].message is null, not a text" },
        { LocalReminders.FileName, "{\"due\": 3}", "notifications.json: reminders is an object, not a list" },
        { FriendsFile.FileName, "{\"name\": \"Pia\", \"friends\": null}", "friends.json: friends is null, not a list" },
        { FriendsFile.FileName, "{\"friends\": [{\"id\": \"f1\", \"level\": \"three\"}], \"requests\": null}", "friends.json: friends[0].level is a text, not a whole number (and 1 more)" },
        { FriendsFile.FileName, "{\"friends\": [null], \"requests\": [null]}", "friends.json: friends[0] is null, not an object (and 1 more)" },
        { FriendsFile.FileName, "[1, 2]", "friends.json is not a JSON object" },
        { KestrumController.RequestFile, "[null, {\"from\": 7, \"data\": \"SendLive\"}]", "requestlist.txt: requests[0] is null, not an object (and 1 more)" },
        { KestrumController.RequestFile, "{\"from\": \"f1\"", "requestlist.txt is not JSON (line 1, column 14)" },
        { RemoteConfig.FileName, "[]", "remote-config.json is not a JSON object" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedDataFileIsToldOnceByNameAndTheGameStartsOnItsDefaults(string file, string content, string told)
    {
        File.WriteAllText(m_Folder.File(file), content);
        using var log = PlatformLog.Capture();

        var shown = Start();

        // Told on the banner, once, naming the file and what is wrong; the log line names its whole path.
        Assert.Equal(told, Assert.Single(shown, s => s.StartsWith(file, StringComparison.Ordinal)));
        // The told sentence with its file name cut off, set behind the full path, gives the start
        // of the log line; more text may follow the "; ".
        Assert.Single(log.Messages(PlatformLog.Level.Warning), m => m.StartsWith(m_Folder.File(file) + told[file.Length..] + "; ", StringComparison.Ordinal));
        // The reminders are written afresh whatever the old file held: the next start reads them cleanly.
        using var reminders = JsonDocument.Parse(File.ReadAllText(m_Folder.File(LocalReminders.FileName)));
        Assert.Equal(NotificationExample.Delays.Length, reminders.RootElement.GetArrayLength());
        Assert.DoesNotContain(Start(), s => s.StartsWith(LocalReminders.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void ALogInOnAFriendsFileThatIsNoJsonSaysWhyOnce()
    {
        // The text breaks off inside an object. No log-in is kept from an earlier run here, so the
        // fault has to come up through the Login call on the map.
        File.WriteAllText(m_Folder.File(FriendsFile.FileName), "{ \"friends\": [ { \"id\": 3");
        var shown = Start(loggedIn: false);
        var told = Assert.Single(shown, s => s.Contains(FriendsFile.FileName, StringComparison.Ordinal));
        Assert.Contains("is not JSON (line 1, column ", told);
    }

    [Fact]
    public void AFriendsFileWithBadEntriesKeepsTheLogInAndTheGoodFriends()
    {
        // Four faults: the null friend, the null score of level 2, the number as f2's name and the
        // null sender. The bad score costs only itself, so f1 stays with its 900 on level 1, while
        // a bad name or sender drops the whole entry.
        File.WriteAllText(m_Folder.File(FriendsFile.FileName), """
            { "name": "Pia",
              "friends": [ null, { "id": "f1", "name": "Bruno", "level": 4, "scores": { "1": 900, "2": null } }, { "id": "f2", "name": 5 } ],
              "requests": [ { "from": "f1", "fromName": "Bruno", "data": "SendLive" }, { "from": null, "data": "AskLive" } ] }
            """);
        var notices = new FileNotices();

        var file = Assert.IsType<FriendsFile>(FriendsFile.Read(m_Folder.Path, out var error, notices));

        // Faults inside entries go to the notices; error stays null because the file as a whole
        // could be read.
        Assert.Null(error);
        Assert.Equal("Pia", file.name);
        var friend = Assert.Single(file.friends);
        Assert.Equal(("f1", 4, 900), (friend.id, friend.level, friend.ScoreOn(1)));
        Assert.Equal("f1", Assert.Single(file.requests).from);
        Assert.True(notices.TryTake(out var sentence));
        Assert.Equal("friends.json: friends[0] is null, not an object (and 3 more)", sentence);
        // Read again (a second log-in), the same fault is not told again.
        FriendsFile.Read(m_Folder.Path, out _, notices);
        Assert.False(notices.TryTake(out _));
    }

    public static TheoryData<string, string> NotAFile => new()
    {
        { LocalReminders.FileName, "fifo" },
        { FriendsFile.FileName, "device" },
        { KestrumController.RequestFile, "fifo" },
        { RemoteConfig.FileName, "device" },
        { LocalReminders.FileName, "folder" },
        { FriendsFile.FileName, "too large" },
    };

    [Theory]
    [MemberData(nameof(NotAFile))]
    public async Task ADataFileThatIsNoRegularFileOrTooLargeIsRefusedWithoutWaitingOrFillingMemory(string file, string what)
    {
        var path = m_Folder.File(file);
        if (!Plumzet.Tests.Platform.NotAFile.Make(path, what))
        {
            // Each repeated item is 32 bytes, so 40,000 of them make 1,280,000, over the 1 MB
            // limit. The closing {} follows the last comma and keeps the list valid JSON, so it
            // can't be refused as broken text.
            File.WriteAllText(path, "[" + string.Concat(Enumerable.Repeat("{\"from\":\"f1\",\"data\":\"SendLive\"},", 40000)) + "{}]");
        }

        // Opening a FIFO that has no writer can block for ever, so the start runs as a task raced
        // against 30 s. If the delay ends first, Assert.Same fails and the test run doesn't hang.
        var start = Task.Run(() => Start());
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(30))));

        var told = what == "too large" ? "is larger than 1 MB, more than a file of this kind can be" : "is not a regular file";
        Assert.Contains(file + " " + told, await start);
    }
}
