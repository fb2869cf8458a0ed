using System.Text;

namespace Plumzet.Platform;

/// <summary>
/// The one way the game reads and writes its own files in the data folder (reminders, friends,
/// requests, remote configuration, analytics, screenshots, the editor's backups).
/// Reading: only a regular file under a size limit is read; a FIFO, a device or a folder is
/// refused without blocking. Writing: only a regular file inside the folder is written; a
/// symbolic link on the way (the file itself or a folder under the data folder) is refused, so
/// no write lands outside it. A whole-file write goes to a temporary file beside the target,
/// is flushed to the disk and renamed over it, so a failed write (a full disk) leaves the old
/// file whole. An append that fails is cut back to where it began.
/// </summary>
public static class DataFile
{
    /// <summary>Largest file of the data folder the game reads: none of its own comes near it.</summary>
    public const long MaxBytes = 1 << 20;

    private static readonly UTF8Encoding s_Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// The text of a file: null with no fault when there is nothing at the path, null with what is
    /// wrong (without the path) when the file cannot be used.
    /// </summary>
    public static string? ReadText(string path, out string? fault, long maxBytes = MaxBytes)
    {
        fault = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
        if (TextFile.TryRead(path, maxBytes, out var text, out var why))
        {
            return text;
        }
        fault = why;
        return null;
    }

    /// <summary>
    /// Why <paramref name="path"/> may not be written as a file of <paramref name="folder"/>, or null
    /// when it may: it must lie inside the folder, no part of the way below the folder may be a
    /// symbolic link, and what is there already must be a regular file.
    /// </summary>
    public static string? WhyNotWritable(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(path);
        var relative = Path.GetRelativePath(root, full);
        if (relative == "." || relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || Path.IsPathRooted(relative))
        {
            return "lies outside the data folder '" + root + "'";
        }
        var at = root;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar))
        {
            at = Path.Combine(at, part);
            var info = new FileInfo(at);
            if (info.LinkTarget != null)
            {
                return "is reached through the symbolic link '" + at + "', which the game does not follow for writing";
            }
        }
        if (Directory.Exists(full))
        {
            return "is a folder";
        }
        if (File.Exists(full) && !TextFile.IsRegularFile(full))
        {
            return "is not a regular file";
        }
        return null;
    }

    /// <summary>
    /// Opens a file of the data folder for writing (its folders are made when missing). Throws
    /// <see cref="IOException"/> naming the file and the fault when it may not be written.
    /// </summary>
    public static FileStream OpenWrite(string folder, string path, FileMode mode)
    {
        if (WhyNotWritable(folder, path) is { } why)
        {
            throw new IOException("'" + path + "' " + why);
        }
        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(parent))
        {
            Directory.CreateDirectory(parent);
            // A folder made just now by someone else as a link is caught here.
            if (WhyNotWritable(folder, path) is { } late)
            {
                throw new IOException("'" + path + "' " + late);
            }
        }
        // Unbuffered: every write goes to the disk as it is made, so a failure is seen where it happens.
        return new FileStream(path, mode, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
    }

    /// <summary>Opens a file for <see cref="TryWriteAll"/> and <see cref="TryAppend"/>: <see cref="OpenWrite"/>, or a test's disk.</summary>
    internal delegate Stream Opener(string folder, string path, FileMode mode);

    /// <summary>Replaces a file of the data folder as a whole: the old file stays whole until the new one is on the disk.</summary>
    public static bool TryWriteAll(string folder, string path, ReadOnlySpan<byte> bytes, out string fault) =>
        TryWriteAll(folder, path, bytes, OpenWrite, out fault);

    internal static bool TryWriteAll(string folder, string path, ReadOnlySpan<byte> bytes, Opener open, out string fault)
    {
        fault = "";
        var temp = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path)) ?? folder,
            "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp");
        try
        {
            if (WhyNotWritable(folder, path) is { } why)
            {
                fault = why;
                return false;
            }
            // CreateNew: a name already taken (a link planted there, say) is never opened.
            using (var stream = open(folder, temp, FileMode.CreateNew))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Replaces a text file of the data folder as a whole (UTF-8, no byte order mark).</summary>
    public static bool TryWriteAllText(string folder, string path, string text, out string fault) =>
        TryWriteAll(folder, path, s_Utf8.GetBytes(text), out fault);

    /// <summary>
    /// Appends one record (a line) to a file of the data folder. A write that fails is cut back,
    /// so the file never ends in half a record; a file that does (an earlier run killed
    /// mid-write) gets a line break first, so the new record is not glued to it.
    /// </summary>
    public static bool TryAppend(string folder, string path, ReadOnlySpan<byte> record, out string fault) =>
        TryAppend(folder, path, record, OpenWrite, out fault);

    internal static bool TryAppend(string folder, string path, ReadOnlySpan<byte> record, Opener open, out string fault)
    {
        fault = "";
        Stream? stream = null;
        long start = -1;
        try
        {
            stream = open(folder, path, FileMode.OpenOrCreate);
            start = stream.Seek(0, SeekOrigin.End);
            var glue = false;
            if (start > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                glue = stream.ReadByte() != '\n';
            }
            var buffer = new byte[record.Length + (glue ? 1 : 0)];
            if (glue)
            {
                buffer[0] = (byte)'\n';
            }
            record.CopyTo(buffer.AsSpan(glue ? 1 : 0));
            stream.Write(buffer);
            stream.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
            if (stream != null && start >= 0)
            {
                try
                {
                    stream.SetLength(start);
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException)
                {
                }
            }
            return false;
        }
        finally
        {
            stream?.Dispose();
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
