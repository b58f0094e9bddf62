/*
 * Drives the ways money is paid or spent while the balance is close to the largest float, and
 * checks that what is kept in memory and in the store stays finite. AtTheTop prepares such an
 * airport with a fixed clock and a recorder for reported faults; the tests then act through
 * GameProgress or through scripted clicks and keys. A payment the balance cannot hold is refused
 * as a whole: the balance stays, the player is offered nothing, and a fault names the road. The
 * last test reaches the top by play alone, from an empty balance.
 */
using System.Globalization;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.State;

/// <summary>Every road by which the balance changes, at the top of the number range and past it.</summary>
[Collection("Game")]
public sealed class MoneyRoadsTests
{
    private static readonly DateTime Now = new(2024, 12, 18, 9, 43, 0);
    /// <summary>
    /// The largest float is about 3.403e38, which leaves room for roughly 4.03e37. The amounts in
    /// the tests are chosen to fall on one side or the other of that gap.
    /// </summary>
    private const float Balance = 3e38f;
    /// <summary>
    /// Already above the saved target of 2e38, so the airport starts with its level target met.
    /// </summary>
    private const float Earned = 2.5e38f;

    /// <summary>An airport whose balance almost fills the float range, whose every income multiplier overflows.</summary>
    private static (GameFixture Game, RecordingFaults Faults) AtTheTop(Action<MemoryPrefs>? more = null)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", Balance);
        prefs.SetFloat("TotalEarnedMoney", Earned);
        prefs.SetFloat("TargetMoney", 2e38f);
        prefs.SetFloat("LevelUpBonus", 3e38f);
        prefs.SetFloat("MoneyCoefficient", 1e37f);
        prefs.SetInt("GameRated", 1);
        more?.Invoke(prefs);
        var faults = new RecordingFaults();
        var game = new GameFixture(prefs, clock: new LocalClock(Now), faults: faults, debug: true);
        return (game, faults);
    }

    [Theory]
    [InlineData("income")]
    [InlineData("offline")]
    [InlineData("offline advert")]
    [InlineData("bird")]
    [InlineData("bird advert")]
    [InlineData("unlock")]
    [InlineData("level-up")]
    [InlineData("level-up advert")]
    [InlineData("N key")]
    [InlineData("debug levels")]
    [InlineData("debug money")]
    [InlineData("runway upgrade at a NaN price")]
    [InlineData("airport upgrade at a NaN price")]
    public void NoRoadPutsANonFiniteAmountIntoTheStore(string road)
    {
        // The extra keys serve single rows: a last session ten hours before the fixed clock and a
        // huge rate for the offline rows, a NaN price for the airport row. They are set for each
        // row, so the balance must withstand them during loading as well.
        var (game, _) = AtTheTop(p =>
        {
            p.SetString("LastSession", (Now - TimeSpan.FromMinutes(600)).ToString("G", CultureInfo.CurrentCulture));
            p.SetFloat("OfflineEarn0", 1e37f);
            p.SetFloat("AirportUpgradePrice", float.NaN);
        });
        var progress = GameProgress.Instance;

        switch (road)
        {
            // A ticket of 2 for three passengers gives 6, times 4 and times the coefficient of
            // 1e37 makes 2.4e38. That is a valid float, but 3e38 + 2.4e38 is not, so testing the
            // credit alone would not be enough.
            case "income": progress.ProgressUpdate(StaticVariables.TicketPrice[0] * 3); break;
            case "offline": game.Scene.FindObjectOfType<OfflineEarnSystem>()!.GetBonus(1); break;
            case "offline advert": game.Scene.FindObjectOfType<OfflineEarnSystem>()!.GetBonus(4); break;
            case "bird": progress.GoldenBirdPanelOpen(); progress.GetGoldenBirdProfit(1); break;
            case "bird advert": progress.GetGoldenBirdProfit(4); break;
            case "unlock": progress.UpgradePanelOpen(1); game.Run("click UnlockNewRunwayButton"); break;
            case "level-up": progress.LevelUpPanelOpen(); game.Run("click GetLevelUpBut"); break;
            case "level-up advert": progress.NextLevel(4); break;
            case "N key": game.Run("key N"); break;
            case "debug levels": progress.ForceNextLevel(1, 5, false); break;
            // The typed 1e38 is finite too; only the sum of 4e38 is out of range.
            case "debug money": game.Run("click DebugButton\ntype MoneyField 1e38\nclick AddMoneyBut"); break;
            case "runway upgrade at a NaN price":
                // Comparisons with NaN are false, so a test such as "price above balance" would
                // let the purchase through and the subtraction would turn the balance into NaN.
                // The level staying at 1 shows that the purchase itself was refused.
                StaticVariables.RunwayUpgradePrice[0] = float.NaN;
                progress.SelectedRunwayNum = 0;
                progress.RunwayUpgrade();
                Assert.Equal(1, StaticVariables.RunwayLevel[0]);
                break;
            case "airport upgrade at a NaN price":
                progress.AirportUpgrade();
                Assert.Equal(1, StaticVariables.AirportLevel);
                break;
        }
        game.Frames(2);

        // Exact equality can hold even after a purchase: near 3e38 neighbouring floats lie about
        // 2e31 apart, so subtracting an ordinary price rounds back to the same balance.
        Assert.Equal(Balance, game.Prefs.GetFloat("Money"));
        Assert.Equal(Balance, MoneySystem.Money);
        // Checked for being finite only, since a road may change the earned total, as a level-up
        // does, without paying anything.
        float earned = game.Prefs.GetFloat("TotalEarnedMoney");
        Assert.True(float.IsFinite(earned), $"TotalEarnedMoney {earned}");
        Assert.True(float.IsFinite(MoneySystem.SpareEarnedMoney));
    }

    [Fact]
    public void ALevelUpAtTheTopStillLevelsUpOffersNothingAndSaysWhyOnce()
    {
        var (game, faults) = AtTheTop();
        var error = new StringWriter();
        var was = Console.Error;
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when an assertion fails; otherwise later tests would write into this buffer.
        Console.SetError(error);
        try
        {
            GameProgress.Instance.LevelUpPanelOpen();
            game.Run("ads ready");
            game.Frames(2);
            Assert.Equal("+$0.00", game.Get<UIText>("LevelUpBonusText").Text);
            Assert.False(game.Find("LevelUpAdButton").ActiveSelf);

            game.Run("click GetLevelUpBut");
            // A second level-up in the same session: its bonus is refused as well, so the single
            // line and single report below prove that repeats stay silent. Level 1 becomes 3
            // although neither bonus is paid.
            GameProgress.Instance.NextLevel(1);
        }
        finally
        {
            Console.SetError(was);
        }

        Assert.Equal(3, LevelSystem.Level);
        Assert.Equal(3, game.Prefs.GetInt("Level"));
        Assert.Equal(Balance, MoneySystem.Money);
        Assert.Equal(0, GameProgress.Instance.Ledger.Total(Skyhub.Game.Statistics.IncomeSource.LevelUp));
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("skyhub: level bonus refused: ", line);
        Assert.Equal("MoneySystem.level bonus", Assert.Single(faults.Reports).Site);
    }

    [Fact]
    public void AnAdvertRewardTheBalanceCannotTakeIsNotOfferedWhileThePlainOneIs()
    {
        // 3e36 plain, x 4 on the balance fits; the advert's sixteen times does not.
        var (game, _) = AtTheTop(p => p.SetFloat("TargetMoney", 2e36f));
        GameProgress.Instance.LevelUpPanelOpen();
        game.Run("ads ready");
        game.Frames(2);

        Assert.Equal("+$3.00U", game.Get<UIText>("LevelUpBonusText").Text);
        Assert.False(game.Find("LevelUpAdButton").ActiveSelf);
        Assert.Equal(("button_green", 0f), (game.Get<UIImage>("GetLevelUpBut").Sprite, game.Get<UIRect>("GetLevelUpBut").AnchoredPosition.X));

        game.Run("click GetLevelUpBut");
        // The coefficient of 1e37 has no part in the sum, so a level bonus is not scaled by it as
        // ticket income is.
        Assert.Equal(Balance + 3e36f * 4f, MoneySystem.Money);
    }

    [Theory]
    [InlineData("BonusPanel", "offline earnings")]
    [InlineData("GoldenBirdPanel", "golden bird bonus")]
    public void APanelThatOnlyPaysIsNotShownForAnAmountTheBalanceCannotTake(string panel, string road)
    {
        var (game, faults) = AtTheTop(p =>
        {
            // Only the offline row gets a last session. In the golden bird row it would add a
            // refused offline payment, and the single report expected below would become two.
            if (panel == "BonusPanel") p.SetString("LastSession", (Now - TimeSpan.FromMinutes(10)).ToString("G", CultureInfo.CurrentCulture));
        });
        // The offline panel is decided during loading and needs no call; the golden bird's has to
        // be asked for.
        if (panel == "GoldenBirdPanel") GameProgress.Instance.GoldenBirdPanelOpen();
        game.Frames(1);

        Assert.False(game.Find(panel).ActiveSelf);
        Assert.Equal(Balance, MoneySystem.Money);
        Assert.Equal("MoneySystem." + road, Assert.Single(faults.Reports).Site);
    }

    [Fact]
    public void FourHundredAndThirtyLevelUpsNeverMakeTheBalanceInfinite()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("GameRated", 1);
        var game = new GameFixture(prefs, faults: new RecordingFaults());
        var progress = GameProgress.Instance;

        // 429 level-ups lead from level 1 to 430, taking the advert's reward on even levels and
        // the plain one on odd levels, so both sizes of bonus meet the limit.
        for (int level = 1; level < 430; level++)
        {
            progress.LevelUpPanelOpen();
            progress.NextLevel(level % 2 == 0 ? 4 : 1);
            Assert.True(float.IsFinite(MoneySystem.Money), $"at level {LevelSystem.Level}");
        }

        Assert.Equal(430, LevelSystem.Level);
        Assert.True(float.IsFinite(game.Prefs.GetFloat("Money")));
        // Guards the test itself: without a balance near the top, the finite checks in the loop
        // would pass without having met an overflow.
        Assert.True(MoneySystem.Money > 1e38f);
        Assert.DoesNotContain("∞", game.Get<UIText>("MoneyText").Text);
    }
}
