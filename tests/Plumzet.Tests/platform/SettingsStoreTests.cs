/*
 * Exercises the settings store against real SQLite files in temporary folders: values kept across
 * reopening, recovery from broken, damaged or foreign files, failed writes, and change events.
 * Most tests close a first store, alter the file by raw bytes or a plain SQLite connection, then
 * open the store again and look at its entries, its log messages and its one-time notice. The log
 * has to be captured before the opening under test, because the warnings come from the opening
 * itself.
 */
using Microsoft.Data.Sqlite;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class SettingsStoreTests
{
    /// <summary>
    /// The samples sit where a value could change on its way through the file: the int limits,
    /// floats that are not finite or barely above zero, text that looks like a number, and a key
    /// and value full of SQL quoting.
    /// </summary>
    private static readonly SettingsEntry[] s_Samples =
    {
        SettingsEntry.OfInt("key_all_coin", 1520),
        SettingsEntry.OfInt("int_min", int.MinValue),
        SettingsEntry.OfInt("int_max", int.MaxValue),
        SettingsEntry.OfFloat("float_tenth", 0.1f),
        SettingsEntry.OfFloat("float_max", float.MaxValue),
        SettingsEntry.OfFloat("float_tiny", float.Epsilon),
        SettingsEntry.OfFloat("float_inf", float.NegativeInfinity),
        SettingsEntry.OfFloat("float_nan", float.NaN),
        SettingsEntry.OfText("text_empty", ""),
        SettingsEntry.OfText("text_digits", "007"),
        SettingsEntry.OfText("text_exponent", "1e5"),
        SettingsEntry.OfText("LastTimeAddLives", "2024-03-05 17:04:09"),
        SettingsEntry.OfText("text_unicode", "Grüße, 蛋糕 🍰\nsecond line"),
        SettingsEntry.OfText("it's'; DROP TABLE prefs; --", "x'); DELETE FROM prefs; --"),
    };

    [Fact]
    public void EveryKindOfValueSurvivesClosingAndReopening()
    {
        using var dir = new TempFolder();
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.True(store.IsPersistent);
            foreach (var e in s_Samples)
            {
                var ok = e.Kind switch
                {
                    SettingsKind.Int => store.SetInt(e.Key, e.IntValue),
                    SettingsKind.Float => store.SetFloat(e.Key, e.FloatValue),
                    _ => store.SetString(e.Key, e.TextValue),
                };
                Assert.True(ok, e.Key);
            }
        }

        using var reopened = SettingsStore.Open(dir.Path);
        foreach (var e in s_Samples)
        {
            Assert.True(reopened.TryGet(e.Key, out var got), e.Key);
            // This takes in the NaN sample, so entry equality has to count NaN as equal to itself.
            Assert.Equal(e, got);
        }
        Assert.Equal(s_Samples.Length, reopened.AllKeys().Count);
        // AllKeys lists by ordinal key order, whatever order the keys were written in.
        Assert.Equal(s_Samples.Select(e => e.Key).Order(StringComparer.Ordinal), reopened.AllKeys().Select(e => e.Key));
    }

    [Fact]
    public void AbsentKeysAndKeysOfAnotherKindReadAsTheDefault()
    {
        using var store = SettingsStore.InMemory();
        Assert.Equal(10, store.GetInt("key_current_life", 10));
        Assert.Equal(0, store.GetInt("key_current_life"));
        Assert.Equal(2.5f, store.GetFloat("f", 2.5f));
        Assert.Equal("A friend", store.GetString("PlayerName", "A friend"));
        Assert.False(store.HasKey("key_current_life"));

        // Text is not parsed into a number: "12" read as an int gives the default, though HasKey
        // still finds the key.
        store.SetString("mixed", "12");
        Assert.Equal(-1, store.GetInt("mixed", -1));
        Assert.Equal(-1f, store.GetFloat("mixed", -1f));
        Assert.True(store.HasKey("mixed"));

        // A write replaces the kind along with the value, so the key now reads as an int and no
        // longer as text.
        store.SetInt("mixed", 12);
        Assert.Equal(12, store.GetInt("mixed", -1));
        Assert.Equal("none", store.GetString("mixed", "none"));
    }

    [Fact]
    public void ReplacingAndDeletingKeysIsKeptInTheFile()
    {
        using var dir = new TempFolder();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("a", 1);
            // Writing text over the int must leave one entry, not two: after reopening, GetInt
            // falls back to 0 rather than finding the old 1.
            store.SetString("a", "now text");
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            Assert.True(store.DeleteKey("b"));
            Assert.False(store.HasKey("b"));
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.Equal("now text", store.GetString("a"));
            Assert.Equal(0, store.GetInt("a"));
            Assert.False(store.HasKey("b"));
            Assert.Equal(3, store.GetInt("c"));
            Assert.True(store.DeleteAll());
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.Empty(store.AllKeys());
        }
    }

    /// <summary>
    /// Contents that cannot be opened as a database. The last one has the right opening 16 bytes,
    /// but a SQLite header is 100 bytes long, so checking the signature alone would not catch it.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenContents => new()
    {
        { "text", System.Text.Encoding.UTF8.GetBytes("key_all_coin=40\nkey_current_level=3\n") },
        { "zeros", new byte[8192] },
        { "truncated header", System.Text.Encoding.ASCII.GetBytes("SQLite format 3\0") },
    };

    [Theory]
    [MemberData(nameof(BrokenContents))]
    public void AnUnreadableFileIsMovedAsideWithAWarningAndAFreshOneWorks(string what, byte[] content)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(SettingsStore.FileName), content);

        using var log = PlatformLog.Capture();
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.True(store.IsPersistent, what);
            Assert.Empty(store.AllKeys());
            // The replacement must take writes at once; the reopening at the end shows that this
            // one reached the new file and not just memory.
            Assert.True(store.SetInt("key_all_coin", 7));
        }
        var warning = Assert.Single(log.Messages(PlatformLog.Level.Warning));
        Assert.Contains(SettingsStore.FileName, warning);
        Assert.Contains("moved it to", warning);
        Assert.Empty(log.Messages(PlatformLog.Level.Error));

        var aside = Assert.Single(Directory.GetFiles(dir.Path, SettingsStore.FileName + ".broken-*"));
        // The file moved aside must match the broken one byte for byte, so nothing may write to it
        // before the move.
        Assert.Equal(content, File.ReadAllBytes(aside));
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(7, reopened.GetInt("key_all_coin"));
    }

    public static TheoryData<string> Damages => new() { "one bad page", "cut short", "every page but the first" };

    /// <summary>
    /// A damaged file is moved aside and the fresh one holds every entry that could still be read,
    /// each with its value; the player is told once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileKeepsEveryEntryThatCanStillBeRead(string damage)
    {
        using var dir = new TempFolder();
        var path = dir.File(SettingsStore.FileName);
        const int count = 2000;
        // Each value is 6 digits and 94 filler characters, 100 in all, so 2000 of them come to
        // about 200,000 bytes, well over the 20 pages (81,920 bytes) demanded below. The digits
        // repeat the number in the key, so a salvaged value under the wrong key is noticed.
        string Value(int i) => i.ToString("D6", System.Globalization.CultureInfo.InvariantCulture) + new string('x', 94);
        using (var store = SettingsStore.Open(dir.Path))
        {
            for (var i = 0; i < count; i++)
            {
                store.SetString("key_level_score_" + i, Value(i));
            }
        }
        // The bytes are read only after the store is closed, since in write-ahead mode rows may
        // still sit in a side file while it is open.
        var bytes = File.ReadAllBytes(path);
        const int page = 4096;
        Assert.True(bytes.Length > 20 * page, "the file should span many pages");
        switch (damage)
        {
            case "one bad page":
                // A leaf page of the table (type 0x0A) half-way through the file.
                var bad = Enumerable.Range(bytes.Length / page / 2, bytes.Length / page).First(p => bytes[p * page] == 0x0A);
                // 64 bytes cover the page's header and the first of its cell pointers, so this
                // page cannot be read as a table page while its neighbours stay whole.
                Array.Fill(bytes, (byte)0xA5, bad * page, 64);
                break;
            case "cut short":
                // Integer division keeps the cut on a page boundary: 60 pages would give 60 * 2 /
                // 3 = 40 pages, or 163,840 bytes.
                bytes = bytes[..(bytes.Length / page * 2 / 3 * page)];
                break;
            default:
                // Starts at the second page, because the first holds the file header and the
                // schema. The file can still be recognised, but its rows are out of reach.
                for (var p = page; p < bytes.Length; p += page)
                {
                    Array.Fill(bytes, (byte)0xA5, p, 64);
                }
                break;
        }
        File.WriteAllBytes(path, bytes);

        using var log = PlatformLog.Capture();
        List<SettingsEntry> kept;
        using (var reopened = SettingsStore.Open(dir.Path))
        {
            Assert.True(reopened.IsPersistent);
            kept = reopened.AllKeys().ToList();
            Assert.True(reopened.TryTakeNotice(out var notice));
            // The notice depends on the outcome: salvaged when at least one entry was read, lost
            // when none was, as with "every page but the first". Taking it clears it, so the
            // second call returns false.
            Assert.Equal(kept.Count > 0 ? SettingsStore.NoticeSalvaged : SettingsStore.NoticeLost, notice);
            Assert.False(reopened.TryTakeNotice(out _));
        }
        foreach (var e in kept)
        {
            Assert.Equal(Value(int.Parse(e.Key["key_level_score_".Length..], System.Globalization.CultureInfo.InvariantCulture)), e.TextValue);
        }
        // With 2000 rows the accepted ranges are 1960 to 1999 for one bad page and 1333 - 80 =
        // 1253 to 1999 for the cut file. The upper limit of count - 1 proves that the damage
        // really cost something.
        switch (damage)
        {
            case "one bad page":
                // At most the rows of the bad page (a page holds fewer than 40 of these) are lost.
                Assert.InRange(kept.Count, count - 40, count - 1);
                break;
            case "cut short":
                // Every row of the two thirds of the pages that are left, give or take a page.
                Assert.InRange(kept.Count, count * 2 / 3 - 80, count - 1);
                break;
            default:
                Assert.Empty(kept);
                break;
        }
        Assert.Contains("moved it to", Assert.Single(log.Messages(PlatformLog.Level.Warning)));
        Assert.Single(Directory.GetFiles(dir.Path, SettingsStore.FileName + ".broken-*"));
        // The salvage must only read the damaged file: what is moved aside still equals the bytes
        // written above.
        Assert.Equal(bytes, File.ReadAllBytes(Directory.GetFiles(dir.Path, SettingsStore.FileName + ".broken-*")[0]));

        // What was kept is in the fresh file, and nothing more is told.
        using var again = SettingsStore.Open(dir.Path);
        // The second opening finds the same entries in the same order.
        Assert.Equal(kept, again.AllKeys());
        Assert.False(again.TryTakeNotice(out _));
    }

    /// <summary>A row the store cannot use is skipped with a warning; every other key is kept and the player told once.</summary>
    [Theory]
    // A kind the table's own check refuses makes the file damaged: it is rebuilt from what reads.
    [InlineData("('odd_kind', 'blob', NULL, NULL, NULL)", "unknown kind 'blob'", SettingsStore.NoticeSalvaged)]
    [InlineData("('too_big', 'int', 99999999999, NULL, NULL)", "holds no 32-bit integer", SettingsStore.NoticeRowsSkipped)]
    [InlineData("('no_value', 'int', NULL, NULL, NULL)", "holds no 32-bit integer", SettingsStore.NoticeRowsSkipped)]
    public void RowsThatHoldNothingUsableAreSkippedAndTheRestIsKept(string row, string warning, string told)
    {
        using var dir = new TempFolder();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("key_all_coin", 40);
            store.SetString("key_z", "last");
        }
        using (var raw = new SqliteConnection("Data Source=" + dir.File(SettingsStore.FileName) + ";Pooling=False"))
        {
            raw.Open();
            using var cmd = raw.CreateCommand();
            // Turning the check constraints off, for this connection only, lets in rows the table
            // would refuse, such as one of kind 'blob'. The int 99999999999 is beyond int.MaxValue
            // (2147483647), though SQLite stores it without trouble.
            cmd.CommandText = "PRAGMA ignore_check_constraints = ON; INSERT INTO prefs VALUES " + row;
            cmd.ExecuteNonQuery();
        }
        using var log = PlatformLog.Capture();
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(new[] { "key_all_coin", "key_z" }, reopened.AllKeys().Select(e => e.Key));
        Assert.Equal(40, reopened.GetInt("key_all_coin"));
        Assert.Equal("last", reopened.GetString("key_z"));
        // Only warnings that name a key are counted, since a rebuilt file also brings a warning
        // about the file itself.
        Assert.Contains(warning, Assert.Single(log.Messages(PlatformLog.Level.Warning), m => m.Contains("key '")));
        Assert.True(reopened.TryTakeNotice(out var notice));
        Assert.Equal(told, notice);
        Assert.False(reopened.TryTakeNotice(out _));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsToldOnceAndPlayGoesOnFromWhatWasRead()
    {
        using var dir = new TempFolder();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("key_all_coin", 40);
        }
        // The short busy time keeps the blocked writes below from waiting long for the lock.
        using var game = SettingsStore.OpenFile(dir.File(SettingsStore.FileName), busySeconds: 1);
        // No notice may be waiting yet, so the one taken later can only come from the failed
        // writes.
        Assert.False(game.TryTakeNotice(out _));
        // Another process holds the file for writing: every write of the game fails.
        using var other = new SqliteConnection("Data Source=" + dir.File(SettingsStore.FileName) + ";Pooling=False");
        other.Open();
        // A transaction that is not deferred takes the write lock at once; a deferred one would
        // hold no lock until its first statement, and the game's writes would go through.
        using var hold = other.BeginTransaction(deferred: false);
        using var log = PlatformLog.Capture();
        // False means the value did not reach the file, yet it is kept in memory: the reads below
        // give 41 and 2.
        Assert.False(game.SetInt("key_all_coin", 41));
        Assert.False(game.SetInt("key_current_level", 2));
        Assert.Equal(41, game.GetInt("key_all_coin"));
        Assert.Equal(2, game.GetInt("key_current_level"));
        // Two writes failed, but a single notice is left to take.
        Assert.True(game.TryTakeNotice(out var notice));
        Assert.Equal(SettingsStore.NoticeNotWritten, notice);
        Assert.False(game.TryTakeNotice(out _));
        Assert.NotEmpty(log.Messages(PlatformLog.Level.Error));
        hold.Rollback();

        // Writes work again; a later failure is told again.
        Assert.True(game.SetInt("key_all_coin", 42));
        Assert.False(game.TryTakeNotice(out _));
    }

    [Fact]
    public void AForeignDatabaseIsMovedAsideUntouched()
    {
        using var dir = new TempFolder();
        var path = dir.File(SettingsStore.FileName);
        // With pooling off, disposing the connection really closes the file, so no pooled handle
        // stays on it when the store moves it.
        using (var foreign = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
        {
            foreign.Open();
            using var cmd = foreign.CreateCommand();
            cmd.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 5);";
            cmd.ExecuteNonQuery();
        }

        using var log = PlatformLog.Capture();
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("key_current_level", 4);
        }
        Assert.Contains("not a settings file", Assert.Single(log.Messages(PlatformLog.Level.Warning)));

        var aside = Assert.Single(Directory.GetFiles(dir.Path, SettingsStore.FileName + ".broken-*"));
        using (var moved = new SqliteConnection("Data Source=" + aside + ";Mode=ReadOnly;Pooling=False"))
        {
            moved.Open();
            using var cmd = moved.CreateCommand();
            cmd.CommandText = "SELECT points FROM scores WHERE name = 'ann'";
            // SQLite integers come back as long, hence 5L.
            Assert.Equal(5L, cmd.ExecuteScalar());
        }
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(4, reopened.GetInt("key_current_level"));
        Assert.Empty(log.Messages(PlatformLog.Level.Error));
    }

    [Fact]
    public void OurOwnTableWithAnotherShapeIsMovedAside()
    {
        using var dir = new TempFolder();
        var path = dir.File(SettingsStore.FileName);
        using (var odd = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
        {
            odd.Open();
            using var cmd = odd.CreateCommand();
            // With the store's own application id the file passes as a settings file, so it is the
            // columns of prefs that are refused. The warning therefore differs from the one for a
            // foreign database.
            cmd.CommandText = "PRAGMA application_id = " + SettingsStore.ApplicationId + "; CREATE TABLE prefs (key TEXT, value TEXT);";
            cmd.ExecuteNonQuery();
        }
        using var log = PlatformLog.Capture();
        using var store = SettingsStore.Open(dir.Path);
        Assert.True(store.IsPersistent);
        Assert.Contains("no usable settings table", Assert.Single(log.Messages(PlatformLog.Level.Warning)));
    }

    [Fact]
    public void AnEmptyFileIsTakenAsANewStoreWithoutComplaint()
    {
        using var dir = new TempFolder();
        // A file of zero bytes is a valid empty database to SQLite, so unlike the broken contents
        // it is used in place, with nothing logged or moved aside.
        File.WriteAllBytes(dir.File(SettingsStore.FileName), Array.Empty<byte>());
        using var log = PlatformLog.Capture();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetFloat("volume", 0.75f);
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.Equal(0.75f, store.GetFloat("volume"));
        }
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.broken-*"));
    }

    [Fact]
    public void WhenNoFileCanBeMadeTheStoreStillWorksInMemoryAndSaysSo()
    {
        using var dir = new TempFolder();
        // An ordinary file stands where the data folder should be, so no database can be created
        // beneath it.
        var blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        using var log = PlatformLog.Capture();
        using var store = SettingsStore.Open(blocker);
        Assert.False(store.IsPersistent);
        // Without a file, a write still returns true once memory holds the value; IsPersistent is
        // what tells the caller that it will not last.
        Assert.True(store.SetInt("key_all_coin", 30));
        Assert.Equal(30, store.GetInt("key_all_coin"));
        var error = Assert.Single(log.Messages(PlatformLog.Level.Error));
        Assert.Contains("not-a-folder", error);
        Assert.Contains("will not be saved", error);
    }

    [Fact]
    public void TwoStoresOnOneFileSeeEachOthersWritesWhenOpened()
    {
        using var dir = new TempFolder();
        using var game = SettingsStore.Open(dir.Path);
        game.SetInt("key_all_coin", 99);
        // Opened after the write of 99, while the first store is still open, so the value must
        // come from the shared file.
        using var tool = SettingsStore.Open(dir.Path);
        Assert.True(tool.IsPersistent);
        Assert.Equal(99, tool.GetInt("key_all_coin"));
        Assert.True(tool.SetInt("key_current_level", 5));
        // The first store writes again after the second has, which works only if neither keeps the
        // file locked between writes.
        Assert.True(game.SetInt("key_select_map", 5));
    }

    [Fact]
    public void TheFileIsKeptInWriteAheadModeSoWritesAreCommittedAsTheyHappen()
    {
        using var dir = new TempFolder();
        using var store = SettingsStore.Open(dir.Path);
        Assert.True(store.SetInt("key_all_coin", 12));
        // Read with a second connection while the store is still open: the value must already be in the file.
        using var other = new SqliteConnection("Data Source=" + dir.File(SettingsStore.FileName) + ";Mode=ReadOnly;Pooling=False");
        other.Open();
        using var cmd = other.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        // Write-ahead mode is recorded in the database file, so this separate read-only connection
        // reports it too.
        Assert.Equal("wal", cmd.ExecuteScalar());
        cmd.CommandText = "SELECT int_value FROM prefs WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", "key_all_coin");
        Assert.Equal(12L, cmd.ExecuteScalar());
    }

    // Each case: a store holding "coins" = 5, one operation, and how often the store tells of a change.
    public static TheoryData<string, int> ChangeCases => new()
    {
        { "write another value", 1 },
        { "write the same value", 0 },
        { "write a new key", 1 },
        { "write a float over the int", 1 },
        { "delete the key", 1 },
        { "delete a key it lacks", 0 },
        { "delete all", 1 },
        { "batch of two writes", 2 },
    };

    [Theory]
    [MemberData(nameof(ChangeCases))]
    public void TheStoreTellsOfEveryChangeOfAValueAndOfNothingElse(string operation, int told)
    {
        // The same counts must hold with and without a file behind the store.
        foreach (var persistent in new[] { false, true })
        {
            using var dir = new TempFolder();
            using var store = persistent ? SettingsStore.Open(dir.Path) : SettingsStore.InMemory();
            // Written before the handler is attached, so it is not counted.
            store.SetInt("coins", 5);
            var count = 0;
            var seen = -1;
            store.Changed += () =>
            {
                count++;
                // Told after the change: what listens reads the new value.
                seen = store.GetInt("coins", -1);
            };
            switch (operation)
            {
                case "write another value":
                    store.SetInt("coins", 6);
                    break;
                case "write the same value":
                    store.SetInt("coins", 5);
                    break;
                case "write a new key":
                    store.SetString("name", "Mila");
                    break;
                case "write a float over the int":
                    // The number is equal but the kind changes from int to float, and that counts
                    // as a change.
                    store.SetFloat("coins", 5f);
                    break;
                case "delete the key":
                    store.DeleteKey("coins");
                    break;
                case "delete a key it lacks":
                    store.DeleteKey("lives");
                    break;
                case "delete all":
                    store.DeleteAll();
                    break;
                case "batch of two writes":
                    // 5 to 7 and 7 to 8 are two changes, and the batch does not fold them into
                    // one; the handler last sees 8.
                    using (store.Batch())
                    {
                        store.SetInt("coins", 7);
                        store.SetInt("coins", 8);
                    }
                    break;
            }
            Assert.Equal(told, count);
            if (told > 0)
            {
                // Compares the handler's last reading with the store's final state: 6 after
                // another value, 5 after a new key, and -1 once "coins" is deleted or has become a
                // float.
                Assert.Equal(store.GetInt("coins", -1), seen);
            }
        }
    }
}
