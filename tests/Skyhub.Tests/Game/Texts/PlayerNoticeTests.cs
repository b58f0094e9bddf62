/*
 * Provokes faults in the save and settings files and checks the notice each one raises. Raise
 * plants a fault in a temporary folder, runs the loader that meets it, and returns the notice with
 * a path its text must contain. ReadsInEveryLanguage then renders that notice once per language
 * and compares it with the notice's own English text.
 */
using Microsoft.Data.Sqlite;
using Skyhub.Game.Texts;
using Skyhub.Platform.Input;
using Skyhub.Platform.Notices;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Texts;

/// <summary>The platform's notices as the banner shows them, read through the string table.</summary>
public sealed class PlayerNoticeTests
{
    public static TheoryData<string, string> StartNotices => new()
    {
        { "damaged save", "Notice.SaveUnreadable" },
        { "not a save", "Notice.NotASave" },
        { "settings not JSON", "Notice.SettingsUnusable" },
        { "settings entry left out", "Notice.SettingsLeftOut" },
        { "services entry unusable", "Notice.SettingsUnusable" },
    };

    [Theory]
    [MemberData(nameof(StartNotices))]
    public void AStartNoticeReadsInEveryLanguageAndInEnglishAsTheLogWritesIt(string fault, string key)
    {
        using var dir = new TempFolder();
        var (notice, file) = Raise(fault, dir);
        // The null-conditional makes a missing notice fail here with the expected key in the
        // message, before the next line relies on it.
        Assert.Equal(key, notice?.Key);
        ReadsInEveryLanguage(notice!, file);
    }

    /// <summary>English word for word as the log writes it; every other language its own words around the same file.</summary>
    internal static void ReadsInEveryLanguage(PlayerNotice notice, string file)
    {
        foreach (var language in Language.All)
            using (new LanguageScope(language.Code))
            {
                var shown = NoticeText.Of(notice);
                Assert.Contains(file, shown);
                if (language == Language.English) Assert.Equal(notice.Text, shown);
                else Assert.NotEqual(notice.Text, shown);
            }
    }

    private static (PlayerNotice? Notice, string File) Raise(string fault, TempFolder dir)
    {
        var settings = dir.File("settings.json");
        switch (fault)
        {
            case "damaged save":
                // A file of zeros has no SQLite header, so it can't be opened as a database at
                // all.
                File.WriteAllBytes(dir.File("prefs.db"), new byte[4096]);
                return Opened(dir);
            case "not a save":
                // Without pooling, disposing the connection really closes the file, so no handle
                // is left on it when the store opens it and moves it aside.
                using (var connection = new SqliteConnection($"Data Source={dir.File("prefs.db")};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // A healthy database with a foreign table, which must be told apart from a
                    // damaged one.
                    command.CommandText = "CREATE TABLE songs (title TEXT)";
                    command.ExecuteNonQuery();
                }
                return Opened(dir);
            case "settings not JSON":
                File.WriteAllText(settings, "{");
                return (SettingsJson.Read(settings).Notice, settings);
            case "settings entry left out":
                // Valid JSON with one key given twice: the notice concerns that entry, not the
                // whole file.
                File.WriteAllText(settings, """{"notation": "full", "notation": "full"}""");
                return (SettingsJson.Read(settings).Notice, settings);
            default:
                // This file parses, but a number stands as the key, so the notice comes from the
                // services loader and not from SettingsJson. A fault name without a case of its
                // own lands here too.
                File.WriteAllText(settings, """{"adServiceKey": 5}""");
                return (ServiceSettingsFile.Load(SettingsJson.Read(settings), keyOverride: null).Notice, settings);
        }
    }

    // The notice names the file moved aside, which sits beside the save.
    private static (PlayerNotice? Notice, string File) Opened(TempFolder dir)
    {
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        return (store.RecoveryNotice, dir.Path);
    }
}
