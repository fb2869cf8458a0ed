using System.Globalization;

namespace Plumzet.Tools;

/// <summary>A bad command line: the message names the argument and what is wrong with it.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message)
        : base(message)
    {
    }
}

/// <summary>
/// Options and positional arguments of one command: "--name value" (or "--name=value") options
/// and plain words. Every option is taken by name and every word by the command; whatever is
/// left over is an error. An option's value is never empty ("--data ''" or "--data=" would
/// otherwise quietly mean "no folder given").
/// </summary>
public sealed class CommandArgs
{
    private readonly List<string> m_Positional = new();
    private readonly Dictionary<string, string> m_Options = new();
    private readonly HashSet<string> m_Used = new();

    /// <summary>What a flag may be given as after "=": "--lose=true" is "--lose", "--lose=false" leaves it off.</summary>
    private static readonly string[] s_FlagValues = { "true", "false" };

    public CommandArgs(IEnumerable<string> args, params string[] flags)
    {
        var list = args.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            if (a.StartsWith("--", StringComparison.Ordinal) && a.Length > 2)
            {
                string name, value;
                var eq = a.IndexOf('=');
                if (eq > 0)
                {
                    name = a[..eq];
                    value = a[(eq + 1)..];
                    if (flags.Contains(name) && !s_FlagValues.Contains(value))
                    {
                        throw new UsageException($"{name} takes no value (or true or false), not {Quote(value)}");
                    }
                }
                else if (flags.Contains(a))
                {
                    name = a;
                    value = "true";
                }
                else
                {
                    name = a;
                    if (i + 1 >= list.Count)
                    {
                        throw new UsageException($"{name} needs a value");
                    }
                    value = list[++i];
                }
                if (value.Length == 0)
                {
                    throw new UsageException($"{name} needs a value, not an empty one");
                }
                if (!m_Options.TryAdd(name, value))
                {
                    throw new UsageException($"{name} is given twice");
                }
            }
            else
            {
                m_Positional.Add(a);
            }
        }
    }

    private bool m_PositionalTaken;

    /// <summary>The plain words; asking for them takes them (see <see cref="RejectUnknown"/>).</summary>
    public IReadOnlyList<string> Positional
    {
        get
        {
            m_PositionalTaken = true;
            return m_Positional;
        }
    }

    /// <summary>
    /// A file or folder path option as an absolute path, or null when absent; a path the system
    /// cannot take (a NUL character in it) is a usage error.
    /// </summary>
    public string? PathText(string name)
    {
        var v = Text(name);
        if (v == null)
        {
            return null;
        }
        try
        {
            return System.IO.Path.GetFullPath(v);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{name}: {Quote(v)} is not a path");
        }
    }

    public string? Text(string name)
    {
        m_Used.Add(name);
        return m_Options.TryGetValue(name, out var v) ? v : null;
    }

    public bool Flag(string name) => Text(name) == "true";

    /// <summary>
    /// A path option naming something to be written (a file or a folder) as an absolute path, or
    /// null when absent. The folder it goes in must be there already: a mistyped path is an
    /// error, never a reason to make a tree of folders.
    /// </summary>
    public string? OutputPath(string name)
    {
        var path = PathText(name);
        if (path == null)
        {
            return null;
        }
        var parent = System.IO.Path.GetDirectoryName(System.IO.Path.TrimEndingDirectorySeparator(path));
        if (parent != null && !Directory.Exists(parent))
        {
            throw new UsageException($"{name}: no folder '{parent}' to write {Quote(System.IO.Path.GetFileName(System.IO.Path.TrimEndingDirectorySeparator(path)))} in; make it first");
        }
        return path;
    }

    public int Int(string name, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
    {
        var v = Text(name);
        if (v == null)
        {
            return defaultValue;
        }
        return ParseInt(name, v, min, max);
    }

    public int? OptionalInt(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var v = Text(name);
        return v == null ? null : ParseInt(name, v, min, max);
    }

    public static int ParseInt(string what, string text, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            throw new UsageException($"{what}: {Quote(text)} is not a whole number");
        }
        if (n < min || n > max)
        {
            throw new UsageException($"{what}: {n} is out of range ({min} to {max})");
        }
        return n;
    }

    /// <summary>An argument as a message quotes it: at most its first 40 characters.</summary>
    public static string Quote(string text) => "'" + (text.Length <= 40 ? text : text[..40] + "...") + "'";

    /// <summary>Fails on any option nobody asked for, and on words when nobody took them.</summary>
    public void RejectUnknown()
    {
        if (!m_PositionalTaken && m_Positional.Count > 0)
        {
            throw new UsageException($"unexpected argument {Quote(m_Positional[0])}");
        }
        foreach (var name in m_Options.Keys)
        {
            if (!m_Used.Contains(name))
            {
                throw new UsageException($"unknown option {name}");
            }
        }
    }
}
