using System.Text;
using System.Text.Json;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Analytics;
using Plumzet.Services.Notifications;
using Plumzet.Services.Social;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>Writes into the data folder: whole lines and whole files even when the disk fills, and never through a link out of it.</summary>
public sealed class DataFileWriteTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly TempFolder m_Outside = new();

    public void Dispose()
    {
        m_Folder.Dispose();
        m_Outside.Dispose();
    }

    /// <summary>A disk with room for only so many more bytes: a write past them puts what fits and fails as a full disk does.</summary>
    private sealed class FullDisk : Stream
    {
        private readonly FileStream m_File;
        private long m_Room;

        public FullDisk(FileStream file, long room)
        {
            m_File = file;
            m_Room = room;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var fits = (int)Math.Min(m_Room, buffer.Length);
            m_File.Write(buffer[..fits]);
            m_Room -= fits;
            if (fits < buffer.Length)
            {
                throw new IOException("No space left on device");
            }
        }

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => m_File.Length;
        public override long Position { get => m_File.Position; set => m_File.Position = value; }
        public override void Flush() => m_File.Flush();
        public override int Read(byte[] buffer, int offset, int count) => m_File.Read(buffer, offset, count);
        public override long Seek(long offset, SeekOrigin origin) => m_File.Seek(offset, origin);
        public override void SetLength(long value) => m_File.SetLength(value);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                m_File.Dispose();
            }
            base.Dispose(disposing);
        }
    }

    private static DataFile.Opener DiskWithRoom(long room) => (folder, path, mode) => new FullDisk(DataFile.OpenWrite(folder, path, mode), room);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void AnalyticsLinesAreJsonToALineReaderFromTheFirstByteWithPlusAndAccentsPlain()
    {
        var analytics = new LocalAnalytics(m_Folder.Path, new SetWallClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.FromHours(1))));
        analytics.LogEvent("buy_pack", "item", "coins+boosters");
        analytics.LogEvent("level_completed", "name", "Crème \"brûlée\"");

        var bytes = File.ReadAllBytes(analytics.FilePath!);
        Assert.Equal((byte)'{', bytes[0]);
        var lines = Encoding.UTF8.GetString(bytes).Split('\n');
        Assert.Equal("", lines[^1]);
        Assert.Equal("{\"time\":\"2026-03-01T12:00:00.000+01:00\",\"event\":\"buy_pack\",\"params\":{\"item\":\"coins+boosters\"}}", lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Crème \"brûlée\"", second.RootElement.GetProperty("params").GetProperty("name").GetString());
        Assert.Contains("Crème", lines[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AnAppendThatRunsOutOfDiskIsCutBackSoTheNextLineStartsClean(long room)
    {
        var path = m_Folder.File("events.jsonl");
        File.WriteAllText(path, "{\"a\":1}\n");

        Assert.False(DataFile.TryAppend(m_Folder.Path, path, Bytes("{\"b\":2,\"long\":\"enough\"}\n"), DiskWithRoom(room), out var fault));
        Assert.Contains("No space left", fault);
        Assert.Equal("{\"a\":1}\n", File.ReadAllText(path));

        Assert.True(DataFile.TryAppend(m_Folder.Path, path, Bytes("{\"c\":3}\n"), out _));
        Assert.Equal("{\"a\":1}\n{\"c\":3}\n", File.ReadAllText(path));
    }

    [Fact]
    public void ALineLeftHalfWrittenByAnEarlierRunIsNotGluedToTheNext()
    {
        var path = m_Folder.File("events.jsonl");
        File.WriteAllText(path, "{\"a\":1}\n{\"b\":");
        Assert.True(DataFile.TryAppend(m_Folder.Path, path, Bytes("{\"c\":3}\n"), out _));
        Assert.Equal(new[] { "{\"a\":1}", "{\"b\":", "{\"c\":3}", "" }, File.ReadAllText(path).Split('\n'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void AFileRewrittenOnAFullDiskStaysAsItWasWithNoTemporaryFileLeft(long room)
    {
        var reminders = new LocalReminders(m_Folder.Path);
        reminders.Schedule(TimeSpan.FromDays(1), new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero), "Plumzet", "We miss you");
        var path = m_Folder.File(LocalReminders.FileName);
        var before = File.ReadAllText(path);

        Assert.False(DataFile.TryWriteAll(m_Folder.Path, path, Bytes("[" + new string(' ', 100) + "]"), DiskWithRoom(room), out var fault));

        Assert.Contains("No space left", fault);
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal(new[] { LocalReminders.FileName }, Directory.GetFiles(m_Folder.Path).Select(Path.GetFileName));
        Assert.Equal("We miss you", Assert.Single(new LocalReminders(m_Folder.Path).Pending).message);
    }

    public static TheoryData<string> Writers => new() { "analytics", "reminders", "picture", "editor backups" };

    /// <summary>Each writer of the data folder, its file made a link to a file outside: the outside file is never written.</summary>
    [Theory]
    [MemberData(nameof(Writers))]
    public void NoWriterFollowsALinkOutOfTheDataFolder(string writer)
    {
        var outside = m_Outside.File("precious.txt");
        File.WriteAllText(outside, "keep me");
        void Link(string name) => File.CreateSymbolicLink(m_Folder.File(name), outside);
        bool wrote;
        using var log = PlatformLog.Capture();
        switch (writer)
        {
            case "analytics":
                Link(LocalAnalytics.FileName);
                new LocalAnalytics(m_Folder.Path).LogEvent("level_start", "level", "3");
                wrote = false;
                break;
            case "reminders":
                Link(LocalReminders.FileName);
                new LocalReminders(m_Folder.Path).Schedule(TimeSpan.FromDays(1), DateTimeOffset.UnixEpoch, "Plumzet", "Hello");
                wrote = false;
                break;
            case "picture":
                Link("f1.png");
                var png = new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82, 0, 0, 0, 64, 0, 0, 0, 64 };
                wrote = FriendPictures.Store(m_Folder.Path, "f1", png);
                break;
            default:
                // The editor's backups, their folder a link out of the level folder.
                var level = Plumzet.Tests.Editor.EditorFixture.Shipped(3);
                Plumzet.Editor.LevelEditorExport.Save(level, m_Folder.Path);
                Directory.CreateSymbolicLink(m_Folder.File(Plumzet.Boards.LevelFileWriter.BackupFolderName), m_Outside.Path);
                var e = Assert.Throws<Plumzet.Boards.LevelSaveException>(() => Plumzet.Editor.LevelEditorExport.Save(level, m_Folder.Path));
                Assert.Contains("symbolic link", e.Message);
                wrote = false;
                break;
        }

        Assert.False(wrote);
        Assert.Equal("keep me", File.ReadAllText(outside));
        Assert.Equal(new[] { "precious.txt" }, Directory.GetFileSystemEntries(m_Outside.Path).Select(Path.GetFileName));
        if (writer is "analytics" or "reminders")
        {
            Assert.Contains(log.Messages(PlatformLog.Level.Warning), m => m.Contains("symbolic link", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("../escape.txt", false)]
    [InlineData("/tmp/elsewhere.txt", false)]
    [InlineData("sub/../../escape.txt", false)]
    [InlineData("..notes.txt", true)]
    [InlineData("sub/new.txt", true)]
    public void OnlyAPathInsideTheDataFolderMayBeWritten(string path, bool inside)
    {
        var why = DataFile.WhyNotWritable(m_Folder.Path, Path.Combine(m_Folder.Path, path));
        if (inside)
        {
            Assert.Null(why);
        }
        else
        {
            Assert.Contains("outside the data folder", why);
        }
    }
}
