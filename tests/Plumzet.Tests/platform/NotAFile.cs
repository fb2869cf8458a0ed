using System.Diagnostics;

namespace Plumzet.Tests.Platform;

/// <summary>Puts at a path something that is no regular file: a FIFO, a link to a device that never ends, or a folder.</summary>
public static class NotAFile
{
    /// <summary>Makes "fifo", "device" or "folder" at <paramref name="path"/>; false for any other kind (the caller makes it).</summary>
    public static bool Make(string path, string what)
    {
        switch (what)
        {
            case "fifo":
                // Opening a FIFO would wait for a writer for ever.
                Process.Start("mkfifo", path)!.WaitForExit();
                return true;
            case "device":
                // Read to its end, this one never ends.
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case "folder":
                Directory.CreateDirectory(path);
                return true;
            default:
                return false;
        }
    }
}
