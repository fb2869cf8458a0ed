namespace Plumzet.Platform;

/// <summary>
/// Finds the folder of the saved state and caches: the <c>--data DIR</c> option, else the
/// environment variable PLUMZET_DATA, else $XDG_DATA_HOME/plumzet, else ~/.local/share/plumzet.
/// </summary>
public static class DataFolder
{
    public const string OptionName = "--data";
    public const string EnvironmentName = "PLUMZET_DATA";
    public const string FolderName = "plumzet";

    /// <summary>
    /// Removes <c>--data DIR</c> (or <c>--data=DIR</c>) from the argument list. Returns false with
    /// a message when the option is given without a folder or more than once.
    /// </summary>
    public static bool TryTakeOption(List<string> args, out string? folder, out string error)
    {
        folder = null;
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            string? value;
            if (args[i] == OptionName)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0)
                {
                    error = OptionName + " needs a folder";
                    return false;
                }
                value = args[i + 1];
                args.RemoveRange(i, 2);
            }
            else if (args[i].StartsWith(OptionName + "=", StringComparison.Ordinal))
            {
                value = args[i][(OptionName.Length + 1)..];
                if (value.Length == 0)
                {
                    error = OptionName + " needs a folder";
                    return false;
                }
                args.RemoveAt(i);
            }
            else
            {
                continue;
            }
            if (folder != null)
            {
                error = OptionName + " is given twice";
                return false;
            }
            folder = value;
            i--;
        }
        return true;
    }

    /// <summary>
    /// The data folder as an absolute path, without creating it, or null with a message when
    /// no rule gives one (no option, no usable variable and no home folder).
    /// </summary>
    public static string? Resolve(string? option, Func<string, string?>? getEnv, out string error)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        error = "";
        if (option != null)
        {
            // An empty folder given is a mistake, never a reason to fall back on the player's own save.
            if (option.Length == 0 || option.Contains('\0'))
            {
                error = OptionName + " needs a folder";
                return null;
            }
            return Path.GetFullPath(option);
        }
        var fromEnv = getEnv(EnvironmentName);
        if (!string.IsNullOrEmpty(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }
        // A relative XDG_DATA_HOME is invalid and ignored, as the base directory rules say.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }
        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home))
        {
            error = "cannot find a data folder: HOME is not set; give " + OptionName + " DIR or set " + EnvironmentName;
            return null;
        }
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Creates the folder (and its parents) when missing; false with a message when it cannot.</summary>
    public static bool TryCreate(string folder, out string error)
    {
        error = "";
        if (File.Exists(folder))
        {
            error = "cannot use the data folder '" + folder + "': it is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "cannot create the data folder '" + folder + "': " + e.Message;
            return false;
        }
    }

    /// <summary>Resolves the data folder and makes sure it exists; null with a message otherwise.</summary>
    public static string? Prepare(string? option, Func<string, string?>? getEnv, out string error)
    {
        var folder = Resolve(option, getEnv, out error);
        if (folder == null || !TryCreate(folder, out error))
        {
            return null;
        }
        return folder;
    }
}
