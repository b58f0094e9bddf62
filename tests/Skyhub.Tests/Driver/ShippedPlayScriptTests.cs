/*
 * Checks the commands of a shipped script first, then plays it in a fresh game over a SQLite store
 * in a temporary folder. The script's two dumps, before and after the second runway is bought, are
 * the evidence.
 */
using System.Text.Json;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Game;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class ShippedPlayScriptTests
{
    /// <summary>Each shipped script plays a fresh game to the second runway with one way of playing alone: no click, tap or drag.</summary>
    [Theory]
    [InlineData("keyboard-play.txt", "key hold")]
    [InlineData("pad-play.txt", "pad frames")]
    public void TheShippedScriptPlaysToTheSecondRunwayAlone(string file, string playedWith)
    {
        var script = File.ReadAllText(Path.Combine(RepoRoot.Path, "scripts", file));
        // "key hold" adds two permitted commands, key and hold, to the four common ones.
        var allowed = new[] { "ads", "start", "step", "dump" }.Concat(playedWith.Split(' ')).ToArray();
        foreach (var line in script.Split('\n'))
        {
            // Text after # is dropped and blank lines are passed over, so only a command's first
            // word is checked.
            var command = line.Split('#')[0].Trim();
            if (command.Length > 0) Assert.Contains(command.Split(' ')[0], allowed);
        }
        using var dir = new TempFolder();
        // Declared after the folder, so it is disposed first and the database is closed before its
        // folder goes.
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var lines = new GameFixture(store, start: false).Run(script);

        Assert.Equal(2, lines.Length);
        var before = JsonDocument.Parse(lines[0]).RootElement;
        var after = JsonDocument.Parse(lines[1]).RootElement;
        Assert.True(before.GetProperty("level").GetInt32() >= 12);
        // Index 1 is the second runway, counted from 0: locked in the first dump, open in the
        // second.
        Assert.Equal(0, before.GetProperty("unlocked")[1].GetInt32());
        Assert.Equal(1, after.GetProperty("unlocked")[1].GetInt32());
    }
}
