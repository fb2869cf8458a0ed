namespace Plumzet.Platform;

/// <summary>
/// The engine's log. Lines go to standard error (never standard output: the tools print JSON
/// there), or to <see cref="Sink"/> when one is set, or to a capture opened with
/// <see cref="Capture"/> in the current flow of execution (tests).
/// </summary>
public static class PlatformLog
{
    /// <summary>How serious a line is.</summary>
    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    /// <summary>One line written to the log.</summary>
    public sealed record Entry(Level Level, string Message);

    private static readonly AsyncLocal<Collector?> s_Capture = new();

    /// <summary>When set, receives every line instead of standard error.</summary>
    public static Action<Level, string>? Sink { get; set; }

    public static void Info(string message) => Write(Level.Info, message);

    public static void Warning(string message) => Write(Level.Warning, message);

    public static void Error(string message) => Write(Level.Error, message);

    public static void Write(Level level, string message)
    {
        var capture = s_Capture.Value;
        if (capture != null)
        {
            capture.Add(new Entry(level, message));
            return;
        }
        var sink = Sink;
        if (sink != null)
        {
            sink(level, message);
            return;
        }
        Console.Error.WriteLine(Prefix(level) + message);
    }

    /// <summary>
    /// Starts collecting the lines written by this flow of execution (and the tasks it starts)
    /// until the returned collector is disposed. Other threads and parallel tests keep their
    /// own destination.
    /// </summary>
    public static Collector Capture()
    {
        var capture = new Collector(s_Capture.Value);
        s_Capture.Value = capture;
        return capture;
    }

    private static string Prefix(Level level) => level switch
    {
        Level.Warning => "plumzet: warning: ",
        Level.Error => "plumzet: error: ",
        _ => "plumzet: ",
    };

    /// <summary>Lines captured by <see cref="Capture"/>; disposing restores the previous destination.</summary>
    public sealed class Collector : IDisposable
    {
        private readonly List<Entry> m_Entries = new();
        private readonly Collector? m_Previous;
        private bool m_Disposed;

        internal Collector(Collector? previous)
        {
            m_Previous = previous;
        }

        /// <summary>The lines captured so far, oldest first.</summary>
        public IReadOnlyList<Entry> Entries
        {
            get
            {
                lock (m_Entries)
                {
                    return m_Entries.ToArray();
                }
            }
        }

        /// <summary>The messages of the captured lines of one level.</summary>
        public IReadOnlyList<string> Messages(Level level) =>
            Entries.Where(e => e.Level == level).Select(e => e.Message).ToArray();

        internal void Add(Entry entry)
        {
            lock (m_Entries)
            {
                m_Entries.Add(entry);
            }
        }

        public void Dispose()
        {
            if (m_Disposed)
            {
                return;
            }
            m_Disposed = true;
            if (ReferenceEquals(s_Capture.Value, this))
            {
                s_Capture.Value = m_Previous;
            }
        }
    }
}
