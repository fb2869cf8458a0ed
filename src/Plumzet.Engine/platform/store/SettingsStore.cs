using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plumzet.Platform;

/// <summary>
/// The persistent key-value settings store: integers, floats and texts by key, read with a default.
/// Kept in SQLite as prefs.db in the data folder. Every value is cached in memory, so reads cost a
/// dictionary lookup and may be made every frame; every write goes through to the file and is
/// committed (synchronous=FULL) before the call returns, so a crash or a kill loses nothing written.
/// A file that is damaged or belongs to something else is moved aside with a
/// warning and a fresh one is made, holding every entry that could still be read from the old
/// one; when even that fails the store works in memory for the run, from what it could read.
/// A file that only cannot be written, or that this account may not open at all, is no damage:
/// it stays where it is and the store works in memory from what it could read.
/// Changes that another process makes to the file while a store is open are not seen by that store.
/// Whatever the player should know (a damaged save, a save that cannot be written) waits as a
/// sentence in <see cref="TryTakeNotice"/>, each told once.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>Marks our files in the SQLite header ("PLZT").</summary>
    internal const int ApplicationId = 0x504C5A54;

    private const string TableName = "prefs";
    private static readonly string[] s_Columns = { "key", "kind", "int_value", "float_value", "text_value" };

    // SQLite primary result codes that mean the file itself is unusable.
    private const int SqliteCantOpen = 14;
    private const int SqliteCorrupt = 11;
    private const int SqliteFormat = 24;
    private const int SqliteNotADb = 26;

    private readonly object m_Gate = new();
    private readonly Dictionary<string, SettingsEntry> m_Cache = new(StringComparer.Ordinal);
    private SqliteConnection? m_Connection;
    private SqliteCommand? m_Upsert;
    private SqliteCommand? m_Delete;
    private SqliteCommand? m_DeleteAll;
    private SqliteTransaction? m_Batch;
    private int m_BatchDepth;
    private string? m_LastWriteError;
    private readonly Queue<string> m_Notices = new();

    // What the player is told, in one sentence each.
    public const string NoticeSalvaged = "Your save was damaged; all that could be read was kept.";
    public const string NoticeLost = "Your save could not be read; the game starts afresh.";
    public const string NoticeRowsSkipped = "Part of your save could not be read; the rest was kept.";
    public const string NoticeNotWritten = "Your progress cannot be saved now; the game plays on.";
    public const string NoticeNotAFile = "Your save is not a file the game can read; it is left as it is and this game is not saved.";
    public const string NoticeUnreadable = "Your save cannot be opened by this account; it is left as it is and this game is not saved.";

    private SettingsStore(string? filePath)
    {
        FilePath = filePath;
    }

    /// <summary>The file behind the store; null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>True while writes go to a file.</summary>
    public bool IsPersistent
    {
        get
        {
            lock (m_Gate)
            {
                return m_Connection != null;
            }
        }
    }

    /// <summary>Opens (or creates) prefs.db in the data folder. Never throws for a bad or missing file.</summary>
    public static SettingsStore Open(string dataFolder) => OpenFile(Path.Combine(dataFolder, FileName));

    /// <summary>Opens (or creates) the settings file at a path. Never throws for a bad or missing file.</summary>
    public static SettingsStore OpenFile(string path) => OpenFile(path, DefaultBusySeconds);

    /// <summary>As <see cref="OpenFile(string)"/>, waiting at most that long for a file another process holds.</summary>
    internal static SettingsStore OpenFile(string path, int busySeconds)
    {
        path = Path.GetFullPath(path);
        var store = new SettingsStore(path) { m_BusySeconds = busySeconds };
        // A FIFO would block the reading for ever and a device never ends: neither is a save,
        // and neither is touched (a folder is a save gone wrong, and is moved aside below).
        foreach (var file in JournalSuffixes.Select(x => path + x).Prepend(path))
        {
            if (File.Exists(file) && !TextFile.IsRegularFile(file))
            {
                PlatformLog.Error("the settings file '" + file + "' is not a regular file; it is left as it is and settings will not be saved this run");
                store.Tell(NoticeNotAFile);
                return store;
            }
        }
        var result = store.TryAttach(path, out var reason);
        if (result == AttachResult.Broken)
        {
            // Whatever can still be read from the bad file goes into the fresh one.
            var salvaged = Salvage(path);
            var aside = MoveAside(path, out var moveError);
            if (aside == null)
            {
                PlatformLog.Error("the settings file '" + path + "' " + reason + " and cannot be moved aside ("
                    + moveError + "); settings will not be saved this run");
                store.Remember(salvaged);
                store.Tell(salvaged.Count > 0 ? NoticeSalvaged : NoticeLost);
                store.Tell(NoticeNotWritten);
                return store;
            }
            PlatformLog.Warning("the settings file '" + path + "' " + reason + "; moved it to '" + aside
                + "' and started a fresh one" + (salvaged.Count > 0
                    ? " with the " + salvaged.Count.ToString(CultureInfo.InvariantCulture) + " entries that could still be read"
                    : ""));
            result = store.TryAttach(path, out reason);
            if (result == AttachResult.Ok)
            {
                store.PutAll(salvaged);
            }
            else
            {
                store.Remember(salvaged);
            }
            store.Tell(salvaged.Count > 0 ? NoticeSalvaged : NoticeLost);
        }
        if (result != AttachResult.Ok)
        {
            PlatformLog.Error("cannot open the settings file '" + path + "': " + reason
                + "; settings will not be saved this run");
            // The game plays on from what the file still holds, if it can be read at all.
            if (store.m_Cache.Count == 0)
            {
                store.Remember(ReadOnly(path));
            }
            if (!store.m_Notices.Contains(NoticeUnreadable))
            {
                store.Tell(NoticeNotWritten);
            }
        }
        return store;
    }

    private const int DefaultBusySeconds = 5;
    private int m_BusySeconds = DefaultBusySeconds;

    /// <summary>
    /// The next sentence the player should read about the saved game (a damaged file, a write
    /// that failed), once each; false when there is none.
    /// </summary>
    public bool TryTakeNotice(out string sentence)
    {
        lock (m_Gate)
        {
            return m_Notices.TryDequeue(out sentence!);
        }
    }

    private void Tell(string sentence)
    {
        lock (m_Gate)
        {
            if (!m_Notices.Contains(sentence))
            {
                m_Notices.Enqueue(sentence);
            }
        }
    }

    private void Remember(IEnumerable<SettingsEntry> entries)
    {
        lock (m_Gate)
        {
            foreach (var e in entries)
            {
                m_Cache[e.Key] = e;
            }
        }
    }

    /// <summary>A store that lives in memory only (tools and tests).</summary>
    public static SettingsStore InMemory() => new(null);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var e) && e.Kind == SettingsKind.Int ? e.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var e) && e.Kind == SettingsKind.Float ? e.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var e) && e.Kind == SettingsKind.Text ? e.TextValue : defaultValue;

    /// <summary>True when a value of any kind is stored under the key.</summary>
    public bool HasKey(string key) => TryGet(key, out _);

    /// <summary>The stored entry of a key, whatever its kind.</summary>
    public bool TryGet(string key, out SettingsEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_Gate)
        {
            return m_Cache.TryGetValue(key, out entry);
        }
    }

    /// <summary>Stores an integer (replacing a value of any kind). False when the file write failed (logged).</summary>
    public bool SetInt(string key, int value) => Put(SettingsEntry.OfInt(Checked(key), value));

    /// <summary>Stores a float (replacing a value of any kind). False when the file write failed (logged).</summary>
    public bool SetFloat(string key, float value) => Put(SettingsEntry.OfFloat(Checked(key), value));

    /// <summary>Stores a text (replacing a value of any kind); null is stored as "". False when the file write failed.</summary>
    public bool SetString(string key, string? value) => Put(SettingsEntry.OfText(Checked(key), value ?? ""));

    /// <summary>Removes a key. False when the file write failed (logged).</summary>
    public bool DeleteKey(string key)
    {
        Checked(key);
        bool ok, removed;
        lock (m_Gate)
        {
            ok = true;
            if (m_Connection != null && m_Delete != null)
            {
                m_Delete.Parameters["$key"].Value = key;
                ok = Execute(m_Delete, "delete '" + key + "'");
            }
            removed = m_Cache.Remove(key);
        }
        if (removed)
        {
            Changed?.Invoke();
        }
        return ok;
    }

    /// <summary>Removes every key. False when the file write failed (logged).</summary>
    public bool DeleteAll()
    {
        bool ok, removed;
        lock (m_Gate)
        {
            ok = true;
            if (m_Connection != null && m_DeleteAll != null)
            {
                ok = Execute(m_DeleteAll, "delete all keys");
            }
            removed = m_Cache.Count > 0;
            m_Cache.Clear();
        }
        if (removed)
        {
            Changed?.Invoke();
        }
        return ok;
    }

    /// <summary>
    /// Raised after every change of a value (a write of another value, a key removed), on the
    /// thread that made it: what shows saved state listens instead of reading it every frame.
    /// Writing the value a key already holds raises nothing.
    /// </summary>
    public event Action? Changed;

    /// <summary>
    /// Opens a batch: every write until the batch is disposed reaches the file together, in one
    /// commit, or none of them does (a crash in between leaves the file as before the batch).
    /// Batches nest; the outermost commits. Only the thread that opened it writes meanwhile.
    /// </summary>
    public SettingsBatch Batch()
    {
        Monitor.Enter(m_Gate);
        if (m_BatchDepth++ == 0 && m_Connection != null)
        {
            try
            {
                m_Batch = m_Connection.BeginTransaction();
                SetTransaction(m_Batch);
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                PlatformLog.Error("settings file '" + FilePath + "': cannot start a batch: " + e.Message);
                m_Batch = null;
            }
        }
        return new SettingsBatch(this);
    }

    /// <summary>Ends a batch opened by <see cref="Batch"/>; the outermost one commits.</summary>
    internal void EndBatch()
    {
        try
        {
            if (--m_BatchDepth == 0 && m_Batch != null)
            {
                try
                {
                    m_Batch.Commit();
                }
                catch (Exception e) when (e is SqliteException or InvalidOperationException)
                {
                    PlatformLog.Error("settings file '" + FilePath + "': cannot commit a batch: " + e.Message);
                    Tell(NoticeNotWritten);
                }
                finally
                {
                    SetTransaction(null);
                    m_Batch.Dispose();
                    m_Batch = null;
                }
            }
        }
        finally
        {
            Monitor.Exit(m_Gate);
        }
    }

    private void SetTransaction(SqliteTransaction? transaction)
    {
        if (m_Upsert != null)
        {
            m_Upsert.Transaction = transaction;
        }
        if (m_Delete != null)
        {
            m_Delete.Transaction = transaction;
        }
    }

    /// <summary>Every stored entry, sorted by key.</summary>
    public IReadOnlyList<SettingsEntry> AllKeys()
    {
        lock (m_Gate)
        {
            var list = m_Cache.Values.ToList();
            list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            return list;
        }
    }

    public void Dispose()
    {
        lock (m_Gate)
        {
            Detach();
        }
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private bool Put(SettingsEntry entry)
    {
        bool ok;
        lock (m_Gate)
        {
            // The same value again (a per-frame save, say) costs nothing.
            if (m_Cache.TryGetValue(entry.Key, out var old) && old == entry)
            {
                return true;
            }
            ok = true;
            if (m_Connection != null && m_Upsert != null)
            {
                Bind(entry);
                ok = Execute(m_Upsert, "write '" + entry.Key + "'");
            }
            // The game keeps running with the new value even when the disk refused it.
            m_Cache[entry.Key] = entry;
        }
        Changed?.Invoke();
        return ok;
    }

    private void Bind(SettingsEntry entry)
    {
        var p = m_Upsert!.Parameters;
        p["$key"].Value = entry.Key;
        p["$kind"].Value = entry.KindName;
        p["$int"].Value = entry.Kind == SettingsKind.Int ? entry.IntValue : DBNull.Value;
        // SQLite keeps NaN as NULL; a float row with NULL reads back as NaN.
        p["$float"].Value = entry.Kind == SettingsKind.Float && !float.IsNaN(entry.FloatValue)
            ? (double)entry.FloatValue
            : DBNull.Value;
        p["$text"].Value = entry.Kind == SettingsKind.Text ? entry.TextValue : DBNull.Value;
    }

    private bool Execute(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
            m_LastWriteError = null;
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            var message = "settings file '" + FilePath + "': cannot " + what + ": " + e.Message;
            if (m_LastWriteError == null)
            {
                // Told once for every run of failing writes; the game keeps the value in memory.
                Tell(NoticeNotWritten);
            }
            if (message != m_LastWriteError)
            {
                PlatformLog.Error(message);
                m_LastWriteError = message;
            }
            return false;
        }
    }

    private enum AttachResult
    {
        Ok,
        Broken,
        Unavailable,
    }

    private AttachResult TryAttach(string path, out string reason)
    {
        reason = "";
        SqliteConnection? connection = null;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            if (Directory.Exists(path))
            {
                reason = "is a folder";
                return AttachResult.Broken;
            }
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = m_BusySeconds,
            };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();

            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok")
            {
                reason = "is damaged (" + (check ?? "no answer to the integrity check") + ")";
                return Fail(connection, AttachResult.Broken);
            }
            var appId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture);
            if (appId == 0 && objects == 0)
            {
                CreateSchema(connection);
            }
            else if (appId != ApplicationId)
            {
                reason = "is not a settings file of this game";
                return Fail(connection, AttachResult.Broken);
            }
            else if (!HasOurTable(connection))
            {
                reason = "has no usable settings table";
                return Fail(connection, AttachResult.Broken);
            }

            // WAL with a full sync on every commit: a returned write survives a kill and a power cut.
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=FULL");

            var loaded = Load(connection, out var skipped);
            if (skipped > 0)
            {
                Tell(NoticeRowsSkipped);
            }
            m_Cache.Clear();
            foreach (var e in loaded)
            {
                m_Cache[e.Key] = e;
            }
            m_Connection = connection;
            PrepareCommands(connection);
            return AttachResult.Ok;
        }
        catch (SqliteException e)
        {
            reason = e.Message;
            var code = e.SqliteErrorCode & 0xFF;
            // A good file that only cannot be written (a read-only disk) is not broken: it stays.
            // Nor is one the system will not let this account open at all (a save made under
            // another account): nothing says it is damaged, so it is left where it lies.
            if (code == SqliteCantOpen && File.Exists(path) && !CanOpenForReading(path, out var denied))
            {
                reason = "cannot be opened by this account (" + denied + ")";
                Tell(NoticeUnreadable);
                return Fail(connection, AttachResult.Unavailable);
            }
            var broken = code is SqliteCorrupt or SqliteNotADb or SqliteFormat
                || (code == SqliteCantOpen && !(File.Exists(path) && ReadOnly(path).Count > 0));
            return Fail(connection, broken ? AttachResult.Broken : AttachResult.Unavailable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException
                                      or FormatException or InvalidCastException or OverflowException)
        {
            reason = e.Message;
            return Fail(connection, AttachResult.Unavailable);
        }
    }

    /// <summary>Whether the system lets this account open the file for reading; the reason when it does not.</summary>
    private static bool CanOpenForReading(string path, out string reason)
    {
        reason = "";
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    private AttachResult Fail(SqliteConnection? connection, AttachResult result)
    {
        if (m_Connection == connection)
        {
            Detach();
        }
        else
        {
            connection?.Dispose();
        }
        return result;
    }

    private void Detach()
    {
        m_Upsert?.Dispose();
        m_Delete?.Dispose();
        m_DeleteAll?.Dispose();
        m_Connection?.Dispose();
        m_Upsert = m_Delete = m_DeleteAll = null;
        m_Connection = null;
    }

    private static object? Scalar(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        // BEGIN IMMEDIATE: a second process creating the same fresh file waits instead of racing.
        using var transaction = connection.BeginTransaction(deferred: false);
        Scalar(connection, "CREATE TABLE IF NOT EXISTS " + TableName + " ("
            + "key TEXT PRIMARY KEY NOT NULL, "
            + "kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'text')), "
            + "int_value INTEGER, float_value REAL, text_value TEXT) WITHOUT ROWID", transaction);
        Scalar(connection, "PRAGMA application_id = " + ApplicationId.ToString(CultureInfo.InvariantCulture), transaction);
        Scalar(connection, "PRAGMA user_version = 1", transaction);
        transaction.Commit();
    }

    private static bool HasOurTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($table)";
        command.Parameters.AddWithValue("$table", TableName);
        var names = new HashSet<string>(StringComparer.Ordinal);
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }
        return s_Columns.All(names.Contains);
    }

    private static readonly string[] JournalSuffixes = { "-wal", "-shm", "-journal" };

    private const string SelectAll = "SELECT key, kind, int_value, float_value, text_value FROM " + TableName;

    private List<SettingsEntry> Load(SqliteConnection connection, out int skipped)
    {
        var list = new List<SettingsEntry>();
        skipped = 0;
        using var command = connection.CreateCommand();
        command.CommandText = SelectAll;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (ReadRow(reader, FilePath) is { } entry)
            {
                list.Add(entry);
            }
            else
            {
                skipped++;
            }
        }
        return list;
    }

    /// <summary>One row as an entry, or null when it holds nothing usable (with a warning naming the file, when given).</summary>
    private static SettingsEntry? ReadRow(SqliteDataReader reader, string? file)
    {
        var values = new object?[s_Columns.Length];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
        }
        return Entry(values, file);
    }

    /// <summary>The entry of a row's five values (key, kind, int, float, text), or null when it holds nothing usable.</summary>
    private static SettingsEntry? Entry(object?[] row, string? file)
    {
        void Warn(string message)
        {
            if (file != null)
            {
                PlatformLog.Warning("settings file '" + file + "': " + message);
            }
        }

        if (row[0] is not string key)
        {
            return null;
        }
        var kind = row[1] as string ?? "";
        switch (kind)
        {
            case "int":
                if (row[2] is long raw and >= int.MinValue and <= int.MaxValue)
                {
                    return SettingsEntry.OfInt(key, (int)raw);
                }
                Warn("key '" + key + "' holds no 32-bit integer; it reads as its default");
                return null;
            case "float":
                // A whole number in a float column may be kept as an integer.
                return SettingsEntry.OfFloat(key, row[3] switch
                {
                    double d => (float)d,
                    long l => l,
                    _ => float.NaN,
                });
            case "text":
                return SettingsEntry.OfText(key, row[4] as string ?? "");
            default:
                Warn("key '" + key + "' has the unknown kind '" + kind + "'; it reads as its default");
                return null;
        }
    }

    /// <summary>
    /// Every entry that can still be read from a damaged file: the rows in key order up to the
    /// first unreadable page, then from the other end back to it, then the rows of every whole
    /// page of the table that neither reached; so one bad page costs only the rows on it.
    /// Nothing when the file holds no settings table.
    /// </summary>
    private static List<SettingsEntry> Salvage(string path)
    {
        var found = new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
        // Reading may leave journal files of its own beside the file; they go again afterwards.
        var journals = JournalSuffixes.Where(x => !File.Exists(path + x)).ToList();
        try
        {
            using var connection = OpenReadOnly(path);
            // Rows that hold nothing usable are reported on the way forward only.
            ReadUntilBroken(connection, SelectAll + " ORDER BY key", found, path);
            ReadUntilBroken(connection, SelectAll + " ORDER BY key DESC", found, null);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
        }
        // Rows on whole pages that the table's own reading could not reach (a file cut short).
        foreach (var row in SettingsFilePages.Rows(path))
        {
            if (row[0] is string key && !found.ContainsKey(key) && Entry(row, null) is { } entry)
            {
                found[key] = entry;
            }
        }
        foreach (var suffix in journals)
        {
            try
            {
                File.Delete(path + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return found.Values.ToList();
    }

    /// <summary>What a file that cannot be written still holds (null rows and bad pages skipped).</summary>
    private static List<SettingsEntry> ReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            return new List<SettingsEntry>();
        }
        return Salvage(path);
    }

    private static SqliteConnection OpenReadOnly(string path)
    {
        try
        {
            return OpenReadOnly(path, immutable: false);
        }
        catch (SqliteException)
        {
            // On a read-only disk the journal's shared memory cannot be made: read the file as it lies.
            return OpenReadOnly(path, immutable: true);
        }
    }

    private static SqliteConnection OpenReadOnly(string path, bool immutable)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using var probe = connection.CreateCommand();
            probe.CommandText = "SELECT count(*) FROM sqlite_master";
            probe.ExecuteScalar();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void ReadUntilBroken(SqliteConnection connection, string sql, Dictionary<string, SettingsEntry> found, string? warnFor)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                try
                {
                    if (ReadRow(reader, warnFor) is { } entry && !found.TryAdd(entry.Key, entry))
                    {
                        // Back at rows already read from the other end: nothing more lies between.
                        return;
                    }
                }
                catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
                {
                }
            }
        }
        catch (SqliteException)
        {
            // The first unreadable page: the rows before it are kept.
        }
    }

    /// <summary>Writes salvaged entries into the fresh file in one go.</summary>
    private void PutAll(List<SettingsEntry> entries)
    {
        if (entries.Count == 0)
        {
            return;
        }
        lock (m_Gate)
        {
            if (m_Connection == null || m_Upsert == null)
            {
                Remember(entries);
                return;
            }
            try
            {
                using var transaction = m_Connection.BeginTransaction();
                m_Upsert.Transaction = transaction;
                foreach (var entry in entries)
                {
                    Bind(entry);
                    m_Upsert.ExecuteNonQuery();
                    m_Cache[entry.Key] = entry;
                }
                transaction.Commit();
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                PlatformLog.Error("settings file '" + FilePath + "': cannot write back the entries read from the damaged file: " + e.Message);
                Tell(NoticeNotWritten);
                Remember(entries);
            }
            finally
            {
                m_Upsert.Transaction = null;
            }
        }
    }

    private void PrepareCommands(SqliteConnection connection)
    {
        m_Upsert = connection.CreateCommand();
        m_Upsert.CommandText = "INSERT INTO " + TableName + " (key, kind, int_value, float_value, text_value) "
            + "VALUES ($key, $kind, $int, $float, $text) ON CONFLICT (key) DO UPDATE SET "
            + "kind = excluded.kind, int_value = excluded.int_value, "
            + "float_value = excluded.float_value, text_value = excluded.text_value";
        foreach (var name in new[] { "$key", "$kind", "$int", "$float", "$text" })
        {
            m_Upsert.Parameters.Add(new SqliteParameter(name, DBNull.Value));
        }
        m_Delete = connection.CreateCommand();
        m_Delete.CommandText = "DELETE FROM " + TableName + " WHERE key = $key";
        m_Delete.Parameters.Add(new SqliteParameter("$key", DBNull.Value));
        m_DeleteAll = connection.CreateCommand();
        m_DeleteAll.CommandText = "DELETE FROM " + TableName;
    }

    /// <summary>
    /// Renames a bad file to prefs.db.broken-TIMESTAMP (with its journal files beside it, so that
    /// they are not replayed into the fresh file). Returns the new name, or null with a message.
    /// </summary>
    private static string? MoveAside(string path, out string error)
    {
        error = "";
        try
        {
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var aside = path + ".broken-" + stamp;
            for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            {
                aside = path + ".broken-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else if (File.Exists(path))
            {
                File.Move(path, aside);
            }
            foreach (var suffix in JournalSuffixes)
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
            }
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}
