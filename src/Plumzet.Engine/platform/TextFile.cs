using System.Runtime.InteropServices;
using System.Text;

namespace Plumzet.Platform;

/// <summary>
/// Reads a small text file with care: a path that is not a regular file (a FIFO, a device such
/// as /dev/zero, a folder) or a file larger than the limit is refused before anything is read,
/// so that neither can hang or fill the game.
/// </summary>
public static class TextFile
{
    // File type bits as the runtime's own native layer reports them.
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>
    /// The text of the file at <paramref name="path"/> (UTF-8, a byte order mark dropped).
    /// Throws <see cref="IOException"/> with a sentence when the path is not a regular file or is
    /// larger than <paramref name="maxBytes"/>.
    /// </summary>
    public static string Read(string path, long maxBytes)
    {
        if (!TryRead(path, maxBytes, out var text, out var fault))
        {
            throw new IOException("'" + path + "' " + fault);
        }
        return text;
    }

    /// <summary>
    /// As <see cref="Read"/>, without throwing for the file itself: false with what is wrong with it
    /// ("is not a regular file", "is larger than 1 MB, ...", the system's reason it cannot be opened),
    /// without the path.
    /// </summary>
    public static bool TryRead(string path, long maxBytes, out string text, out string fault)
    {
        text = "";
        fault = "";
        if (!IsRegularFile(path))
        {
            fault = "is not a regular file";
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.CanSeek && stream.Length > maxBytes)
            {
                fault = TooLarge(maxBytes);
                return false;
            }
            // The length a file reports can be wrong (files of the kernel's own); count what comes.
            var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > maxBytes)
                {
                    fault = TooLarge(maxBytes);
                    return false;
                }
            }
            var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
            if (bytes.StartsWith(Encoding.UTF8.Preamble))
            {
                bytes = bytes[Encoding.UTF8.Preamble.Length..];
            }
            text = Encoding.UTF8.GetString(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = "cannot be read (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>Whether the path names a regular file (symbolic links followed).</summary>
    public static bool IsRegularFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        var status = new byte[512];
        try
        {
            if (Stat(path, status) != 0)
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's native layer the size limit still holds while reading.
            return true;
        }
        var mode = BitConverter.ToInt32(status, 4);
        return (mode & TypeMask) == RegularType;
    }

    private static string TooLarge(long maxBytes) =>
        "is larger than " + (maxBytes >= 1 << 20 ? maxBytes / (1 << 20) + " MB" : maxBytes + " bytes")
        + ", more than a file of this kind can be";

    // The runtime's stat: a record whose second 32-bit field is the mode with the file type bits.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
