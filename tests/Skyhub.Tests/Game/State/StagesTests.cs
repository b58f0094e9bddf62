/*
 * Checks how LevelSystem counts open runways from the saved UnlockedRunway keys and which runways
 * and tunnels are then shown. GetStages reads the keys into UnlockedRunway and sets StagesNum;
 * RunwaysSetActive then opens and shows the runways below that count. The order matters, because
 * the second call works from the count the first one left. Both results are static, so a test
 * builds its own GameFixture from the wanted keys.
 */
using Skyhub.Game.State;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class StagesTests
{
    private static MemoryPrefs Unlocked(params (int Runway, int Value)[] saved)
    {
        var prefs = new MemoryPrefs();
        foreach (var (runway, value) in saved) prefs.SetInt("UnlockedRunway" + runway, value);
        return prefs;
    }

    private static void AssertShown(GameFixture game, params int[] shown)
    {
        // Goes through all 23 runways and tunnels, so one that is shown by mistake fails as well
        // as one that is missing.
        for (int i = 0; i < 23; i++)
        {
            bool expected = Array.IndexOf(shown, i) >= 0;
            Assert.True(expected == game.Find("Runway" + i).ActiveSelf, $"Runway{i} shown should be {expected}");
            Assert.True(expected == game.Find("Tunnel" + i).ActiveSelf, $"Tunnel{i} shown should be {expected}");
        }
    }

    [Fact]
    public void AFreshGameHasOneStage()
    {
        var game = new GameFixture();

        Assert.Equal(1, LevelSystem.StagesNum);
        // Runway 0 is open and the other 22 are locked, 23 entries in all.
        Assert.Equal(new[] { 1 }.Concat(new int[22]), LevelSystem.UnlockedRunway);
        AssertShown(game, 0);
    }

    [Fact]
    public void OpenRunwaysAreCountedAndShown()
    {
        var game = new GameFixture(Unlocked((1, 1), (2, 1)));

        Assert.Equal(3, LevelSystem.StagesNum);
        AssertShown(game, 0, 1, 2);
    }

    [Fact]
    public void OnlyOneMarksARunwayOpen()
    {
        var game = new GameFixture(Unlocked((1, 2), (2, -1)));

        Assert.Equal(1, LevelSystem.StagesNum);
        // The saved 2 is kept as it is in the array, yet a runway counts as open only with a value
        // of exactly 1.
        Assert.Equal(2, LevelSystem.UnlockedRunway[1]);
        AssertShown(game, 0);
    }

    [Fact]
    public void RunwayZeroIsOpenWhateverItsKeySays()
    {
        // The saved 0 for runway 0 is overridden by 1 when the keys are read.
        var game = new GameFixture(Unlocked((0, 0)));

        Assert.Equal(1, LevelSystem.StagesNum);
        Assert.Equal(1, LevelSystem.UnlockedRunway[0]);
        AssertShown(game, 0);
    }

    [Fact]
    public void AGapInTheOpenRunwaysShowsTunnelsOnlyForTheCountedOnes()
    {
        // Runway 2 open with runway 1 locked counts two stages; only runways below the count get their
        // tunnel, while the runway list shows every open runway itself.
        var game = new GameFixture(Unlocked((2, 1)));

        Assert.Equal(2, LevelSystem.StagesNum);
        for (int i = 0; i < 23; i++)
        {
            Assert.Equal(i is 0 or 2, game.Find("Runway" + i).ActiveSelf);
            Assert.Equal(i == 0, game.Find("Tunnel" + i).ActiveSelf);
        }
    }

    [Fact]
    public void OpeningARunwayAboveALockedOneAlsoOpensTheLowest()
    {
        var game = new GameFixture(Unlocked((1, 1)));
        var levels = game.Get<LevelSystem>("Systems");
        AssertShown(game, 0, 1);

        // What the unlock does for runway 3 while runway 2 is still locked.
        game.Prefs.SetInt("UnlockedRunway3", 1);
        // Counts runways 0, 1 and 3, which makes three. The count says how many are open and not
        // which ones.
        levels.GetStages();
        Assert.Equal(3, LevelSystem.StagesNum);
        // With a count of three, runways 0, 1 and 2 are opened and shown, so the locked runway 2
        // gets its key. Runway 3 has its key but lies outside the count and stays hidden, and
        // StagesNum is not raised here although four are now open.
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
        var game = new GameFixture(Unlocked((1, 1), (5, 2)));
        var levels = game.Get<LevelSystem>("Systems");
        // Holds the array itself, not a copy. That works because GetStages builds a new array, so
        // the old one keeps its values for the comparison.
        var before = LevelSystem.UnlockedRunway;

        levels.GetStages();

        Assert.NotSame(before, LevelSystem.UnlockedRunway);
        Assert.Equal(before, LevelSystem.UnlockedRunway);
        // Runways 0 and 1 count; runway 5 was saved as 2 and does not.
        Assert.Equal(2, LevelSystem.StagesNum);
    }
}
