using Skyhub.Game;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Progression;

[Collection("Game")]
public sealed class BulkBuyTests
{
    private static GameFixture Game(float money, int runwayLevel = 1)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", money);
        prefs.SetInt("RunwayLevel0", runwayLevel);
        // One moment for every game, so the session time two games save reads the same in both.
        return new GameFixture(prefs, clock: new LocalClock(new DateTime(2025, 1, 1, 8, 0, 0)));
    }

    private static string Money(float amount) => "$" + MoneyFormat.Text(amount, Notation.Standard);

    private static string Caption(GameFixture game, string button) =>
        game.Find(button).Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Text;

    /// <summary>Opens the panel, picks the amount and lets a frame write the button.</summary>
    private static void Pick(GameFixture game, string open, string amount) => game.Run($"frames 1\nclick {open}\nclick {amount}\nframes 1");

    [Theory]
    // Ten asked for, seven in reach: 5 + 18 + 30 + 50 + 70 + 100 + 145.
    [InlineData(500f, 1, "RunwayBuyX10", 7, "UPGRADE x7", 418f)]
    [InlineData(1e6f, 1, "RunwayBuyX10", 10, "UPGRADE x10", 1308f)]
    // MAX stops at the top level, whatever is left over: the whole climb costs 67698.
    [InlineData(1e6f, 1, "RunwayBuyMax", 29, "UPGRADE x29", 67698f)]
    [InlineData(1e6f, 25, "RunwayBuyMax", 5, "UPGRADE x5", 36400f)]
    [InlineData(5f, 1, "RunwayBuyMax", 1, "UPGRADE x1", 5f)]
    // Not even one in reach: the grey button names the next level's price and a press buys nothing.
    [InlineData(4f, 1, "RunwayBuyX10", 0, "UPGRADE x1", 5f)]
    [InlineData(1e6f, 1, "RunwayBuyX1", 1, "UPGRADE", 5f)]
    public void TheRunwayButtonShowsWhatAPressBuysAndItBuysThat(float money, int level, string amount, int bought, string caption, float total)
    {
        var game = Game(money, level);
        Pick(game, "RunwayButton0", amount);

        Assert.Equal(caption, Caption(game, "RunwayUpgBut"));
        Assert.Equal(Money(total), game.Get<UIText>("UpgradePriceText").Text);
        float before = MoneySystem.Money;
        game.Run("click RunwayUpgBut");

        Assert.Equal(level + bought, StaticVariables.RunwayLevel[0]);
        Assert.Equal(bought == 0 ? before : before - total, MoneySystem.Money, 1e-3f);
        // The panel closes at the top level, as a single buy's does.
        Assert.Equal(level + bought < StaticVariables.TopRunwayLevel, game.Find("UpgradePanel").ActiveSelf);
    }

    [Theory]
    // 9 + 36.9; the third level's 98.9 is out of reach.
    [InlineData(100f, "AirportBuyMax", 2, "UPGRADE x2", 45.9f)]
    [InlineData(100f, "AirportBuyX10", 2, "UPGRADE x2", 45.9f)]
    [InlineData(8f, "AirportBuyMax", 0, "UPGRADE x1", 9f)]
    [InlineData(1e6f, "AirportBuyX1", 1, "UPGRADE", 9f)]
    public void TheAirportButtonShowsWhatAPressBuysAndItBuysThat(float money, string amount, int bought, string caption, float total)
    {
        var game = Game(money);
        Pick(game, "AirportButton", amount);

        Assert.Equal(caption, Caption(game, "AirportUpgBut"));
        Assert.Equal(Money(total), game.Get<UIText>("AirportUpgPriceText").Text);
        float before = MoneySystem.Money;
        game.Run("click AirportUpgBut");

        Assert.Equal(1 + bought, StaticVariables.AirportLevel);
        Assert.Equal(bought == 0 ? before : before - total, MoneySystem.Money, 1e-3f);
    }

    [Theory]
    [InlineData("RunwayButton0", "RunwayBuyX10", "RunwayUpgBut", 10)]
    [InlineData("RunwayButton0", "RunwayBuyMax", "RunwayUpgBut", 29)]
    [InlineData("AirportButton", "AirportBuyX10", "AirportUpgBut", 10)]
    // The airport has no top: MAX goes as far as the balance reaches.
    [InlineData("AirportButton", "AirportBuyMax", "AirportUpgBut", 12)]
    public void ABulkPressLeavesTheSaveAsThatManySinglePressesDo(string open, string amount, string buy, int presses)
    {
        var bulk = Game(1e5f);
        bulk.Run($"frames 1\nclick {open}\nclick {amount}\nclick {buy}");
        var single = Game(1e5f);
        single.Run($"frames 1\nclick {open}\n" + string.Concat(Enumerable.Repeat($"click {buy}\n", presses)));

        Assert.Equal(single.Run("prefs dump"), bulk.Run("prefs dump"));
    }

    [Fact]
    public void IncomeWhileThePanelIsOpenBringsMoreLevelsIntoOnePress()
    {
        var game = Game(20f);
        Pick(game, "RunwayButton0", "RunwayBuyX10");
        Assert.Equal(("UPGRADE x1", "$5.00"), (Caption(game, "RunwayUpgBut"), game.Get<UIText>("UpgradePriceText").Text));

        // A credit of 1 pays 4 at the start multipliers: 24 covers 5 + 18.
        GameProgress.Instance.ProgressUpdate(1f);
        game.Run("frames 1");

        Assert.Equal(("UPGRADE x2", "$23.00"), (Caption(game, "RunwayUpgBut"), game.Get<UIText>("UpgradePriceText").Text));
    }

    [Fact]
    public void BackToX1ThePanelShowsTheSingleBuyAgainAndTheChoiceOutlivesClosingIt()
    {
        var game = Game(1e6f);
        Pick(game, "RunwayButton0", "RunwayBuyMax");
        game.Run("click UpgradePanelClose\nclick RunwayButton0\nframes 1");
        Assert.Equal("UPGRADE x29", Caption(game, "RunwayUpgBut"));

        game.Run("click RunwayBuyX1\nframes 1");

        Assert.Equal(("UPGRADE", "$5.00"), (Caption(game, "RunwayUpgBut"), game.Get<UIText>("UpgradePriceText").Text));
        Assert.Equal("button_green", game.Get<UIImage>("RunwayBuyX1").Sprite);
        Assert.Equal("button_grey", game.Get<UIImage>("RunwayBuyMax").Sprite);
    }
}
