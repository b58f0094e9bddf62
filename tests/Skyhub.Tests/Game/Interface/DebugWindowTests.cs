/*
 * Drives the debug panel the way a tester would: Opened starts a debug game at a fixed noon and
 * opens the panel, then console commands type into its fields and click its buttons. Results are
 * read from the static game state and from the preference store, so both the running game and what
 * it saves are checked. The cases cover levels, money, erasing all progress and launching boosts.
 * The class shares the "Game" collection, which keeps xUnit from running it alongside other tests
 * that use the same statics.
 */
using System.Text.Json;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class DebugWindowTests
{
    private static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    private static GameFixture Opened(MemoryPrefs? prefs = null)
    {
        var game = new GameFixture(prefs, clock: new LocalClock(Noon), debug: true);
        game.Run("click DebugButton");
        return game;
    }

    /// <summary>
    /// The first output line tells the cases apart. With debug on, the click succeeds silently and
    /// the line is the dump; with debug off, it is the click's error.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyADebugRunHasTheButtonAndItsPanel(bool debug)
    {
        var game = new GameFixture(debug: debug);
        var output = game.Run("click DebugButton\ndump");
        Assert.Equal(debug, game.Scene.FindObjectOfType<DebugWindow>() != null);
        if (debug) Assert.Contains("\"panels\":[\"DebugPanel\"]", output[0]);
        else Assert.Contains("no shown button named 'DebugButton'", output[0]);
    }

    /// <summary>
    /// Spaces around the number and a leading plus are accepted. Anything else that is not a whole
    /// number of at least 1 adds nothing, including 99999999999, which does not fit an int, and
    /// 2147483647, which would overflow when added to level 5.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData(" 3 ", 3)]
    [InlineData("+3", 3)]
    [InlineData("1", 1)]
    [InlineData("", 0)]
    [InlineData("   ", 0)]
    [InlineData("abc", 0)]
    [InlineData("3a", 0)]
    [InlineData("3 4", 0)]
    [InlineData("3.0", 0)]
    [InlineData("1e2", 0)]
    [InlineData("0", 0)]
    [InlineData("-3", 0)]
    [InlineData("- 3", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("2147483647", 0)] // past the largest level there is
    public void TheLevelsFieldTakesAWholeNumberFromOneUp(string text, int added)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", 5);
        prefs.SetFloat("Money", 100f);
        var game = Opened(prefs);
        // Taken before the levels are added, because the expected payment is this bonus times 4 at
        // the starting level.
        float bonus = GameProgress.Instance.LevelUpBonus;

        game.Run($"type LevelsField {text}\nclick AddLevelsBut");

        Assert.Equal(5 + added, LevelSystem.Level);
        Assert.Equal(5 + added, prefs.GetInt("Level"));
        // One single bonus, however many levels.
        Assert.Equal(added > 0 ? 100f + bonus * 4f : 100f, MoneySystem.Money);
        // The typed text stays in the field whether or not it was accepted.
        Assert.Equal(text, game.Get<UIInputField>("LevelsField").Text);
    }

    /// <summary>
    /// An amount is refused whole rather than cut down: -1000 empties a balance of 1000, but -5000
    /// leaves it at 1000. Group commas and exponents are read as numbers, so "1,000" and "1e3" both
    /// add 1000.
    /// </summary>
    [Theory]
    [InlineData("1000", 2000f)]
    [InlineData(" 12.5 ", 1012.5f)]
    [InlineData("1,000", 2000f)]
    [InlineData("1e3", 2000f)]
    [InlineData("-250", 750f)]
    [InlineData("-1000", 0f)]
    [InlineData("-5000", 1000f)] // more than the balance
    [InlineData("NaN", 1000f)]
    [InlineData("Infinity", 1000f)]
    [InlineData("-Infinity", 1000f)]
    [InlineData("1e39", 1000f)] // beyond single precision
    [InlineData("", 1000f)]
    [InlineData("  ", 1000f)]
    [InlineData("abc", 1000f)]
    [InlineData("$5", 1000f)]
    [InlineData("0x10", 1000f)]
    [InlineData("5-", 1000f)]
    public void TheMoneyFieldTakesAFiniteNumberThatKeepsTheBalanceFromGoingBelowZero(string text, float balance)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", 1000f);
        // A value unlike any balance in the cases, so added money that leaked into the earned
        // total would show.
        prefs.SetFloat("TotalEarnedMoney", 7f);
        var game = Opened(prefs);
        game.Run($"type MoneyField {text}\nclick AddMoneyBut");

        Assert.Equal(balance, MoneySystem.Money);
        Assert.Equal(balance, prefs.GetFloat("Money"));
        Assert.Equal("$" + GameProgress.ShortMoneyText(balance), game.Get<UIText>("MoneyText").Text);
        // Not income: the level bar stays where it was.
        Assert.Equal(7f, MoneySystem.TotalEarnedMoney);
    }

    [Fact]
    public void MoneyAddedIsThereAfterARestart()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", 20f);
        // The first game is used only for what it writes to the store. The second starts from the
        // same store and must read 20 + 1000 back.
        Opened(prefs).Run("type MoneyField 1000\nclick AddMoneyBut");

        var restarted = new GameFixture(prefs, debug: true);

        Assert.Equal(1020f, MoneySystem.Money);
        Assert.Equal("$1.02K", restarted.Get<UIText>("MoneyText").Text);
    }

    /// <summary>A late game that earns many times a second once its first planes are back.</summary>
    private static MemoryPrefs BusyAirport()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", 300);
        prefs.SetInt("AirportLevel", 100);
        prefs.SetInt("PassengersMaxAmount", 104);
        prefs.SetFloat("PassengersSpeed", 400f);
        prefs.SetFloat("BusSpeed", 115f);
        for (int i = 0; i < 23; i++)
        {
            // Runway 0 needs no unlock key, since it is open from the start.
            if (i > 0) prefs.SetInt("UnlockedRunway" + i, 1);
            prefs.SetInt("RunwayLevel" + i, 30);
            prefs.SetInt("PlanesAmount" + i, 10);
            prefs.SetFloat("PlanesSpeed" + i, 0.1365f);
            prefs.SetFloat("PassengersWaitTime" + i, 0.06778064f);
        }
        prefs.SetInt("GameRated", 1);
        prefs.SetInt("PassedTutors0", 1);
        return prefs;
    }

    /// <summary>
    /// Income credited in the same frame as the erase must not be written back into the emptied
    /// store. The erased store is therefore compared key by key with that of a new game.
    /// </summary>
    [Fact]
    public void ErasingAllProgressInAFrameThatEarnsLeavesTheStoreAsAFreshGameMakesIt()
    {
        var fresh = new GameFixture(new MemoryPrefs(), clock: new LocalClock(Noon), debug: true);
        // The fresh game runs 60 frames so that whatever it saves on its own is in the store too.
        // The erased game gets the erasing frame and 59 more to match.
        fresh.Frames(60);
        var freshKeys = fresh.Prefs.Dump();

        // The same run twice: once to find a frame in which money is credited, then pressing ERASE in it.
        var rehearsal = Opened(BusyAirport());
        int frame = 0;
        // Runs until the counter of income events moves. The count then includes the earning
        // frame: if money first comes in the 40th frame, the result is 40.
        for (int before = GameProgress.IncomeEvents; GameProgress.IncomeEvents == before; frame++) rehearsal.Frames(1);

        // A new store with the same contents, because the rehearsal has already played on its own.
        // The same start and clock are what make the frame number carry over.
        var prefs = BusyAirport();
        var game = Opened(prefs);
        // Stops one frame short, so that the tap falls in the earning frame.
        game.Frames(frame - 1);
        var erase = JsonDocument.Parse(game.Run("where ResetProgressBut")[0]).RootElement;
        // Taps 20 units in from the corner that "where" reports, which lies inside the button.
        game.Run($"tap {erase.GetProperty("x").GetSingle() + 20f} {erase.GetProperty("y").GetSingle() + 20f}");
        game.Frames(59);

        Assert.Equal(freshKeys, prefs.Dump());
        Assert.Equal(1, LevelSystem.Level);
        Assert.Equal(0f, MoneySystem.Money);
        Assert.False(game.Find("DebugPanel").ActiveSelf);
    }

    /// <summary>
    /// Indexes 0 to 2 set the game speed to 2, 3 and 4. Index 3 boosts all runways, and 4 doubles
    /// income. Any other index, negative or huge, starts nothing but must still hide the advert
    /// offer. Tapping stays allowed except during the three speed boosts.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, false, false, 1f)]
    [InlineData(1, 3f, false, false, 1f)]
    [InlineData(2, 4f, false, false, 1f)]
    [InlineData(3, 1f, true, true, 1f)]
    [InlineData(4, 1f, true, false, 2f)]
    [InlineData(5, 1f, true, false, 1f)]
    [InlineData(7, 1f, true, false, 1f)]
    [InlineData(-1, 1f, true, false, 1f)]
    [InlineData(int.MaxValue, 1f, true, false, 1f)]
    public void ABoostIsLaunchedWithoutAnAdvertAndTheAdvertOffersAreHiddenWhateverTheIndex(
        int index, float timeScale, bool taps, bool allRunways, float doubled)
    {
        var game = Opened();
        // Waits until an advert boost is really on offer, so that the later check for no shown
        // offer proves the launch removed it.
        game.Run("ads ready");
        while (BoostSystem.Instance.ShownOffer() is not { } offer || !offer.Name.StartsWith("AdBoostButs")) game.Frames(30);

        // Only the five boosts have buttons.
        if (index is >= 0 and < 5) Assert.Empty(game.Run($"click LaunchBooster{index}"));
        else game.Scene.FindObjectOfType<DebugWindow>()!.LaunchBooster(index);

        Assert.Null(BoostSystem.Instance.ShownOffer());
        Assert.Equal(timeScale, game.Host.Time.TimeScale);
        Assert.Equal(taps, TouchPanel.CanBoost);
        Assert.Equal(allRunways, BoostSystem.BoostAllRunways);
        Assert.Equal(doubled, StaticVariables.DoubleCoefficient);
        // Boosts 0 to 3 share one timer, and doubled income has its own, so at most one of the two
        // runs here.
        Assert.Equal(index is >= 0 and < 4, BoostSystem.Instance.BoostTimeLeft != null);
        Assert.Equal(index == 4, BoostSystem.Instance.MoneyX2TimeLeft != null);
    }
}
