using System.Reflection;

namespace Plumzet;

/// <summary>The game's version as the build stamped it: "1.0.0", and the commit it was built from when known.</summary>
public static class GameVersion
{
    private static readonly string s_Informational =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version number alone ("1.0.0").</summary>
    public static string Number => s_Informational.Split('+')[0];

    /// <summary>The commit the build came from (12 hex digits), or null.</summary>
    public static string? Commit
    {
        get
        {
            var plus = s_Informational.IndexOf('+');
            if (plus < 0)
            {
                return null;
            }
            var hash = s_Informational[(plus + 1)..];
            return hash.Length > 12 ? hash[..12] : hash;
        }
    }

    /// <summary>"1.0.0 (commit 0123456789ab)", or the number alone.</summary>
    public static string Text => Commit is { } c ? Number + " (commit " + c + ")" : Number;
}
