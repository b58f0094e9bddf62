using System.Reflection;
using Microsoft.Data.Sqlite;
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Storage;

/// <summary>
/// Makes a store's file refuse writes the way a read-only file or a full disk does, through SQLite settings
/// of the store's own connection (they hold for one connection only, and the store keeps it private).
/// </summary>
public static class StoreFaults
{
    public static void ReadOnly(SqlitePreferenceStore store) => Execute(store, "PRAGMA query_only = 1");

    /// <summary>No page may be added to the file, as on a disk with no room left.</summary>
    public static void Full(SqlitePreferenceStore store) =>
        Execute(store, $"PRAGMA max_page_count = {Execute(store, "PRAGMA page_count")}");

    public static void Mend(SqlitePreferenceStore store)
    {
        Execute(store, "PRAGMA query_only = 0");
        Execute(store, "PRAGMA max_page_count = 1000000000");
    }

    private static object? Execute(SqlitePreferenceStore store, string sql)
    {
        var field = typeof(SqlitePreferenceStore).GetField("connection", BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new InvalidOperationException("The store no longer keeps its connection in the field this helper reads.");
        using var command = ((SqliteConnection)field.GetValue(store)!).CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
