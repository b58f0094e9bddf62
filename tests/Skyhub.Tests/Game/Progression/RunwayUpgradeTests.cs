/*
 * Follows a runway through its thirty levels: prices, ticket, fleet, offline income, the upgrade
 * panel and the tutorial step. RichGame starts a game with a given balance, and UpgradeTo buys
 * levels through GameProgress.RunwayUpgrade, the call that takes the money and raises the static
 * values. Tests then compare StaticVariables, the preferences, the panel's texts or the planes in
 * the spawner. UpgradeTo works on the running game's GameProgress.Instance, so a fixture must be
 * built first.
 */
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Progression;

[Collection("Game")]
public sealed class RunwayUpgradeTests
{
    private static GameFixture RichGame(float money = 1e9f)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", money);
        return new GameFixture(prefs);
    }

    /// <summary>Buys runway upgrades until the runway stands at <paramref name="level"/>; returns what they cost.</summary>
    private static double UpgradeTo(int runway, int level)
    {
        var progress = GameProgress.Instance;
        progress.SelectedRunwayNum = runway;
        double paid = 0;
        // Needs a balance that covers the whole climb and a level of at most 30: a refused upgrade
        // leaves the level where it is, and the loop would not end.
        while (StaticVariables.RunwayLevel[runway] < level)
        {
            // Added before the purchase, because RunwayUpgrade replaces it with the price of the
            // following level.
            paid += StaticVariables.RunwayUpgradePrice[runway];
            progress.RunwayUpgrade();
        }
        return paid;
    }

    /// <summary>
    /// The ticket is twice the level, and a plane joins at each third level up to ten. Each upgrade
    /// adds 2 x ticket x planes to the offline income: level 2 gives 8 + 2 x 4 x 2 = 24, and level
    /// 3 gives 24 + 2 x 6 x 3 = 60.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 2f, 2, 8f)]
    [InlineData(2, 18f, 4f, 2, 24f)]
    [InlineData(3, 30f, 6f, 3, 60f)]
    [InlineData(4, 50f, 8f, 3, 108f)]
    [InlineData(5, 70f, 10f, 3, 168f)]
    [InlineData(6, 100f, 12f, 4, 264f)]
    [InlineData(9, 310f, 18f, 5, 684f)]
    [InlineData(12, 490f, 24f, 6, 1392f)]
    [InlineData(15, 900f, 30f, 7, 2460f)]
    [InlineData(18, 2000f, 36f, 8, 3960f)]
    [InlineData(21, 3400f, 42f, 9, 5964f)]
    [InlineData(24, 5000f, 48f, 10, 8544f)]
    [InlineData(29, 9600f, 58f, 10, 13944f)]
    public void RunwayZeroLevelByLevel(int level, float price, float ticket, int planes, float offline)
    {
        var game = RichGame();
        UpgradeTo(0, level);

        Assert.Equal(price, StaticVariables.RunwayUpgradePrice[0]);
        Assert.Equal(ticket, StaticVariables.TicketPrice[0]);
        Assert.Equal(planes, StaticVariables.PlanesAmount[0]);
        Assert.Equal(offline, StaticVariables.OfflineEarn[0]);
        // The defaults are the level-1 values, so the first row also holds if no upgrade has
        // written these keys.
        Assert.Equal(offline, game.Prefs.GetFloat("OfflineEarn0", 8f));
        Assert.Equal(level, game.Prefs.GetInt("RunwayLevel0", 1));
    }

    [Theory]
    [InlineData(11, 5, 5)]
    [InlineData(12, 6, 6)]   // the sixth plane takes off at once
    [InlineData(15, 7, 6)]   // a seventh only raises the offline income until the next start
    public void AnUpgradeThatGrowsTheFleetUpToSixPutsThePlaneOnTheRunwayAtOnce(int level, int planes, int flying)
    {
        var game = RichGame();
        game.Step(8);   // the start-up run has built its two planes
        UpgradeTo(0, level);

        Assert.Equal(planes, StaticVariables.PlanesAmount[0]);
        // No time is stepped after the upgrades, so the plane must have been added within the
        // upgrade call itself.
        Assert.Equal(flying, game.Spawner(0).Planes.Count);
    }

    [Fact]
    public void AtLevelThirtyRunwayZeroHasSixtyTenPlanesAndBoardsInUnderAQuarterOfTheTime()
    {
        _ = RichGame();
        UpgradeTo(0, 30);

        Assert.Equal(60f, StaticVariables.TicketPrice[0]);
        Assert.Equal(10, StaticVariables.PlanesAmount[0]);
        Assert.Equal(15144f, StaticVariables.OfflineEarn[0]);
        // Boarding starts at 0.3, and 0.0678 / 0.3 is about 0.23. The tolerance absorbs float
        // error from the repeated upgrades.
        Assert.Equal(0.0678f, StaticVariables.PassengersWaitTime[0], 0.0001f);
    }

    [Fact]
    public void TheSpeedShownClimbsFivePointsALevelAndStopsJustPastTheTop()
    {
        var game = RichGame();
        var shown = new List<string>();
        // The first pass buys nothing and records level 1; each later pass buys one level. The
        // text reaches 104% at level 16 and level 17 adds nothing, so the preview then reads MAX.
        for (int level = 1; level <= 17; level++)
        {
            UpgradeTo(0, level);
            GameProgress.Instance.UpgradePanelTextsUpdate();
            shown.Add(game.Get<UIText>("SpeedText").Text);
        }

        Assert.Equal(new[] { "30%", "35%", "40%", "44%", "50%", "55%", "59%", "64%", "70%", "74%", "79%", "84%", "89%", "94%", "99%", "104%", "104%" }, shown);
        Assert.Equal("MAX", game.Get<UIText>("GreenSpeedText").Text);
    }

    [Theory]
    [InlineData(0, 67698.0)]
    [InlineData(1, 8191458.0)]
    public void ReachingLevelThirtyCostsInAll(int runway, double total)
    {
        _ = RichGame();
        // The 29 prices are summed as double and compared after rounding to whole dollars.
        Assert.Equal(total, UpgradeTo(runway, 30), 0);
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves zero; one cent less changes neither the
    /// level nor the balance.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 0f)]
    [InlineData(4.99f, false, 4.99f)]
    public void TheUpgradePaysFromTheBalanceAndNeverPastIt(float money, bool bought, float left)
    {
        var game = RichGame(money);
        GameProgress.Instance.SelectedRunwayNum = 0;

        GameProgress.Instance.RunwayUpgrade();

        Assert.Equal(bought ? 2 : 1, StaticVariables.RunwayLevel[0]);
        Assert.Equal(left, MoneySystem.Money);
        Assert.Equal(left, game.Prefs.GetFloat("Money", money));
    }

    [Fact]
    public void OpeningThePanelShowsTheRunwayAndWhatItsNextLevelAdds()
    {
        var game = RichGame(5f);

        GameProgress.Instance.UpgradePanelOpen(0);

        string[] names = { "StageText", "RunwayLevelText", "SpeedText", "PlaneAmountText", "TicketPriceText", "UpgradePriceText", "GreenSpeedText", "GreenTicketPriceText", "GreenPlaneAmountText" };
        string[] texts = { "Stage 1", "Level 1", "30%", "2", "$2.00", "$5.00", "+5%", "+$2.00", "+1" };
        // Names and texts are paired by position, so a new entry must go at the same index in both
        // arrays.
        Assert.Equal(texts, names.Select(n => game.Get<UIText>(n).Text));
        Assert.True(game.Find("UpgradePanel").ActiveSelf);
        Assert.True(game.Find("UpgPanel").ActiveSelf);
        Assert.False(game.Find("ResetStagePanel").ActiveSelf);
        Assert.True(game.Get<UIButton>("RunwayUpgBut").Interactable);
    }

    /// <summary>
    /// Level 3 brings the third plane, while levels 2 and 4 leave the fleet as it was. Opening the
    /// panel again does not change what the last upgrade left showing.
    /// </summary>
    [Fact]
    public void ThePlanePreviewShowsAfterAnUpgradeThatAddedAPlaneAndHidesAfterOneThatDidNot()
    {
        var game = RichGame();
        var preview = game.Find("GreenPlaneAmountText");

        UpgradeTo(0, 2);
        Assert.False(preview.ActiveSelf);
        UpgradeTo(0, 3);
        Assert.True(preview.ActiveSelf);
        GameProgress.Instance.UpgradePanelOpen(0);
        Assert.True(preview.ActiveSelf);
        UpgradeTo(0, 4);
        Assert.False(preview.ActiveSelf);
    }

    [Fact]
    public void TheUpgradeThatSpendsAllItCanGreysTheButtonAndTheOneToThirtyClosesThePanel()
    {
        // The first upgrade takes 5 and leaves 17, one short of the 18 that the next level costs.
        var game = RichGame(5f + 17f);
        GameProgress.Instance.UpgradePanelOpen(0);

        GameProgress.Instance.RunwayUpgrade();
        Assert.False(game.Get<UIButton>("RunwayUpgBut").Interactable);
        Assert.Equal("button_grey", game.Get<UIImage>("RunwayUpgBut").Sprite);
        Assert.False(game.Find("ArrowRunwayUpg").ActiveSelf);

        MoneySystem.Money = 1e9f;
        UpgradeTo(0, 29);
        Assert.True(game.Find("UpgradePanel").ActiveSelf);
        UpgradeTo(0, 30);
        Assert.False(game.Find("UpgradePanel").ActiveSelf);
        // At level 30 a further call is ignored, even with plenty of money left.
        GameProgress.Instance.RunwayUpgrade();
        Assert.Equal(30, StaticVariables.RunwayLevel[0]);
    }

    [Fact]
    public void TheThirdLevelBringsAPlaneToTheRunwayAtOnce()
    {
        var game = RichGame();
        // Lets the two starting planes appear first, so the third can be put down to the upgrade.
        game.Headless.Step(6);
        var spawner = GameProgress.Instance.pathSpawners[0];
        Assert.Equal(2, spawner.Planes.Count);

        UpgradeTo(0, 3);

        Assert.Equal(3, spawner.Planes.Count);
    }

    [Fact]
    public void OnlyTheFirstUpgradePassesTheTutorialStep()
    {
        var game = RichGame();

        UpgradeTo(0, 2);
        Assert.Equal(1, SettingsSystem.PassedTutors[2]);
        Assert.Equal(1, game.Prefs.GetInt("PassedTutors2"));

        game.Prefs.SetInt("PassedTutors2", 7); // a later upgrade would write it back to 1
        UpgradeTo(0, 3);
        Assert.Equal(7, game.Prefs.GetInt("PassedTutors2"));
    }
}
