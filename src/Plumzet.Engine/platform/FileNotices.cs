namespace Plumzet.Platform;

/// <summary>
/// What a game tells the player about its files: a data file that could not be used, named with
/// what is wrong. Each is logged (with what the game does instead) and waits for the notice
/// banner once per run, however often the file is read again.
/// </summary>
public sealed class FileNotices
{
    private readonly object m_Gate = new();
    private readonly HashSet<string> m_Told = new(StringComparer.Ordinal);
    private readonly Queue<string> m_Waiting = new();

    /// <summary>
    /// Tells what is wrong with a file: the banner's sentence names the file and the fault
    /// ("friends.json: friends[0] is null, not an object", "notifications.json is not a regular
    /// file"), the log line names the whole path and adds what the game does instead.
    /// </summary>
    public void Tell(string path, string what, string instead)
    {
        var sentence = Sentence(Path.GetFileName(path), what);
        lock (m_Gate)
        {
            if (!m_Told.Add(sentence))
            {
                return;
            }
            m_Waiting.Enqueue(sentence);
        }
        PlatformLog.Warning(Sentence(path, what) + "; " + instead);
    }

    /// <summary>Tells through <paramref name="notices"/>, or only logs when there is none (tools, tests).</summary>
    public static void Tell(FileNotices? notices, string path, string what, string instead)
    {
        if (notices != null)
        {
            notices.Tell(path, what, instead);
        }
        else
        {
            PlatformLog.Warning(Sentence(path, what) + "; " + instead);
        }
    }

    /// <summary>The next sentence for the banner, once each; false when none waits.</summary>
    public bool TryTake(out string sentence)
    {
        lock (m_Gate)
        {
            return m_Waiting.TryDequeue(out sentence!);
        }
    }

    // "x.json is not a regular file", but "x.json: friends is null, not a list".
    private static string Sentence(string file, string what) =>
        file + (what.StartsWith("is ", StringComparison.Ordinal) || what.StartsWith("cannot ", StringComparison.Ordinal) ? " " : ": ") + what;
}
