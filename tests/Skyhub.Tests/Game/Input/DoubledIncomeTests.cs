/*
 * Checks the twenty minutes of doubled income that a watched advert grants: the credit it gives,
 * its countdown and badge, its end, and which adverts pause it. Doubled brings a game to the point
 * where the doubling has just begun, and the tests go on from there. Money and the coefficient are
 * read from static state, the countdowns from the dump.
 */
using Skyhub.Game.Input;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Input;

[Collection("Game")]
public sealed class DoubledIncomeTests
{
    /// <summary>The doubled-income button, shown once an advert is ready, and its advert watched to the end.</summary>
    private static TapGame Doubled(float multiplier)
    {
        // The multiplier is put in the store before the game starts, so the game loads it as saved
        // progress.
        var game = new TapGame(store: p => p.SetFloat("MoneyCoefficient", multiplier));
        game.Run("ads ready");
        game.RunUntil(() => game.Shown("MoneyX2But"), 3, "the doubled-income button");
        game.Run("click MoneyX2But\nadvert watch");
        return game;
    }

    [Fact]
    public void DoubledIncomeDoublesEveryCreditAndShowsNineteenFiftyNineAtOnce()
    {
        var game = Doubled(1f);

        Assert.Equal("19:59", game.Text("MoneyX2TimerText"));
        Assert.True(game.Shown("MoneyX2Timer"));
        Assert.False(game.Shown("MoneyX2But"));
        Assert.True(game.Shown("MoneyCoefficientPanel"));
        Assert.Equal("x8.00", game.Text("moneyCoeffText"));
        float before = MoneySystem.Money;
        GameProgress.Instance.ProgressUpdate(10f);
        // A credit of 10 at the badge's x8.00 adds 80.
        Assert.Equal(before + 80f, MoneySystem.Money);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.02f, true)]
    public void AfterTwentyRealMinutesIncomeIsSingleAgainAndTheBadgeStaysOnlyForAMultiplier(float multiplier, bool badge)
    {
        var game = Doubled(multiplier);
        double start = game.RealTime;
        // Stepping at 20 frames a second takes 23,900 frames for this stretch, a third of what 60
        // would need. It stops five seconds short, so the end itself is caught below.
        new HeadlessHost(game.Host, fps: 20).Step(1195);
        Assert.Equal(2f, StaticVariables.DoubleCoefficient);

        game.RunUntil(() => !game.Shown("MoneyX2Timer"), 10, "doubled income's end");
        // Twenty minutes counted down frame by frame in single precision.
        Assert.InRange(game.RealTime - start, 1199.0, 1201.0);
        Assert.Equal("00:00", game.Text("MoneyX2TimerText"));
        Assert.Equal(1f, StaticVariables.DoubleCoefficient);
        Assert.Equal(badge, game.Shown("MoneyCoefficientPanel"));
        // The advert is ready again, so the button comes back.
        game.Frames(2);
        Assert.True(game.Shown("MoneyX2But"));
    }

    [Theory]
    [InlineData("level-up", true)]
    [InlineData("offline", true)]
    [InlineData("golden bird", false)]
    public void AnAdvertOfABonusButtonHoldsBothCountdownsTheGoldenBirdsDoesNot(string bonus, bool held)
    {
        var game = Doubled(1f);
        // Started directly so that both countdowns run. The test uses about 21.5 of the boost's 64
        // seconds, which keeps boostTimer a number; after a boost it is null and GetDouble would
        // throw.
        game.Boosts.BoostX2();
        var progress = GameProgress.Instance;
        game.Run("step 1.5");
        (double, double) Timers() => (game.Dump().GetProperty("boostTimer").GetDouble(), game.Dump().GetProperty("moneyX2Timer").GetDouble());
        var before = Timers();

        switch (bonus)
        {
            case "level-up": progress.LevelUpAdButFunction(); break;
            case "offline": game.Game.Scene.FindObjectOfType<OfflineEarnSystem>()!.GetBonusWithAd(); break;
            default: progress.BirdAdButtonFunction(); break;
        }
        game.Run("step 10");
        var during = Timers();
        game.Run("advert close");
        var closed = Timers();
        game.Run("step 10");

        Assert.Equal(held, BoostSystemHeldDuring(before, during));
        Assert.False(BoostSystem.WatchingAd);
        // Closed, the advert holds nothing more.
        Assert.False(BoostSystemHeldDuring(closed, Timers()));
    }

    /// <summary>Both countdowns moved alike: both held, or both counted the ten seconds.</summary>
    private static bool BoostSystemHeldDuring((double Boost, double Money) before, (double Boost, double Money) during)
    {
        // Exact equality is meant: a held countdown is not touched, while even one counted frame
        // would change it.
        bool boostHeld = before.Boost == during.Boost, moneyHeld = before.Money == during.Money;
        // Fails here if one countdown was held and the other ran, so the returned value speaks for
        // both.
        Assert.Equal(boostHeld, moneyHeld);
        if (!boostHeld)
        {
            Assert.Equal(10.0, before.Boost - during.Boost, 0.01);
            // Twenty minutes in single precision lose a little a frame.
            Assert.Equal(10.0, before.Money - during.Money, 0.05);
        }
        return boostHeld;
    }
}
