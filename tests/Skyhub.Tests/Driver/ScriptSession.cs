using System.Text.Json;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

/// <summary>
/// A driver script run in parts over one fresh store, so a test can step in between where the game has
/// no button for it yet.
/// </summary>
public sealed class ScriptSession : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly SqlitePreferenceStore store;
    private readonly StringWriter output = new();
    private readonly ScriptRunner runner;
    private int read;

    public ScriptSession()
    {
        store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var host = new GameHost(store, seed: 1);
        SceneRegistry.Register(host);
        runner = new ScriptRunner(new HeadlessHost(host), output);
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
        store.Dispose();
        dir.Dispose();
    }
}
