/*
 * Drives the window's save cards without a window: the tests hand keys and presses to SaveCards
 * themselves, over a real SQLite store, a GameHost with its first scene loaded, and a string field
 * in place of the clipboard. The constructor builds a fresh airport at level 14 for each test,
 * under a clock set to a fixed time so that file names and ages can be predicted. A test then
 * presses a shortcut, reads the card's title, lines and button texts, confirms or escapes, and
 * looks at both the store and the backup shelf. After a confirmation, frames are run until the
 * card is gone.
 */
using System.Diagnostics;
using System.Text;
using Skyhub.Desktop.Window;
using Skyhub.Game.Building;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>The window's save shortcuts and cards, on the real airport and a real save, with a clipboard of text.</summary>
[Collection("Game")]
public sealed class SaveCardsTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly DataFolder folder;
    private readonly SqlitePreferenceStore store;
    private readonly SaveKeeper keeper;
    private readonly GameHost host;
    private readonly SaveCards cards;
    private string? clipboard;

    public SaveCardsTests()
    {
        folder = new DataFolder(dir.Path);
        store = SqlitePreferenceStore.Open(folder);
        // Written before the scene is loaded below, so the airport starts from a level 14 save.
        store.SetInt("Level", 14);
        host = new GameHost(store, seed: 1, clock: new LocalClock(new DateTime(2025, 1, 7, 9, 30, 0)));
        keeper = new SaveKeeper(folder, host.Clock);
        host.Saves = keeper;
        var settings = new SkyhubSettings();
        SceneRegistry.Register(host, settings);
        host.LoadSceneNow(0);
        // Both clipboard delegates work on the field: a test reads there what an export wrote, or
        // puts there what an import is to find.
        cards = new SaveCards(host, settings, store, keeper, folder, () => clipboard, text => clipboard = text);
    }

    /// <summary>
    /// Only control is let go here. The key itself is left to the cards, and the export test checks
    /// that E is no longer down afterwards.
    /// </summary>
    private void Press(Key key, bool control = false)
    {
        host.Input.PressKey(key);
        if (control) host.Input.HoldKey(Key.LeftControl);
        cards.Keys(host.Input);
        host.Input.ReleaseKey(Key.LeftControl);
    }

    /// <summary>Frames go on, as in the window, until the card is gone.</summary>
    private void UntilClosed()
    {
        // The limit is wall time, not a count of frames; a card still open then fails the test
        // with its title.
        var waited = Stopwatch.StartNew();
        while (cards.Covering && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            cards.Tick();
            host.Frame(1f / 60f);
        }
        Assert.False(cards.Covering, cards.Title);
    }

    [Fact]
    public void CtrlEExportsAndCtrlIBringsTheExportBackAfterABackupOfTheSaveItReplaces()
    {
        Press(Key.E, control: true);
        string export = Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, ExportFolder.FolderName)));
        Assert.Equal("skyhub-20250107-093000.txt", Path.GetFileName(export));
        Assert.Equal(File.ReadAllText(export), clipboard);
        Assert.Contains(export, cards.TakeNotice());
        Assert.False(host.Input.KeyDown(Key.E));

        // The save moves on to level 2 while the clipboard still holds level 14, so the import has
        // something to replace.
        store.SetInt("Level", 2);
        Press(Key.I, control: true);
        Assert.Equal("IMPORT THIS SAVE?", cards.Title);
        Assert.Contains("Level 14", cards.Lines);
        Assert.Equal("IMPORT", cards.ConfirmText);

        Press(Key.Enter);
        UntilClosed();

        Assert.Equal(14, store.GetInt("Level"));
        Assert.Equal(14, LevelSystem.Level);
        // The one import backup must hold level 2, the value from just before the import.
        var shelf = new BackupShelf(folder);
        var before = Assert.Single(shelf.List(), b => b.Kind == "import");
        Assert.Equal(2, shelf.Read(before).Single(e => e.Key == "Level").Value);
        Assert.Contains(before.FileName, cards.TakeNotice());
    }

    /// <summary>
    /// Text that begins as a save is refused with its own reason; other text, or no text, is
    /// treated as nothing to import. The second row has no checksum either, yet is reported as
    /// newer: the version is judged before completeness.
    /// </summary>
    public static TheoryData<string?, string, string> NoGoodExports => new()
    {
        { "skyhub-save 1\n\"Level\" int 99\nsha256 00\n", "CANNOT IMPORT", "cut short" },
        { "skyhub-save 9\n", "CANNOT IMPORT", "newer Skyhub" },
        // Whole, its checksum made again, but a balance no income would ever change.
        { Encoding.UTF8.GetString(SaveText.Write([new("Level", 20), new("Money", float.NaN)])), "CANNOT IMPORT", "\"Money\" is not a number (NaN)" },
        { "a shopping list", "NOTHING TO IMPORT", "Copy a Skyhub export" },
        { null, "NOTHING TO IMPORT", "Copy a Skyhub export" },
    };

    [Theory]
    [MemberData(nameof(NoGoodExports))]
    public void CtrlIRefusesWhatIsNoGoodExportAndEscLeavesTheSaveAsItWas(string? text, string title, string why)
    {
        clipboard = text;
        Press(Key.I, control: true);
        Assert.Equal(title, cards.Title);
        Assert.Contains(why, Assert.Single(cards.Lines));
        // Without a confirm text the card offers no way on to an import.
        Assert.Null(cards.ConfirmText);

        Press(Key.Escape);
        Assert.False(cards.Covering);
        Assert.Equal(14, store.GetInt("Level"));
        Assert.Empty(new BackupShelf(folder).List());
    }

    [Fact]
    public async Task TheRestoreOfferNamesTheNewestGoodBackupAndItsButtonRestoresIt()
    {
        // The restore point keeps level 14; the level 1 and the two hours that follow give the
        // button its "level 14, 2 h ago".
        await keeper.RestorePoint("prestige");
        store.SetInt("Level", 1);
        host.Clock.Advance(TimeSpan.FromHours(2));

        cards.OfferRestore();
        Assert.Equal("Restore: level 14, 2 h ago", cards.ConfirmText);
        Assert.Equal("START FRESH", cards.CancelText);
        cards.Press(SaveCards.ConfirmButton.Centre);
        UntilClosed();

        Assert.Equal(14, store.GetInt("Level"));
        Assert.Equal(14, LevelSystem.Level);
    }

    public void Dispose()
    {
        // The folder goes last, after the keeper and the store that work in it.
        keeper.Dispose();
        store.Dispose();
        dir.Dispose();
    }
}
