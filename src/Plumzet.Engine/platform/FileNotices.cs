namespace Plumzet.Platform;

/// <summary>
/// What a game tells the player about its files: a data file that could not be used, named with
/// what is wrong. Each sentence is logged and waits for the notice banner once per run, however
/// often the file is read again.
/// </summary>
public sealed class FileNotices
{
    private readonly object m_Gate = new();
    private readonly HashSet<string> m_Told = new(StringComparer.Ordinal);
    private readonly Queue<string> m_Waiting = new();

    /// <summary>
    /// Tells what is wrong with a file and what the game does instead: the banner's sentence
    /// names the file ("friends.json: ..."), the log line its whole path.
    /// </summary>
    public void Tell(string path, string what)
    {
        var sentence = Path.GetFileName(path) + ": " + what;
        lock (m_Gate)
        {
            if (!m_Told.Add(sentence))
            {
                return;
            }
            m_Waiting.Enqueue(sentence);
        }
        PlatformLog.Warning(path + ": " + what);
    }

    /// <summary>Tells through <paramref name="notices"/>, or only logs when there is none (tools, tests).</summary>
    public static void Tell(FileNotices? notices, string path, string what)
    {
        if (notices != null)
        {
            notices.Tell(path, what);
        }
        else
        {
            PlatformLog.Warning(path + ": " + what);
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
}
