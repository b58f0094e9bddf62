/*
 * Checks the prestige reset, which puts a level-30 runway back to level 1 in exchange for a
 * lasting rise in the money coefficient. AtTopLevel writes such a runway into the preferences, and
 * a GameFixture or AdsRig loads it into StaticVariables. Some tests call ResetRunwayProgress
 * directly, after setting SelectedRunwayNum, which tells it which runway to reset. The others go
 * through the upgrade panel and its button, where a rewarded advert has to be watched to the end
 * first.
 */
using Skyhub.Game.Input;
using Skyhub.Game.Progression;
using Skyhub.Game.Services;
using Skyhub.Game.State;
using Skyhub.Platform.Input;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;
using Skyhub.Tests.Game.Services;

namespace Skyhub.Tests.Game.Progression;

[Collection("Game")]
public sealed class PrestigeTests
{
    /// <summary>A runway at the top level with the offline income its thirty levels earned.</summary>
    private static MemoryPrefs AtTopLevel(int runway, float offline, int prestige = 0)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("UnlockedRunway" + runway, 1);
        prefs.SetInt("RunwayLevel" + runway, 30);
        prefs.SetInt("PlanesAmount" + runway, 10);
        prefs.SetFloat("OfflineEarn" + runway, offline);
        prefs.SetFloat("PassengersWaitTime" + runway, 0.0678f);
        prefs.SetInt("PrestigesLevel" + runway, prestige);
        prefs.SetInt("GameRated", 1);
        return prefs;
    }

    /// <summary>
    /// The old offline income is kept and the new level 1 adds its own: 15144 + 8 = 15152 on runway
    /// 0, and 2000000 + 80 on runway 1.
    /// </summary>
    [Theory]
    [InlineData(0, 15144f, 2f, 15152f, 5f)]
    [InlineData(1, 2000000f, 20f, 2000080f, 605f)]
    public void TheFirstResetStartsTheRunwayAgainAndKeepsItsOfflineIncome(int runway, float offline, float ticket, float offlineAfter, float price)
    {
        var game = new GameFixture(AtTopLevel(runway, offline));
        GameProgress.Instance.SelectedRunwayNum = runway;

        GameProgress.Instance.ResetRunwayProgress();

        Assert.Equal(1, StaticVariables.RunwayLevel[runway]);
        Assert.Equal(2, StaticVariables.PlanesAmount[runway]);
        // Written as a product because the comparison is exact; a rounded decimal could differ in
        // the last bit.
        Assert.Equal(0.13f * 0.3f, StaticVariables.PlanesSpeed[runway]);
        Assert.Equal(ticket, StaticVariables.TicketPrice[runway]);
        Assert.Equal(0.3f, StaticVariables.PassengersWaitTime[runway]);
        Assert.Equal(1, StaticVariables.PrestigesLevel[runway]);
        Assert.Equal(offlineAfter, StaticVariables.OfflineEarn[runway]);
        // Priced before the prestige rises; the next level prices with it.
        Assert.Equal(price, StaticVariables.RunwayUpgradePrice[runway]);
        // Reads the stored values as well as the static ones, since a reset that changed only
        // memory would be lost at the next start. Single also fails if a key is missing.
        foreach (var (key, value) in new (string, object)[]
        {
            ("RunwayLevel", 1), ("PlanesAmount", 2), ("TicketPrice", ticket), ("PrestigesLevel", 1), ("OfflineEarn", offlineAfter), ("PassengersWaitTime", 0.3f),
        })
            Assert.Equal(value, game.Prefs.Dump().Single(kv => kv.Key == key + runway).Value);

        Assert.Equal(1.02f, StaticVariables.MoneyCoefficient);
        Assert.Equal(1.02f, game.Prefs.GetFloat("MoneyCoefficient"));
        Assert.True(game.Find("MoneyCoefficientPanel").ActiveSelf);
        // The badge shows four times the coefficient: 4 x 1.02 = 4.08.
        Assert.Equal("x4.08", game.Get<UIText>("moneyCoeffText").Text);
    }

    [Fact]
    public void AfterAResetTheUpgradesCostTwiceAsMuch()
    {
        var prefs = AtTopLevel(0, 15144f);
        // Exactly the price of level 2 after the reset, so the one upgrade below can be paid.
        prefs.SetFloat("Money", 5f);
        _ = new GameFixture(prefs);
        GameProgress.Instance.SelectedRunwayNum = 0;
        GameProgress.Instance.ResetRunwayProgress();

        GameProgress.Instance.RunwayUpgrade();

        Assert.Equal(2, StaticVariables.RunwayLevel[0]);
        // Without a prestige the price at level 2 is 18; one prestige doubles it to 36.
        Assert.Equal(36f, StaticVariables.RunwayUpgradePrice[0]);
    }

    [Fact]
    public void TheResetFleetIsTwoNewPlanes()
    {
        var game = new GameFixture(AtTopLevel(0, 15144f));
        game.Headless.Step(20);
        var spawner = GameProgress.Instance.pathSpawners[0];
        Assert.Equal(7, spawner.Planes.Count);
        GameProgress.Instance.SelectedRunwayNum = 0;

        GameProgress.Instance.ResetRunwayProgress();
        game.Headless.Step(6);

        // Falling from seven to two shows that the old planes left the spawner, not merely that
        // the stored amount changed.
        Assert.Equal(2, spawner.Planes.Count);
    }

    /// <summary>
    /// The badge number is the prestige the reset would lead to, one above the current: 0 shows
    /// prestige_1 and 2 shows prestige_3.
    /// </summary>
    [Theory]
    [InlineData(0, "prestige_1")]
    [InlineData(2, "prestige_3")]
    public void AtTheTopLevelThePanelOpensOnItsPrestigeHalf(int prestige, string badge)
    {
        var game = new GameFixture(AtTopLevel(0, 15144f, prestige));

        GameProgress.Instance.UpgradePanelOpen(0);

        Assert.True(game.Find("UpgradePanel").ActiveSelf);
        Assert.True(game.Find("ResetStagePanel").ActiveSelf);
        Assert.False(game.Find("UpgPanel").ActiveSelf);
        Assert.Equal(badge, game.Get<UIImage>("PrestigeImg").Sprite);
        Assert.Equal("Level 30", game.Get<UIText>("RunwayLevelText").Text);
    }

    [Fact]
    public void WithNoAdvertReadyTheResetButtonDoesNothingAndThePanelStays()
    {
        // RewardName is static and may hold a name from an earlier test; clearing it lets the last
        // checks prove that the click set none.
        AdsManager.RewardName = ""; // as at program start
        var rig = new AdsRig(prefs: AtTopLevel(0, 15144f));
        rig.Network.Mode = AdNetworkMode.NotReady;
        GameProgress.Instance.UpgradePanelOpen(0);

        rig.Game.Get<UIButton>("ResetRunwayButton").Click();
        rig.Seconds(2);

        Assert.True(rig.Game.Find("UpgradePanel").ActiveSelf);
        Assert.Null(rig.Network.Screen);
        Assert.Equal("", AdsManager.RewardName);
        Assert.Equal(30, StaticVariables.RunwayLevel[0]);
    }

    [Theory]
    [InlineData(true, 1, 1.02f)]
    [InlineData(false, 30, 1f)]
    public void TheResetIsPaidForByAnAdvertWatchedToTheEnd(bool watched, int levelAfter, float multiplier)
    {
        var rig = new AdsRig(prefs: AtTopLevel(0, 15144f));
        rig.Seconds(1.5);
        GameProgress.Instance.UpgradePanelOpen(0);
        // Drops the start-up events, so that the first one taken at the end is the show.
        rig.TakeEvents();

        rig.Game.Get<UIButton>("ResetRunwayButton").Click();
        // The click closes the panel at once, but the reset waits for the reward: an advert closed
        // early leaves level 30 and a coefficient of 1.
        Assert.False(rig.Game.Find("UpgradePanel").ActiveSelf);
        Assert.True(BoostSystem.WatchingAd);
        rig.Frames(1);
        if (watched) rig.Network.Watch(); else rig.Network.Close();
        rig.Frames(1);

        Assert.Equal(levelAfter, StaticVariables.RunwayLevel[0]);
        Assert.Equal(multiplier, StaticVariables.MoneyCoefficient);
        Assert.Equal("show: rewarded video @ android-rewarded", rig.TakeEvents()[0]);
    }
}
