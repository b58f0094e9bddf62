/*
 * Checks the airport upgrade: what a level costs, what it adds to passengers, chance and speeds,
 * where those values stop, and what the panel shows. Tests build a GameFixture first, since
 * GameProgress.Instance, StaticVariables and MoneySystem are static and the fixture starts the
 * game that fills them. They then upgrade through GameProgress or the panel's button, and compare
 * the statics, the saved prefs and the panel's texts.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Progression;

/// <summary>
/// The static game state is shared between test classes; xUnit does not run classes of the same
/// collection in parallel, which keeps them from overwriting each other's values.
/// </summary>
[Collection("Game")]
public sealed class AirportUpgradeTests
{
    /// <summary>
    /// The order matters: Texts returns the captions in this order and the expected array of the
    /// new game test is matched by position. The names with Green hold what the next level adds.
    /// </summary>
    private static readonly string[] PanelTexts =
    {
        "AirportLevelText", "AirportUpgPriceText", "PassengersAmountText", "VIPChanceText", "AirportSpeedText",
        "GreenPassengersAmountText", "GreenVIPChanceText", "GreenAirportSpeedText",
    };

    private static string[] Texts(GameFixture game) => PanelTexts.Select(n => game.Get<UIText>(n).Text).ToArray();

    /// <summary>
    /// Buys level after level through the real upgrade, handing over the exact price each time. It
    /// only climbs, and it would loop for ever if an upgrade were refused.
    /// </summary>
    private static void UpgradeTo(int level)
    {
        while (StaticVariables.AirportLevel < level)
        {
            MoneySystem.Money = StaticVariables.AirportUpgradePrice;
            GameProgress.Instance.AirportUpgrade();
        }
    }

    /// <summary>
    /// Counted from level 1, a level adds 1 passenger, 0.25% chance, 10% walking speed and 1.75 bus
    /// speed. Walking reaches its 200% at level 18 (30 + 17 x 10). Level 47 would give the buses 35
    /// + 46 x 1.75 = 115.5, which is held at 115. A null price means that the row leaves the price
    /// unchecked.
    /// </summary>
    [Theory]
    [InlineData(1, 9f, 5, "1.00%", "30%", 35f)]
    [InlineData(2, 36.9f, 6, "1.25%", "40%", 36.75f)]
    [InlineData(3, 98.9f, 7, "1.50%", "50%", 38.5f)]
    [InlineData(4, 235.3f, 8, "1.75%", "60%", 40.25f)]
    [InlineData(5, 483.3f, 9, "2.00%", "70%", 42f)]
    [InlineData(10, 7070.8f, 14, "3.25%", "120%", 50.75f)]
    [InlineData(11, 63335.8f, 15, "3.50%", "130%", 52.5f)]
    [InlineData(18, 96267.1f, 22, "5.25%", "200%", 64.75f)]
    [InlineData(30, 1369152f, 34, "8.25%", "200%", 85.75f)]
    [InlineData(31, 1708602f, 35, "8.50%", "200%", 87.5f)]
    [InlineData(46, null, 50, "12.25%", "200%", 113.75f)]
    [InlineData(47, null, 51, "12.50%", "200%", 115f)]   // the buses' top speed
    [InlineData(48, null, 52, "12.75%", "200%", 115f)]
    public void TheAirportLevelByLevel(int level, float? price, int passengers, string chance, string walk, float bus)
    {
        var game = new GameFixture();
        UpgradeTo(level);
        GameProgress.Instance.AirportUpgradePanelOpen();

        // The tolerance is relative, a millionth of the price, because float rounding grows with
        // the sum: about 1.7 at level 31.
        if (price is float p) Assert.Equal(p, StaticVariables.AirportUpgradePrice, p * 1e-6f);
        Assert.Equal(passengers, StaticVariables.PassengersMaxAmount);
        Assert.Equal(chance, game.Get<UIText>("VIPChanceText").Text);
        Assert.Equal(walk, game.Get<UIText>("AirportSpeedText").Text);
        Assert.Equal(bus, StaticVariables.BusSpeed, 0.001f);
        Assert.Equal("Level " + level, game.Get<UIText>("AirportLevelText").Text);
        // The defaults 9 and 1 serve the level 1 row, where no upgrade has been bought and so
        // nothing need have been saved.
        Assert.Equal(StaticVariables.AirportUpgradePrice, game.Prefs.GetFloat("AirportUpgradePrice", 9f));
        Assert.Equal(level, game.Prefs.GetInt("AirportLevel", 1));
    }

    [Fact]
    public void ANewGamePanelShowsTheFirstLevelAndWhatTheNextAdds()
    {
        var game = new GameFixture();

        GameProgress.Instance.AirportUpgradePanelOpen();

        Assert.Equal(new[] { "Level 1", "$9.00", "5", "1.00%", "30%", "+1", "+0.25%", "+10%" }, Texts(game));
        Assert.True(game.Find("AirportUpgPanel").ActiveSelf);
        Assert.False(game.Get<UIButton>("AirportUpgBut").Interactable);
    }

    [Fact]
    public void TheWalkingSpeedStopsAtTwiceTheReferenceAndReadsMax()
    {
        var game = new GameFixture();
        // One level past the one that reaches 200%, so the speed must also hold there.
        UpgradeTo(19);
        GameProgress.Instance.AirportUpgradePanelOpen();

        Assert.Equal(400f, StaticVariables.PassengersSpeed);
        Assert.Equal("MAX", game.Get<UIText>("GreenAirportSpeedText").Text);
    }

    /// <summary>
    /// The step depends on the level being left: from 10 it is 18150 x 3.1 = 56265, which takes the
    /// 7070.8 of the table above to the 63335.8 of level 11. From level 30 the tenfold factor
    /// applies, giving 339450.
    /// </summary>
    [Theory]
    [InlineData(10, 18150f * 3.1f)]
    [InlineData(11, 109f * 3.1f)]
    [InlineData(30, 10950f * 3.1f * 10f)]
    public void EachStepAddsTheCostOfTheLevelLeftTenTimesOverFromLevelThirty(int level, float added)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("AirportLevel", level);
        // Price and balance are both 1000, so the purchase goes through and the new price less
        // 1000 is exactly the step.
        prefs.SetFloat("AirportUpgradePrice", 1000f);
        prefs.SetFloat("Money", 1000f);
        _ = new GameFixture(prefs);

        GameProgress.Instance.AirportUpgrade();

        Assert.Equal(1000f + added, StaticVariables.AirportUpgradePrice);
    }

    [Theory]
    [InlineData(9f, 2, 0f)]
    [InlineData(8.99f, 1, 8.99f)]
    public void TheUpgradeNeedsTheWholePriceEvenWhenItsButtonIsPressable(float money, int levelAfter, float left)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", money);
        var game = new GameFixture(prefs);
        var button = game.Get<UIButton>("AirportUpgBut");
        // Switched on by hand so that the click reaches the upgrade even at 8.99, which proves
        // that the purchase checks the balance itself and does not rely on the grey button.
        button.Interactable = true;

        button.Click();

        Assert.Equal(levelAfter, StaticVariables.AirportLevel);
        Assert.Equal(left, MoneySystem.Money);
        // A refused purchase must leave no trace in the save either.
        Assert.Equal(levelAfter == 2, game.Prefs.HasKey("AirportLevel"));
    }

    [Fact]
    public void AfterAnUpgradeTheBalanceCannotRepeatTheButtonTurnsGrey()
    {
        var prefs = new MemoryPrefs();
        // 40 pays the first price of 9 but leaves 31, short of the next price of 36.90.
        prefs.SetFloat("Money", 40f);
        var game = new GameFixture(prefs);
        GameProgress.Instance.AirportUpgradePanelOpen();
        Assert.True(game.Get<UIButton>("AirportUpgBut").Interactable);

        game.Get<UIButton>("AirportUpgBut").Click();

        Assert.Equal(31f, MoneySystem.Money);
        Assert.False(game.Get<UIButton>("AirportUpgBut").Interactable);
        Assert.Equal("button_grey", game.Get<UIImage>("AirportUpgBut").Sprite);
        Assert.Equal("$36.90", game.Get<UIText>("AirportUpgPriceText").Text);
    }

    /// <summary>
    /// Starting from a saved chance avoids the climb: at 0.25% a level, 100% would first be reached
    /// at level 397. A value already at 100 must stay there after the one upgrade.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 99.75f, "+0.25%")]
    [InlineData(99.75f, 100f, "MAX")]
    [InlineData(100f, 100f, "MAX")]
    public void TheHighValueChanceClimbsToAHundredPercentAndStopsThere(float before, float after, string next)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("VIPChance", before);
        var game = new GameFixture(prefs);

        UpgradeTo(2);
        GameProgress.Instance.AirportUpgradePanelOpen();

        Assert.Equal(after, StaticVariables.VIPChance);
        Assert.Equal(after, game.Prefs.GetFloat("VIPChance"));
        Assert.Equal(next, game.Get<UIText>("GreenVIPChanceText").Text);
    }
}

