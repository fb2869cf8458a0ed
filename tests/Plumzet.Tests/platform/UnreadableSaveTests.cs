using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>
/// A save this account may not write, may not even open (left by a run under another account),
/// or that is no file at all: never moved aside as damaged, and the game plays on.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class UnreadableSaveTests
{
    [Theory]
    [InlineData(UnixFileMode.UserRead, 5, SettingsStore.NoticeNotWritten)]
    [InlineData(UnixFileMode.None, -1, SettingsStore.NoticeUnreadable)]
    public void ASaveThisAccountMayNotWriteIsReadAsItLiesAndOneItMayNotOpenIsLeftWhereItIs(UnixFileMode mode, int valueSeen, string notice)
    {
        using var dir = new TempFolder();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("key_level", 5);
        }
        var path = dir.File(SettingsStore.FileName);
        var bytes = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, mode);

        // The store is opened by a process without the rights that let the system's own account past a file's mode.
        var wrapper = Environment.UserName == "root" ? new[] { "setpriv", "--bounding-set=-dac_override,-dac_read_search" } : Array.Empty<string>();
        using var child = StoreWriterProcess.StartUnder(wrapper, dir.Path, "show", "key_level");
        var output = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var errors = child.StandardError.ReadToEnd();
        child.WaitForExit();

        Assert.True(child.ExitCode == 0, errors);
        Assert.Equal(new[] { "value " + valueSeen, "notice " + notice }, output);
        // Still where it was, as it was: nothing was moved aside.
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), f => f.Contains(".broken-", StringComparison.Ordinal));
        Assert.Equal(mode, File.GetUnixFileMode(path));
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("prefs.db", "fifo")]
    [InlineData("prefs.db", "device")]
    [InlineData("prefs.db-wal", "device")]
    public async Task ASaveThatIsNoRegularFileIsLeftAsItIsWithoutWaitingOrFillingMemory(string file, string what)
    {
        using var dir = new TempFolder();
        if (file != SettingsStore.FileName)
        {
            using var good = SettingsStore.Open(dir.Path);
            good.SetInt("key_level", 5);
        }
        NotAFile.Make(dir.File(file), what);
        using var log = PlatformLog.Capture();

        var open = Task.Run(() => SettingsStore.Open(dir.Path));
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(20))));
        using var store = await open;

        Assert.False(store.IsPersistent);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(SettingsStore.NoticeNotAFile, notice);
        Assert.True(store.SetInt("key_level", 6));
        // Still there as it was: the FIFO, or the link to the device.
        Assert.Equal(what == "device" ? "/dev/zero" : null, new FileInfo(dir.File(file)).LinkTarget);
        Assert.True(File.Exists(dir.File(file)));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), f => f.Contains(".broken-", StringComparison.Ordinal));
    }
}
