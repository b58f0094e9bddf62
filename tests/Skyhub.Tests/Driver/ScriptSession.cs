using System.Text.Json;
using Skyhub.Tests.Game;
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
    private readonly GameFixture game;

    public ScriptSession()
    {
        store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        game = new GameFixture(store, start: false);
    }

    /// <summary>Runs the lines and returns what they printed.</summary>
    public List<string> Run(string script) => game.Run(script).ToList();

    public static JsonElement Json(string line) => JsonDocument.Parse(line).RootElement;

    public void Dispose()
    {
        store.Dispose();
        dir.Dispose();
    }
}
