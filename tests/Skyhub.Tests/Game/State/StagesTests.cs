using Skyhub.Game.State;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class StagesTests
{
    /// <summary>A store holding the UnlockedRunway keys given as runway=value pairs.</summary>
    private static MemoryPrefs Unlocked(string saved)
    {
        var prefs = new MemoryPrefs();
        foreach (var pair in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            prefs.SetInt("UnlockedRunway" + parts[0], int.Parse(parts[1]));
        }
        return prefs;
    }

    private static void AssertShown(GameFixture game, params int[] shown) => AssertShown(game, shown, shown);

    private static void AssertShown(GameFixture game, int[] runways, int[] tunnels)
    {
        for (int i = 0; i < 23; i++)
        {
            bool runway = Array.IndexOf(runways, i) >= 0, tunnel = Array.IndexOf(tunnels, i) >= 0;
            Assert.True(runway == game.Find("Runway" + i).ActiveSelf, $"Runway{i} shown should be {runway}");
            Assert.True(tunnel == game.Find("Tunnel" + i).ActiveSelf, $"Tunnel{i} shown should be {tunnel}");
        }
    }

    private static int[] Numbers(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

    /// <param name="unlocked">The open-runway list from its start; the rest of it is 0.</param>
    [Theory]
    [InlineData("", 1, "1", "0", "0")]                            // a fresh game
    [InlineData("1=1 2=1", 3, "1,1,1", "0,1,2", "0,1,2")]
    [InlineData("1=2 2=-1", 1, "1,2,-1", "0", "0")]              // only 1 marks a runway open
    [InlineData("0=0", 1, "1", "0", "0")]                         // runway 0 is open whatever its key says
    // Runway 2 open with runway 1 locked counts two stages; only runways below the count get their
    // tunnel, while the runway list shows every open runway itself.
    [InlineData("2=1", 2, "1,0,1", "0,2", "0")]
    public void TheStoredKeysCountTheStagesAndShowTheirRunways(string saved, int stages, string unlocked, string runways, string tunnels)
    {
        var game = new GameFixture(Unlocked(saved));

        Assert.Equal(stages, LevelSystem.StagesNum);
        var expected = new int[23];
        Numbers(unlocked).CopyTo(expected, 0);
        Assert.Equal(expected, LevelSystem.UnlockedRunway);
        AssertShown(game, Numbers(runways), Numbers(tunnels));
    }

    [Fact]
    public void OpeningARunwayAboveALockedOneAlsoOpensTheLowest()
    {
        var game = new GameFixture(Unlocked("1=1"));
        var levels = game.Get<LevelSystem>("Systems");
        AssertShown(game, 0, 1);

        // What the unlock does for runway 3 while runway 2 is still locked.
        game.Prefs.SetInt("UnlockedRunway3", 1);
        levels.GetStages();
        Assert.Equal(3, LevelSystem.StagesNum);
        levels.RunwaysSetActive();

        Assert.Equal(3, LevelSystem.StagesNum);
        Assert.Equal(new[] { 1, 1, 1, 1 }, LevelSystem.UnlockedRunway.Take(4));
        for (int i = 0; i <= 3; i++) Assert.Equal(1, game.Prefs.GetInt("UnlockedRunway" + i));
        Assert.False(game.Prefs.HasKey("UnlockedRunway4"));
        AssertShown(game, 0, 1, 2);

        // The next count catches up with runway 3.
        levels.GetStages();
        Assert.Equal(4, LevelSystem.StagesNum);
    }

    [Fact]
    public void CountingAgainWithNothingNewGivesTheSameAnswer()
    {
        var game = new GameFixture(Unlocked("1=1 5=2"));
        var levels = game.Get<LevelSystem>("Systems");
        var before = LevelSystem.UnlockedRunway;

        levels.GetStages();

        Assert.NotSame(before, LevelSystem.UnlockedRunway);
        Assert.Equal(before, LevelSystem.UnlockedRunway);
        Assert.Equal(2, LevelSystem.StagesNum);
    }
}
