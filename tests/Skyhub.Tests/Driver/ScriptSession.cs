using System.Text.Json;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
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
    private readonly StringWriter output = new();
    private readonly ScriptRunner runner;
    private SaveKeeper? keeper;
    private int read;

    public readonly DataFolder Folder;

    public ScriptSession(bool backups = false)
    {
        Folder = new DataFolder(dir.Path);
        store = SqlitePreferenceStore.Open(Folder);
        var host = new GameHost(store, seed: 1);
        if (backups) host.Saves = keeper = new SaveKeeper(Folder, host.Clock);
        SceneRegistry.Register(host);
        runner = new ScriptRunner(new HeadlessHost(host), output);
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
    public List<string> Run(string script)
    {
        runner.Run(new StringReader(script));
        var all = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var lines = all.Skip(read).ToList();
        read = all.Length;
        return lines;
    }

    public static JsonElement Json(string line) => JsonDocument.Parse(line).RootElement;

    public void Dispose()
    {
        keeper?.Dispose();
        store.Dispose();
        dir.Dispose();
    }
}
