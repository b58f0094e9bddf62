/*
 * Checks what a level-up does to target, balance, saved prefs and panel, and what follows it: the
 * rating window, an interstitial or a rewarded advert. Tests seed MemoryPrefs, start a game and
 * call GameProgress; those about adverts go through AdsRig, which adds a network to watch and a
 * clock to advance. Opening the panel fixes the bonus, and NextLevel or ForceNextLevel pays it, so
 * tests that skip the panel put a bonus into the prefs when they need a known sum.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.Services;
using Skyhub.Game.State;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;
using Skyhub.Tests.Game.Services;

namespace Skyhub.Tests.Game.Progression;

/// <summary>
/// GameProgress.Instance, LevelSystem and MoneySystem are shared statics, so this class must not
/// run beside others that start a game.
/// </summary>
[Collection("Game")]
public sealed class LevelUpTests
{
    /// <summary>
    /// A save already marked as rated, which keeps the rating window from opening on levels 4, 8
    /// and so on.
    /// </summary>
    private static MemoryPrefs Rated()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("GameRated", 1);
        return prefs;
    }

    /// <summary>
    /// The target accumulates: leaving level 1 adds 48.48 to 42, leaving level 2 adds 60.60. From
    /// level 24 on, the rows fit a constant step of 177208, as 53726.33 + 177208 = 230934.33.
    /// </summary>
    [Theory]
    [InlineData(1, 42f)]
    [InlineData(2, 90.48f)]
    [InlineData(3, 151.08f)]
    [InlineData(4, 218.952f)]
    [InlineData(5, 291.672f)]
    [InlineData(12, 1064.928f)]
    [InlineData(13, 1234.608f)]
    [InlineData(24, 53726.33f)]
    [InlineData(25, 230934.33f)]
    [InlineData(36, 2180222.33f)] // eleven steps of 177208 past level 25
    public void EachLevelUpRaisesTheTargetByTheStepOfTheLevelLeft(int level, float target)
    {
        _ = new GameFixture(Rated());
        // Level 1 makes no pass through the loop, so its row checks the values of a new game.
        for (int l = 1; l < level; l++) GameProgress.Instance.NextLevel(1);

        Assert.Equal(level, LevelSystem.Level);
        Assert.Equal(target, GameProgress.TargetMoney, 0.02f);
        // The bird's bonus has to move with the target at 1.25 times its value, for instance 52.5
        // at level 1.
        Assert.Equal(target * 1.25f, StaticVariables.GoldenBirdBonus, 0.03f);
    }

    [Fact]
    public void OpeningThePanelFixesAndSavesTheBonusAndCentresThePlainButton()
    {
        var game = new GameFixture();
        var progress = GameProgress.Instance;

        progress.LevelUpPanelOpen();

        Assert.Equal(63f, progress.LevelUpBonus);
        Assert.Equal(63f, game.Prefs.GetFloat("LevelUpBonus"));
        Assert.Equal("+$63.00", game.Get<UIText>("LevelUpBonusText").Text);
        Assert.True(game.Find("LevelUpPanel").ActiveSelf);
        Assert.False(game.Find("LevelUpAdButton").ActiveSelf);
        // With no advert on offer the plain button stands alone, hence in the middle at 0.
        Assert.Equal(0f, game.Get<UIRect>("GetLevelUpBut").AnchoredPosition.X);
        Assert.Equal("button_green", game.Get<UIImage>("GetLevelUpBut").Sprite);
    }

    [Fact]
    public void TheLevelUpCarriesTheSpareIncomeDropsTheExcessAndPaysTheBonusWithoutMultipliers()
    {
        var prefs = Rated();
        prefs.SetFloat("MoneyCoefficient", 1.5f);
        // 50 is 8 above the first target of 42. Those 8 are dropped by the level-up, so the next
        // bar starts at the 6 set aside and not at 14.
        prefs.SetFloat("TotalEarnedMoney", 50f);
        prefs.SetFloat("Money", 10f);
        var game = new GameFixture(prefs);
        game.Frames(30);
        GameProgress.Instance.ProgressUpdate(1f); // the bar is full: 6 goes spare
        // Opening the panel sets the bonus to 63, which the next call pays.
        GameProgress.Instance.LevelUpPanelOpen();

        GameProgress.Instance.NextLevel(1);

        Assert.Equal(6f, MoneySystem.TotalEarnedMoney);
        Assert.Equal(6f, game.Prefs.GetFloat("TotalEarnedMoney"));
        Assert.Equal(0f, MoneySystem.SpareEarnedMoney);
        // The credit of 1 became 1 x 4 x 1.5 = 6. The bonus is 63 x 4 = 252, without the
        // coefficient of 1.5 that would have made it 378.
        Assert.Equal(10f + 6f + 252f, MoneySystem.Money);
        Assert.Equal(2, game.Prefs.GetInt("Level"));
        Assert.Equal("LEVEL 2", game.Get<UIText>("LevelText").Text);
        Assert.Equal(90.48f, game.Prefs.GetFloat("TargetMoney"), 0.001f);
    }

    /// <summary>
    /// What counts is the level reached, not the one left: 3 leads to 4 and 7 to 8, both divisible
    /// by four.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]    // to level 4, never rated: the rate window
    [InlineData(7, 0, true)]    // to level 8
    [InlineData(3, 1, false)]   // rated: never again
    [InlineData(4, 0, false)]   // to level 5
    public void EveryFourthLevelAsksForARatingUntilTheGameIsRated(int from, int rated, bool asks)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", from);
        prefs.SetInt("GameRated", rated);
        var game = new GameFixture(prefs);

        GameProgress.Instance.NextLevel(1);

        Assert.Equal(asks, game.Find("RateWindow").ActiveSelf);
    }

    /// <summary>
    /// In ratedToFour, 0 keeps the new game at level 1, while 1 and -1 both start at level 3, so
    /// that the level-up reaches 4, with the game rated or not rated.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 0, true)]     // the plain level-up after the cool-down
    [InlineData(4, 1, true, 0, false)]    // the advert's fourfold level-up
    [InlineData(1, 5, false, 0, false)]   // the debug window's levels
    [InlineData(1, 1, true, 1, true)]     // to level 4, rated: the interstitial rule applies
    [InlineData(1, 1, true, -1, false)]   // to level 4, not rated: the rate window instead
    public void AnInterstitialFollowsOnlyAPlainLevelUpOnceTheCoolDownIsOver(int mult, int count, bool withAd, int ratedToFour, bool shown)
    {
        var prefs = new MemoryPrefs();
        if (ratedToFour != 0)
        {
            prefs.SetInt("Level", 3);
            prefs.SetInt("GameRated", ratedToFour == 1 ? 1 : 0);
        }
        var rig = new AdsRig(prefs: prefs);
        // 31 seconds lie just past the thirty of the cool-down, so a missing interstitial in the
        // false rows is due to the arguments or the rating window, not to the time.
        rig.Seconds(31);
        // Empties the event list, so the check at the end sees only what the level-up caused.
        rig.TakeEvents();

        GameProgress.Instance.ForceNextLevel(mult, count, withAd);
        rig.Frames(1);

        // With no screen up the comparison gives false, which is what the rows without an
        // interstitial expect.
        Assert.Equal(shown, rig.Network.Screen?.Kind == AdvertKind.Interstitial);
        Assert.Equal(shown, rig.TakeEvents().Contains("show: interstitial @ android-interstitial"));
    }

    [Fact]
    public void NoInterstitialInTheFirstThirtySeconds()
    {
        var rig = new AdsRig();
        // 20 seconds is still inside the cool-down, so the same plain level-up shows nothing.
        rig.Seconds(20);

        GameProgress.Instance.NextLevel(1);
        rig.Frames(1);

        Assert.Null(rig.Network.Screen);
    }

    [Fact]
    public void TheDebugWindowAddsLevelsWithOneTargetStepAndTheStoredBonusOnce()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", 3);
        prefs.SetFloat("TargetMoney", 151.08f);
        prefs.SetFloat("LevelUpBonus", 100f);
        var game = new GameFixture(prefs);

        // Five levels in one call go from 3 to 8 but add one target step, 151.08 + 67.872 =
        // 218.952, and pay the stored 100 once, fourfold, as 400. Level 8 is divisible by four and
        // the game is unrated, hence the rating window.
        GameProgress.Instance.ForceNextLevel(1, 5, false);

        Assert.Equal(8, LevelSystem.Level);
        Assert.Equal(218.952f, GameProgress.TargetMoney, 0.001f);
        Assert.Equal(400f, MoneySystem.Money);
        Assert.True(game.Find("RateWindow").ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2, 40f)]
    [InlineData(false, 1, 0f)] // a debug shortcut, whoever feeds the key
    public void TheNKeyTakesALevelWithTheStoredBonusOnlyWithTheDebugSwitch(bool debug, int level, float money)
    {
        var prefs = Rated();
        // The stored 10 is paid fourfold, which gives the 40 of the first row. Without the debug
        // switch the same key must change neither level nor balance.
        prefs.SetFloat("LevelUpBonus", 10f);
        var game = new GameFixture(prefs, debug: debug);

        game.Host.Input.PressKey(Key.N);
        game.Frames(1);
        game.Frames(1);

        Assert.Equal(level, LevelSystem.Level);
        Assert.Equal(money, MoneySystem.Money);
    }

    [Fact]
    public void AReadyAdvertOffersFourTimesTheBonusBesideTheGreyedPlainButtonAndPaysItWhenWatched()
    {
        var rig = new AdsRig(prefs: Rated());
        var game = rig.Game;
        // Time for the advert to become ready before the panel opens, since the panel's layout
        // depends on it.
        rig.Seconds(1.5);
        GameProgress.Instance.LevelUpPanelOpen();
        rig.Frames(1);

        Assert.True(game.Find("LevelUpAdButton").ActiveSelf);
        Assert.Equal("+$252.00", game.Find("LevelUpAdButton").Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal("button_grey", game.Get<UIImage>("GetLevelUpBut").Sprite);
        // The two buttons stand mirrored about the centre, at opposite X values.
        Assert.Equal(-game.Get<UIRect>("LevelUpAdButton").AnchoredPosition.X, game.Get<UIRect>("GetLevelUpBut").AnchoredPosition.X);

        Assert.True(game.Get<UIButton>("LevelUpAdButton").Click());
        Assert.False(game.Find("LevelUpPanel").ActiveSelf);
        // The panel is already closed while the advert is pending, so this name is what ties the
        // later reward to the level-up. It has to be empty again once the reward is paid.
        Assert.Equal("LevelUpBonus", AdsManager.RewardName);
        rig.Frames(1);
        rig.Network.Watch();
        rig.Frames(1);

        Assert.Equal(2, LevelSystem.Level);
        // The button's $252 is 63 x 4 for the advert; the payment is then fourfold like the plain
        // bonus, which makes 1008.
        Assert.Equal(63f * 4f * 4f, MoneySystem.Money);
        Assert.Equal("", AdsManager.RewardName);
    }
}
