using Plumzet.Platform;

namespace Plumzet.Services.Social;

/// <summary>
/// Where friends' pictures are cached: "&lt;id&gt;.png" in the data folder, and only there. An id that
/// is not a plain name (empty, with a folder separator, "..", a drive, a character no file name may
/// hold) gets no file, so no id can write or read outside the data folder.
/// </summary>
public static class FriendPictures
{
    /// <summary>A picture this narrow or narrower is not kept (the next refresh fetches it again).</summary>
    public const int MinWidth = 10;

    /// <summary>The picture file of an id inside the data folder, or null when the id may not name a file.</summary>
    public static string? PathFor(string? dataFolder, string? id)
    {
        if (dataFolder == null || string.IsNullOrWhiteSpace(id) || id.Length > 128 || id == "." || id.Contains("..", StringComparison.Ordinal)
            || id.IndexOfAny(new[] { '/', '\\', ':' }) >= 0 || id.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || id.Any(char.IsControl))
        {
            return null;
        }
        var folder = Path.GetFullPath(dataFolder);
        var path = Path.GetFullPath(Path.Combine(folder, id + ".png"));
        var inside = string.Equals(Path.GetDirectoryName(path), folder.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);
        return inside ? path : null;
    }

    /// <summary>The width of a PNG from its header, or 0 when the bytes are not a PNG.</summary>
    public static int PngWidth(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };
        if (png.Length < 24 || !png[..8].SequenceEqual(signature))
        {
            return 0;
        }
        return (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19];
    }

    /// <summary>Caches a friend's picture; false (nothing written) for a refused id, a non-PNG, a picture too narrow or a file that may not be written.</summary>
    public static bool Store(string? dataFolder, string? id, byte[] png)
    {
        if (PathFor(dataFolder, id) is not { } path || PngWidth(png) <= MinWidth)
        {
            return false;
        }
        return DataFile.TryWriteAll(dataFolder!, path, png, out _);
    }
}
