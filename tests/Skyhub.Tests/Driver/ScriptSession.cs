using System.Text.Json;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Tests.Game;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

/// <summary>
/// A driver script run in parts over one fresh store, so a test can step in between where the game has
/// no button for it yet; with <c>backups</c>, the save is backed up as the game's is.
/// </summary>
public sealed class ScriptSession : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly SqlitePreferenceStore store;
    private readonly GameFixture game;
    private SaveKeeper? keeper;

    public readonly DataFolder Folder;

    /// <summary>Stands still until a script moves it, so a time away is exactly what the script said, to the second.</summary>
    public readonly LocalClock Clock = new(new DateTime(2025, 6, 11, 9, 30, 0, DateTimeKind.Local));

    public ScriptSession(bool backups = false)
    {
        Folder = new DataFolder(dir.Path);
        store = SqlitePreferenceStore.Open(Folder);
        game = new GameFixture(store, clock: Clock, start: false);
        if (backups) game.Host.Saves = keeper = new SaveKeeper(Folder, game.Host.Clock);
    }

    public IPreferenceStore Prefs => store;

    /// <summary>Waits for the backups under way and makes no more.</summary>
    public BackupShelf FinishBackups()
    {
        keeper?.Dispose();
        keeper = null;
        return new BackupShelf(Folder);
    }

    /// <summary>Runs the lines and returns what they printed.</summary>
    public List<string> Run(string script) => game.Run(script).ToList();

    public static JsonElement Json(string line) => JsonDocument.Parse(line).RootElement;

    public void Dispose()
    {
        keeper?.Dispose();
        store.Dispose();
        dir.Dispose();
    }
}
