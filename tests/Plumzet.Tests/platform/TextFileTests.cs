/*
 * Checks how text files are read under a size limit, once through the level reader and once
 * through TextFile itself. The first test puts something unusable where level 1's file belongs and
 * expects a LevelFileException naming the path and the reason. The second writes small real files
 * and compares the decoded text. Both work in a TempFolder that is deleted or released when the
 * test ends.
 */
using Plumzet.Boards;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class TextFileTests
{
    public static TheoryData<string> Unreadable => new() { "fifo", "device", "folder", "too large", "too large, cut into lines" };

    /// <summary>A level folder whose 1.txt is the named kind of thing; the map is refused before it is read.</summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task ALevelFileThatIsNoRegularFileOrTooLargeIsRefusedUnread(string what)
    {
        using var dir = new TempFolder();
        var path = dir.File("1.txt");
        if (what == "too large")
        {
            File.WriteAllBytes(path, new byte[FolderTextResources.MaxBytes + 1]);
        }
        else if (!NotAFile.Make(path, what))
        {
            // Make returned false, so this is the case with lines: 50000 lines of 22 bytes and a
            // last one of 3 give 1,100,003 bytes, just over 1 MB.
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("0 0 Red Normal Normal\n", 50000)) + "8 9");
        }
        var resources = new FolderTextResources();
        resources.AddLevelFolder(dir.Path);
        resources.AddFront(dir.Path);
        // Opening a FIFO that nobody writes to can block forever, so the read runs as a task and
        // the ten-second delay turns a hang into a failed assertion.
        var read = Task.Run(() => new LevelFileReader(resources).ReadMap(1));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        var e = await Assert.ThrowsAsync<LevelFileException>(() => read);
        if (what == "folder")
        {
            // A folder is no file at all: the model stands in for it, and there is none here.
            Assert.Contains("no such level file", e.Message);
            return;
        }
        Assert.StartsWith("Level/1: cannot be read ('" + path + "' ", e.Message);
        Assert.EndsWith(what.StartsWith("too large", StringComparison.Ordinal)
            ? "is larger than 1 MB, more than a file of this kind can be)"
            : "is not a regular file)", e.Message);
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'8', (byte)' ', (byte)'9' }, "8 9")]
    [InlineData(new byte[] { (byte)'a', 0xC3, 0xBC }, "aü")]
    [InlineData(new byte[0], "")]
    public void ARegularFileUnderTheLimitReadsAsUtf8WithoutItsMark(byte[] content, string text)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("x.txt"), content);
        Assert.True(TextFile.IsRegularFile(dir.File("x.txt")));
        Assert.Equal(text, TextFile.Read(dir.File("x.txt"), 16));
        // One byte less than the content is already too little. For the empty file the limit
        // becomes -1, and its length of 0 still counts as larger.
        var e = Assert.Throws<IOException>(() => TextFile.Read(dir.File("x.txt"), content.Length - 1));
        Assert.Contains("is larger than", e.Message);
    }
}
