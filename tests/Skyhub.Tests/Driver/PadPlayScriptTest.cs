/*
 * Plays the repository's pad-play.txt through the game in-process, on a SQLite store in a
 * temporary folder. The commands are checked first, so that no other kind of input can creep into
 * the script; then its two dumps are compared.
 */
using System.Text.Json;
using Skyhub.Tests.Game;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class PadPlayScriptTest
{
    [Fact]
    public void TheShippedScriptPlaysToTheSecondRunwayWithThePadAlone()
    {
        var script = File.ReadAllText(Path.Combine(RepoRoot.Path, "scripts", "pad-play.txt"));
        // Alone: no key, click, tap or drag, only the pad and time passing.
        foreach (var line in script.Split('\n'))
        {
            var command = line.Split('#')[0].Trim();
            if (command.Length > 0) Assert.Contains(command.Split(' ')[0], new[] { "ads", "start", "step", "frames", "pad", "dump" });
        }
        using var dir = new TempFolder();
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var lines = new GameFixture(store, start: false).Run(script);

        // The script must dump exactly twice, before and after the second runway, index 1 of
        // "unlocked", is bought.
        Assert.Equal(2, lines.Length);
        var before = JsonDocument.Parse(lines[0]).RootElement;
        var after = JsonDocument.Parse(lines[1]).RootElement;
        Assert.True(before.GetProperty("level").GetInt32() >= 12);
        Assert.Equal(0, before.GetProperty("unlocked")[1].GetInt32());
        Assert.Equal(1, after.GetProperty("unlocked")[1].GetInt32());
    }
}
