/*
 * Exercises SqlitePreferenceStore on real prefs.db files: typed values and defaults, one open
 * store per folder, setting aside files it cannot use, and holding on to writes the file refuses.
 * xUnit builds a new instance for each case, so each starts with an empty folder, and closing and
 * reopening within a test shows what reached the disk. SavedOnDisk looks at the file over a second
 * connection, independently of the store's own view, and MovedFiles lists the databases set aside.
 * StoreFaults makes the store's own connection refuse writes, and its Mend lifts that.
 */
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the directory already exists when
    /// its path goes to DataFolder.
    /// </summary>
    private readonly TempFolder temp = new();
    private readonly DataFolder folder;

    public SqlitePreferenceStoreTests() => folder = new DataFolder(temp.Path);

    /// <summary>
    /// Runs after the test method, whose own using declarations have closed the store by then, so
    /// the folder is deleted with no database open in it.
    /// </summary>
    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Values that a detour through text or a loose comparison could change: -0f differs from 0f in
    /// its sign bit alone, 1e-45f is the smallest subnormal, 1.17549435e-38f the smallest normal
    /// number, and 0x7FC0_1234 is a NaN with extra payload bits.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 0.039f, 1e-45f, -1e-45f, 1.17549435e-38f, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234),
        42f, 123456.789f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBitAfterReopening(float value)
    {
        using (var store = SqlitePreferenceStore.Open(folder))
        {
            store.SetFloat("Money", value);
            // Compared as bits because float equality is too lenient here: it takes -0f
            // (0x80000000) for 0f (0x00000000), and Equals takes one NaN for another whatever the
            // payload.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("Money")));
        }
        // The block above has to end first: a folder takes one open store at a time, and a second
        // Open would throw.
        using var reopened = SqlitePreferenceStore.Open(folder);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("Money")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntsComeBackAfterReopening(int value)
    {
        using (var store = SqlitePreferenceStore.Open(folder))
            store.SetInt("Level", value);
        using var reopened = SqlitePreferenceStore.Open(folder);
        Assert.Equal(value, reopened.GetInt("Level"));
    }

    /// <summary>
    /// Covers the empty string, quotes and SQL that would break a statement put together from text,
    /// characters beyond 16 bits, and an embedded NUL, where a value handled as a C string would be
    /// cut to "line", a break and "break".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12/18/2024 9:43:00 AM")]
    [InlineData("quote ' and \" and ; DROP TABLE prefs; --")]
    [InlineData("ünïcødé ✈ 飞机 \U0001F6EB")]
    [InlineData("line\nbreak\0nul")]
    public void StringsComeBackAfterReopening(string value)
    {
        using (var store = SqlitePreferenceStore.Open(folder))
            store.SetString("LastSession", value);
        using var reopened = SqlitePreferenceStore.Open(folder);
        // The default "missing" tells a lost key from a stored empty string, since GetString
        // without a default gives "" for both.
        Assert.Equal(value, reopened.GetString("LastSession", "missing"));
    }

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(1, store.GetInt("Level", 1));
        Assert.Equal(0f, store.GetFloat("Money"));
        Assert.Equal(42f, store.GetFloat("TargetMoney", 42f));
        Assert.Equal("", store.GetString("LastSession"));
        Assert.Equal("none", store.GetString("LastSession", "none"));
        Assert.False(store.HasKey("Level"));
        Assert.Null(store.RecoveryNotice);
    }

    [Fact]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        store.SetInt("I", 7);
        store.SetFloat("F", 2.5f);
        store.SetString("S", "3");

        Assert.Equal(-1f, store.GetFloat("I", -1f));
        Assert.Equal("d", store.GetString("I", "d"));
        Assert.Equal(-1, store.GetInt("F", -1));
        Assert.Equal("d", store.GetString("F", "d"));
        Assert.Equal(-1, store.GetInt("S", -1));
        Assert.Equal(-1f, store.GetFloat("S", -1f));
    }

    [Fact]
    public void AWriteReplacesTheValueAndItsType()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        store.SetInt("Key", 5);
        store.SetInt("Key", 6);
        Assert.Equal(6, store.GetInt("Key"));
        store.SetFloat("Key", 1.5f);
        Assert.Equal(1.5f, store.GetFloat("Key"));
        // The key now holds a float, so the int read falls back to 0 rather than to the earlier 6
        // or a truncated 1. The single Dump entry shows that there is one row for a key, not one
        // for each type.
        Assert.Equal(0, store.GetInt("Key"));
        Assert.Single(store.Dump());
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        store.SetInt("Level", 3);
        Assert.False(store.HasKey("level"));
        store.SetInt("level", 4);
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal(4, store.GetInt("level"));
    }

    [Fact]
    public void DumpListsEveryKeyWithItsTypedValueInKeyOrder()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        store.SetInt("RunwayLevel10", 3);
        store.SetString("LastSession", "then");
        store.SetFloat("Money", 12.5f);
        store.SetInt("RunwayLevel2", 9);

        // Keys sort by character, not by number: "RunwayLevel10" precedes "RunwayLevel2" because
        // '1' is less than '2'. The values are compared as boxed objects, so their types count
        // too: 12.5f must come back as a float and 3 as an int.
        Assert.Equal(
            new KeyValuePair<string, object>[]
            {
                new("LastSession", "then"), new("Money", 12.5f), new("RunwayLevel10", 3), new("RunwayLevel2", 9),
            },
            store.Dump());
    }

    [Fact]
    public void DeleteAllRemovesEveryKeyForGood()
    {
        using (var store = SqlitePreferenceStore.Open(folder))
        {
            store.SetInt("GameRated", 1);
            store.SetInt("Vibro", 0);
            store.SetString("LastSession", "x");
            store.DeleteAll();
            Assert.False(store.HasKey("GameRated"));
            // Vibro was stored as 0, so getting the default 1 proves that the key is gone and not
            // merely reset.
            Assert.Equal(1, store.GetInt("Vibro", 1));
            Assert.Empty(store.Dump());
            // Written after the erase, so that the reopened store shows two things at once: the
            // old keys stay away, and the erase does not take later writes with it.
            store.SetInt("Level", 2);
        }
        using var reopened = SqlitePreferenceStore.Open(folder);
        Assert.Equal(new KeyValuePair<string, object>[] { new("Level", 2) }, reopened.Dump());
    }

    [Fact]
    public void EveryWriteIsInTheFileBeforeTheStoreCloses()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        store.SetFloat("Money", 99.25f);

        // A second, independent connection sees the committed row while the store is still open.
        using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={temp.File("prefs.db")};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs WHERE key = 'Money'";
        // SQLite integers arrive as long, and the comparison is between boxed objects, so a plain
        // int 1 would not match.
        Assert.Equal(1L, command.ExecuteScalar());
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderIsRefusedUntilTheFirstCloses()
    {
        var first = SqlitePreferenceStore.Open(folder);
        var refused = Assert.Throws<DataFolderException>(() => SqlitePreferenceStore.Open(folder));
        Assert.Contains("already running", refused.Message);
        Assert.Contains(folder.Path, refused.Message);

        // Disposing the first store is what gives the folder up; until then Open throws, even
        // within the same process.
        first.Dispose();
        using var second = SqlitePreferenceStore.Open(folder);
        Assert.False(second.HasKey("Level"));
    }

    [Fact]
    public void AGarbageFileIsMovedAsideAndAFreshStoreStarts()
    {
        byte[] garbage = new byte[8192];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(temp.File("prefs.db"), garbage);
        // The -wal companion has to move along with its database. Left behind, it would lie beside
        // the new prefs.db under the very name where SQLite looks for that file's log.
        File.WriteAllBytes(temp.File("prefs.db-wal"), [1, 2, 3]);

        using var store = SqlitePreferenceStore.Open(folder);

        string moved = Assert.Single(MovedFiles());
        Assert.Equal(garbage, File.ReadAllBytes(moved));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(moved + "-wal"));
        Assert.Empty(store.Dump());
        Assert.NotNull(store.RecoveryNotice);
        Assert.Contains(moved, store.RecoveryNotice?.Text);

        store.SetInt("Level", 2);
        Assert.Equal(2, store.GetInt("Level"));
    }

    [Fact]
    public void ADamagedPageIsMovedAsideToo()
    {
        using (var store = SqlitePreferenceStore.Open(folder))
        {
            // 500 values of 100 characters make at least 50,000 bytes, more than twelve pages of
            // 4096, so there is a second page to damage. The store is closed before the file is
            // read and rewritten.
            for (int i = 0; i < 500; i++)
                store.SetString("Key" + i, new string('x', 100));
        }
        string file = temp.File("prefs.db");
        byte[] bytes = File.ReadAllBytes(file);
        Assert.True(bytes.Length > 3 * 4096);
        // Scribble over the second page, leaving the header that makes it look like a database.
        new Random(3).NextBytes(bytes.AsSpan(4096, 4096));
        File.WriteAllBytes(file, bytes);

        using var reopened = SqlitePreferenceStore.Open(folder);

        Assert.NotNull(reopened.RecoveryNotice);
        Assert.Empty(reopened.Dump());
        Assert.Single(MovedFiles());
    }

    [Fact]
    public void TwoRecoveriesInOneSecondKeepBothOldFiles()
    {
        // Each round overwrites the fresh prefs.db left by the one before, whose store is disposed
        // at the end of the loop body. If both rounds chose the same name for the old file, one of
        // the two texts would be missing below.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(temp.File("prefs.db"), "not a database " + i);
            using var store = SqlitePreferenceStore.Open(folder);
            Assert.NotNull(store.RecoveryNotice);
        }
        // Sorted because Directory.GetFiles promises no order.
        Assert.Equal(
            new[] { "not a database 0", "not a database 1" },
            MovedFiles().Select(File.ReadAllText).Order().ToArray());
    }

    /// <summary>
    /// The table shape that the store accepts as its own. The cases below add to it to show that
    /// one extra table, an index or another application_id is enough for the file to count as
    /// foreign.
    /// </summary>
    private const string OurTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)";

    /// <summary>
    /// The right column names are not enough either: the second case has them without the key and
    /// NOT NULL constraints, and the third offers them through a view.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('Money', 5)")]
    [InlineData("CREATE TABLE prefs (key TEXT, type TEXT, value); INSERT INTO prefs VALUES ('Level', 'int', 3)")]
    [InlineData("CREATE TABLE t (k, ty, v); CREATE VIEW prefs (key, type, value) AS SELECT k, ty, v FROM t")]
    [InlineData("CREATE TABLE songs (title TEXT); CREATE TABLE albums (name TEXT); INSERT INTO songs VALUES ('x')")]
    [InlineData(OurTable + "; CREATE TABLE songs (title TEXT)")]
    [InlineData(OurTable + "; CREATE INDEX by_type ON prefs (type)")]
    [InlineData(OurTable + "; PRAGMA application_id = 1")]
    public void ADatabaseOfAnotherShapeIsMovedAsideUntouchedAndAFreshStoreStarts(string sql)
    {
        string file = temp.File("prefs.db");
        Execute(file, sql);
        // Taken after Execute has closed its connection, so the bytes are final. Comparing them
        // with the moved file shows that the store's inspection wrote nothing into a database that
        // is not its own.
        byte[] before = File.ReadAllBytes(file);

        using (var store = SqlitePreferenceStore.Open(folder))
        {
            string moved = Assert.Single(MovedFiles());
            Assert.Equal(before, File.ReadAllBytes(moved));
            Assert.Contains("not a Skyhub save", store.RecoveryNotice?.Text);
            Assert.Contains(moved, store.RecoveryNotice?.Text);
            Assert.Empty(store.Dump());
            store.SetInt("Level", 2);
        }
        using var reopened = SqlitePreferenceStore.Open(folder);
        // The fresh file must pass the same check that turned the old one away, or each start
        // would set the player's progress aside again.
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(2, reopened.GetInt("Level"));
    }

    /// <summary>
    /// Null stands for a file of zero bytes, which SQLite opens as an empty database. The other
    /// cases leave application_id at its default of 0, so the table's shape alone has to identify
    /// them.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(OurTable, 0)]
    [InlineData(OurTable + "; INSERT INTO prefs VALUES ('Level', 'int', 7), ('Name', 'string', 'x')", 2)]
    public void AnEmptyFileOrAnUnmarkedSaveOfOursIsKept(string? sql, int keys)
    {
        string file = temp.File("prefs.db");
        if (sql == null) File.WriteAllBytes(file, []);
        else Execute(file, sql);

        using (var store = SqlitePreferenceStore.Open(folder))
        {
            Assert.Null(store.RecoveryNotice);
            Assert.Equal(keys, store.Dump().Count);
        }
        Assert.Empty(MovedFiles());
    }

    /// <summary>
    /// Refuse turns these names into a fault: "full" stops the file from growing, and the other
    /// makes the connection read-only.
    /// </summary>
    public static TheoryData<string> Faults => new() { "read-only", "full" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void WritesTheFileRefusesAreKeptAndSavedWhenItTakesWritesAgain(string fault)
    {
        var stops = new List<string>();
        using (var store = SqlitePreferenceStore.Open(folder))
        {
            store.SavingStopped += stops.Add;
            // These two values reach the disk before the fault sets in and are what SavedOnDisk
            // must still find during it.
            store.SetInt("Level", 3);
            store.SetFloat("Money", 1f);
            Refuse(store, fault);

            // A value that needs new pages, so that a full file refuses it too.
            store.SetString("Log", new string('x', 20_000));
            store.SetFloat("Money", 5f);
            store.SetInt("Level", 4);

            // Reads, HasKey and Dump answer with the newest values although the file has refused
            // them, so play goes on as if they had been saved.
            Assert.Equal(4, store.GetInt("Level"));
            Assert.Equal(5f, store.GetFloat("Money"));
            Assert.True(store.HasKey("Log"));
            Assert.Equal(3, store.Dump().Count);
            Assert.StartsWith("Progress cannot be saved: ", store.SaveProblem?.Text);
            // SQLite's own wording: "database or disk is full" for the one, "attempt to write a
            // readonly database" for the other.
            Assert.Contains(fault == "full" ? "full" : "readonly", store.SaveProblem?.Text);
            // Three writes were refused, but the event was raised once, with the same text that
            // SaveProblem shows.
            Assert.Equal(new[] { store.SaveProblem?.Text }, stops);
            // In the full case the new Money and Level would need no extra page, yet the old
            // values must still be on disk: smaller writes do not slip in ahead of the refused
            // Log.
            Assert.Equal("Level=3 Money=1", SavedOnDisk());

            StoreFaults.Mend(store);
            // Mend saves nothing by itself; it is this next write that carries the waiting values
            // into the file with it.
            store.SetInt("Stage", 1);

            Assert.Null(store.SaveProblem);
            Assert.Equal("Level=4 Log=x Money=5 Stage=1", SavedOnDisk());
        }
        // Neither the recovery nor the close raises the event again.
        Assert.Single(stops);
    }

    [Fact]
    public void AnEraseTheFileRefusesStillErasesAndIsDoneWhenItTakesWritesAgain()
    {
        using var store = SqlitePreferenceStore.Open(folder);
        store.SetInt("Level", 3);
        store.SetInt("GameRated", 1);
        StoreFaults.ReadOnly(store);

        store.DeleteAll();
        store.SetInt("Level", 1);

        Assert.False(store.HasKey("GameRated"));
        Assert.Equal(new KeyValuePair<string, object>[] { new("Level", 1) }, store.Dump());
        // The erase holds in the store's view alone so far; the file keeps both old rows.
        Assert.Equal("GameRated=1 Level=3", SavedOnDisk());

        StoreFaults.Mend(store);
        store.SetInt("Stage", 2);
        // The order has to survive the wait. Without the erase GameRated would still be here, and
        // with the erase applied after the waiting write Level=1 would be gone.
        Assert.Equal("Level=1 Stage=2", SavedOnDisk());
    }

    [Fact]
    public void ClosingMakesALastTryAtWhatTheFileRefused()
    {
        // Declared outside the using block so that LostAtClose can be read after Dispose has set
        // it.
        var store = SqlitePreferenceStore.Open(folder);
        using (store)
        {
            StoreFaults.ReadOnly(store);
            store.SetInt("Level", 5);
            // No write follows the mending, so Level=5 can reach the file through Dispose alone.
            StoreFaults.Mend(store);
        }
        Assert.Equal("Level=5", SavedOnDisk());
        Assert.Null(store.LostAtClose);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void WhatTheFileStillRefusesAtClosingIsSaidLostAndWhatWasSavedStays(string fault)
    {
        var store = SqlitePreferenceStore.Open(folder);
        using (store)
        {
            store.SetInt("Level", 3);
            Refuse(store, fault);
            store.SetString("Log", new string('x', 20_000));
            store.SetInt("Level", 4);
        }
        Assert.StartsWith("the progress made since saving stopped is lost: ", store.LostAtClose);
        Assert.Contains(temp.File("prefs.db"), store.LostAtClose);
        Assert.Equal("Level=3", SavedOnDisk());
        // The log must be absent or empty: the saved Level=3 then stands in prefs.db itself, with
        // nothing left over to be replayed at the next opening.
        Assert.False(File.Exists(temp.File("prefs.db-wal")) && new FileInfo(temp.File("prefs.db-wal")).Length > 0);
    }

    private static void Refuse(SqlitePreferenceStore store, string fault)
    {
        if (fault == "full") StoreFaults.Full(store);
        else StoreFaults.ReadOnly(store);
    }

    /// <summary>What another reader finds in the file: each key with the start of its value.</summary>
    private string SavedOnDisk()
    {
        // Read-only, so that looking cannot alter what is tested, and unpooled, so that disposing
        // really closes the file instead of keeping it open for reuse.
        using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={temp.File("prefs.db")};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var rows = command.ExecuteReader();
        var saved = new List<string>();
        while (rows.Read())
        {
            // A float is stored as the integer of its bits, so 1f lies in the file as 1065353216
            // and is turned back here to print "1". Text is cut to its first character, which
            // makes the 20,000 x's read "Log=x"; an empty string would throw.
            string value = rows.GetString(1) switch
            {
                "float" => BitConverter.Int32BitsToSingle((int)rows.GetInt64(2)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "int" => rows.GetInt64(2).ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => rows.GetString(2)[..1],
            };
            saved.Add($"{rows.GetString(0)}={value}");
        }
        return string.Join(' ', saved);
    }

    private static void Execute(string file, string sql)
    {
        // Opening creates the file if it is missing. Without pooling the connection is truly
        // closed on return, so a test can read the file's bytes or hand it to the store.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The old databases moved aside, without their -wal and -shm companions.</summary>
    private string[] MovedFiles() =>
        Directory.GetFiles(temp.Path, "prefs.db.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
}
