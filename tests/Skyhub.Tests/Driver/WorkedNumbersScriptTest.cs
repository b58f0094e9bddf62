using System.Text.Json;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Game;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class WorkedNumbersScriptTest
{
    [Fact]
    public void TheShippedScriptReproducesTheWorkedNumbers()
    {
        var script = Path.Combine(RepoRoot.Path, "scripts", "worked-numbers.txt");
        using var dir = new TempFolder();
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var lines = new GameFixture(store, start: false).Run(File.ReadAllText(script));

        Assert.Equal("""{"name":"MoneyText","text":"$0.00"}""", lines[0]);
        Assert.Equal("""{"name":"LevelText","text":"LEVEL 1"}""", lines[1]);
        var fresh = JsonDocument.Parse(lines[2]).RootElement;
        Assert.Equal(42f, fresh.GetProperty("target").GetSingle());
        Assert.Equal(9f, fresh.GetProperty("airport").GetProperty("price").GetSingle());
        var runways = fresh.GetProperty("runways");
        // One row for each runway: ticket, offline, price. Offline is four times the ticket in
        // each row, as in 2 and 8 or 8000 and 32000.
        float[][] expected = { new[] { 2f, 8f, 5f }, new[] { 40f, 160f, 605f }, new[] { 600f, 2400f, 52100f }, new[] { 8000f, 32000f, 36500f } };
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i][0], runways[i].GetProperty("ticket").GetSingle());
            Assert.Equal(expected[i][1], runways[i].GetProperty("offline").GetSingle());
            Assert.Equal(expected[i][2], runways[i].GetProperty("price").GetSingle());
            Assert.Equal(2, runways[i].GetProperty("planes").GetInt32());
        }

        Assert.Equal("""{"name":"MoneyText","text":"$1.23K"}""", lines[3]);
        var later = JsonDocument.Parse(lines[4]).RootElement.GetProperty("runways");
        // The first runway's price has gone from 5 to 680, and the second's from 605 to 2178.
        Assert.Equal(680f, later[0].GetProperty("price").GetSingle());
        Assert.Equal(2178f, later[1].GetProperty("price").GetSingle());
        // The text is expected to stay in thousands here, not to turn into $1.00M.
        Assert.Equal("""{"name":"MoneyText","text":"$1000.00K"}""", lines[5]);
        Assert.Equal(6, lines.Length);
    }
}
