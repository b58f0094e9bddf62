/*
 * Plays scripts/keyboard-play.txt from the repository against a fresh store, so a change to the
 * game or to the script that breaks the walkthrough shows up here.
 */
using System.Text.Json;
using Skyhub.Tests.Game;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class KeyboardPlayScriptTest
{
    [Fact]
    public void TheShippedScriptPlaysToTheSecondRunwayWithTheKeyboardAlone()
    {
        var script = File.ReadAllText(Path.Combine(RepoRoot.Path, "scripts", "keyboard-play.txt"));
        using var dir = new TempFolder();
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var lines = new GameFixture(store, start: false).Run(script);

        // The script must print exactly two dumps, one on each side of the purchase: unlocked[1],
        // the second runway, goes from 0 to 1.
        Assert.Equal(2, lines.Length);
        var before = JsonDocument.Parse(lines[0]).RootElement;
        var after = JsonDocument.Parse(lines[1]).RootElement;
        Assert.True(before.GetProperty("level").GetInt32() >= 12);
        Assert.Equal(0, before.GetProperty("unlocked")[1].GetInt32());
        Assert.Equal(1, after.GetProperty("unlocked")[1].GetInt32());
    }
}
