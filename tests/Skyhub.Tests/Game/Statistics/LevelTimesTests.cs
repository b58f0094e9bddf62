using System.Globalization;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Storage;
using static Skyhub.Tests.Driver.ScriptSession;

namespace Skyhub.Tests.Game.Statistics;

/// <summary>The play time to every level, kept in a real stats.db over restarts of the game.</summary>
[Collection("Game")]
public sealed class LevelTimesTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly MemoryPrefs prefs = new();
    private SqliteNumberFile? records;
    private GameFixture game = null!;

    private string StatsFile => dir.File("stats.db");

    /// <summary>A start of the game, as the executable makes one, over the same save and stats.db.</summary>
    private void Open()
    {
        records = SqliteNumberFile.Open(StatsFile);
        game = new GameFixture(prefs, start: false);
        game.Host.Records = records;
        game.Host.LoadSceneNow(0);
    }

    /// <summary>The window closed: the quit notice, then the file written out.</summary>
    private void Close()
    {
        game.Host.Quit();
        records!.Dispose();
        records = null;
    }

    private IncomeLedger Ledger => game.Scene.FindObjectOfType<IncomeLedger>()!;

    /// <summary>"level:seconds" for every level kept, in order of level, the seconds rounded.</summary>
    private string Kept()
    {
        var levels = Ledger.Levels;
        return string.Join(" ", Enumerable.Range(0, levels.Count)
            .Select(i => string.Create(CultureInfo.InvariantCulture, $"{levels[i].Level}:{Math.Round(levels[i].Seconds)}")));
    }

    /// <summary>
    /// A plan of play: "+S" plays S seconds and takes a level, "+SxN" takes N levels at once, "~S" only plays,
    /// "restart" closes the game and starts it again, "erase" erases the progress. The levels kept are read
    /// after one last restart.
    /// </summary>
    [Theory]
    [InlineData("+60 +30 +45", "2:60 3:30 4:45")]
    [InlineData("+60 ~20 restart +30", "2:60 3:50")]
    [InlineData("+60 ~20 restart +30 restart +15", "2:60 3:50 4:15")]
    // The next game's level 2 replaces the first game's; the clock of the erased level stops with it.
    [InlineData("+60 +30 +45 ~40 erase +20", "2:20 3:30 4:45")]
    [InlineData("+60 +30 erase +20 +25 +35", "2:20 3:25 4:35")]
    // Levels taken at once were not played through: only the one reached is kept.
    [InlineData("+60x3 +30", "4:60 5:30")]
    [InlineData("~90", "")]
    public void EveryLevelReachedKeepsItsLatestTimeAcrossRestarts(string plan, string kept)
    {
        Open();
        foreach (var part in plan.Split(' '))
        {
            if (part == "restart")
            {
                Close();
                Open();
            }
            else if (part == "erase")
            {
                SavedProgress.ResetEverything(game.Host);
                game.Frames(1);
            }
            else
            {
                string[] play = part[1..].Split('x');
                game.Step(double.Parse(play[0], CultureInfo.InvariantCulture));
                if (part[0] == '+') GameProgress.Instance.ForceNextLevel(1, play.Length > 1 ? int.Parse(play[1]) : 1, false);
            }
        }
        Close();
        Open();

        Assert.Equal(kept, Kept());
        Close();
    }

    [Fact]
    public void AStatsFileWithTheLastTenLevelsKeepsThemAndGoesOnWithEveryLevel()
    {
        // As the statistics were kept before every level was: the last levels newest first, the time each
        // took; here a game reached level 5 and the next one, after an erase, level 3.
        (int Level, double Seconds)[] lastTen = { (3, 20), (2, 10), (5, 70), (4, 60), (3, 50), (2, 40) };
        var names = new List<string> { "playSeconds", "levelStartedAt", "fastestLevelSeconds", "levels" };
        var values = new List<double> { 1000, 1000, 10, lastTen.Length };
        for (int l = 0; l < 10; l++)
        {
            names.Add($"level{l}.level");
            names.Add($"level{l}.seconds");
            values.Add(l < lastTen.Length ? lastTen[l].Level : 0);
            values.Add(l < lastTen.Length ? lastTen[l].Seconds : 0);
        }
        using (var old = SqliteNumberFile.Open(StatsFile)) old.Write(names.ToArray(), values.ToArray());
        prefs.SetInt("Level", 3);

        Open();
        Assert.Equal("2:10 3:20 4:60 5:70", Kept());
        // When each was reached follows back from when level 3 began.
        Assert.Equal(new[] { 980.0, 1000, 900, 970 }, Enumerable.Range(0, 4).Select(i => Ledger.Levels[i].ReachedAt));
        var panel = game.Run("key S\ntext StatsLevelName0\ntext StatsLevelName1\ntext StatsLevelName2\ntext StatsLevelName3");
        Assert.Equal(new[] { "Level 3", "Level 2", "Level 5", "Level 4" }, panel.Select(l => Json(l).GetProperty("text").GetString()));

        game.Step(25);
        GameProgress.Instance.ForceNextLevel(1, 1, false);
        Close();
        Open();
        Assert.Equal("2:10 3:20 4:25 5:70", Kept());
        Assert.Equal(1025.0, Ledger.PlaySeconds, 0.05);
        Close();
    }

    public void Dispose()
    {
        records?.Dispose();
        dir.Dispose();
    }
}
