/*
 * Plays whole stretches of the game through driver scripts and checks money, levels, panels and
 * adverts in the JSON they print. Each test opens its own ScriptSession, and a session's later Run
 * calls go on with the same game. Where a test needs a certain state, it sets preferences before
 * "start" loads the scene. Some tests also open panels directly through GameProgress.Instance,
 * which needs that start to have run.
 */
using Skyhub.Game.Progression;
using static Skyhub.Tests.Driver.ScriptSession;

namespace Skyhub.Tests.Driver;

/// <summary>Whole progressions played through the driver from a fresh store.</summary>
[Collection("Game")]
public sealed class ProgressionScriptTests
{
    [Fact]
    public void TheFirstLevelUpPays252AndAnInterstitialFollowsOnceTheCoolDownIsOver()
    {
        using var s = new ScriptSession();
        var lines = s.Run("""
            start
            step 60
            dump
            click LevelUpButton
            text LevelUpBonusText
            click GetLevelUpBut
            dump
            """);

        // After 60 seconds the earnings have passed the 42 that the first level asks for.
        var before = Json(lines[0]);
        Assert.True(before.GetProperty("totalEarned").GetSingle() >= 42f);
        Assert.Equal("""{"name":"LevelUpBonusText","text":"+$63.00"}""", lines[1]);
        var after = Json(lines[2]);
        // The panel shows 63 and the balance grows by 252, which is 4 times 63. No time passes
        // between the two dumps, so no other income blurs the sum.
        Assert.Equal(before.GetProperty("money").GetSingle() + 252f, after.GetProperty("money").GetSingle());
        Assert.Equal(2, after.GetProperty("level").GetInt32());
        Assert.Equal(90.48f, after.GetProperty("target").GetSingle(), 0.001f);
        Assert.DoesNotContain("LevelUpPanel", after.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal("interstitial", after.GetProperty("advert").GetProperty("showing").GetString());
    }

    [Fact]
    public void ARunwayAtLevelThirtyIsResetThroughAnAdvertWatchedToTheEnd()
    {
        using var s = new ScriptSession();
        // The reset needs a runway at level 30, which would take long to earn, so the save is
        // written directly before the start.
        s.Run("""
            prefs set RunwayLevel0 int 30
            prefs set PlanesAmount0 int 10
            prefs set OfflineEarn0 float 15144
            prefs set GameRated int 1
            start
            step 2
            """);
        GameProgress.Instance.UpgradePanelOpen(0); // as the runway's button in the list does

        var lines = s.Run("""
            click ResetRunwayButton
            dump
            advert watch
            dump
            text moneyCoeffText
            """);

        var during = Json(lines[0]);
        Assert.Equal("rewarded", during.GetProperty("advert").GetProperty("showing").GetString());
        Assert.Equal("ResetRunway", during.GetProperty("advert").GetProperty("rewardName").GetString());
        // The panels are closed while the advert shows, and the reset is checked only after it has
        // been watched.
        Assert.Empty(during.GetProperty("panels").EnumerateArray());
        var runway = Json(lines[1]).GetProperty("runways")[0];
        Assert.Equal(1, runway.GetProperty("level").GetInt32());
        Assert.Equal(1, runway.GetProperty("prestige").GetInt32());
        Assert.Equal(2, runway.GetProperty("planes").GetInt32());
        // The reset adds 8 to the offline earnings of 15144, while level and planes fall back to 1
        // and 2.
        Assert.Equal(15152f, runway.GetProperty("offline").GetSingle());
        Assert.Equal(1.02f, Json(lines[1]).GetProperty("multiplier").GetSingle());
        // One prestige makes the multiplier 1.02, and the label shows 4 times that, 4.08.
        Assert.Equal("""{"name":"moneyCoeffText","text":"x4.08"}""", lines[2]);
    }

    [Fact]
    public void TenMinutesAwayAfterAQuitAreOfferedAtTheNextStart()
    {
        using var s = new ScriptSession();
        // The ten minutes pass on the clock between quit and start, with no game steps, so they
        // count as time away.
        var lines = s.Run("""
            start
            quit
            clock +10
            start
            text bonusText
            click GetEarnButton
            dump
            """);

        Assert.Equal("""{"name":"bonusText","text":"+$80.00"}""", lines[0]);
        var after = Json(lines[1]);
        // Ten minutes are offered as 80, or 8 a minute, and collecting pays 4 times 80, which is
        // 320.
        Assert.Equal(320f, after.GetProperty("money").GetSingle());
        Assert.DoesNotContain("BonusPanel", after.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    [InlineData(50f)]
    [InlineData(5000f)]
    public void NoPressOfTheBuyButtonsHoweverFastTakesTheBalanceBelowZero(float money)
    {
        using var s = new ScriptSession();
        s.Run($"""
            prefs set Money float {money}
            start
            """);
        // Both panels open at once, so each button's look can lag behind what the other one spent.
        GameProgress.Instance.AirportUpgradePanelOpen();
        GameProgress.Instance.UpgradePanelOpen(0);

        const string both = "click RunwayUpgBut\nclick AirportUpgBut\n";
        // The first 20 pairs of clicks come with no frame between them, so the buttons get no
        // chance to refresh. The next 20 pairs are each followed by a frame and a dump.
        var presses = string.Concat(Enumerable.Repeat(both, 20)) + string.Concat(Enumerable.Repeat(both + "frames 1\ndump\n", 20));
        // A click on a button that cannot be pressed may print an error line, so only the dumps
        // are picked out.
        var dumps = s.Run(presses).Where(l => l.StartsWith("{\"time\"")).Select(Json).ToList();

        // The count matters because Assert.All passes on an empty list.
        Assert.Equal(20, dumps.Count);
        Assert.All(dumps, d => Assert.True(d.GetProperty("money").GetSingle() >= 0f));
    }
}
