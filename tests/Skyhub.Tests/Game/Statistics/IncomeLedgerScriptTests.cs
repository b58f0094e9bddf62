/*
 * Plays scripted sessions and checks the income statistics against the money, the panels and the
 * time that passed. Each test hands Run a script. Commands such as start, step and key add no
 * reply, while dump, stats, text and where answer with one JSON line, so the tests pick replies by
 * position. The dump holds the money and the open panels, stats the ledger's sources and records.
 * The absence tests share one order: start, quit, move the clock, reload, so that the game finds a
 * gap since its last session.
 */
using System.Globalization;
using static Skyhub.Tests.Driver.ScriptSession;
using Skyhub.Tests.Driver;

namespace Skyhub.Tests.Game.Statistics;

/// <summary>The statistics ledger watched through the driver over real play.</summary>
[Collection("Game")]
public sealed class IncomeLedgerScriptTests
{
    /// <summary>
    /// Expects a flat object of numbers; GetDouble throws on a source that holds anything else.
    /// </summary>
    private static double Sum(System.Text.Json.JsonElement sources) =>
        sources.EnumerateObject().Sum(p => p.Value.GetDouble());

    [Fact]
    public void OverAScriptedHourTheSourcesAddUpToTheMoneyGained()
    {
        using var s = new ScriptSession();
        var lines = s.Run("""
            prefs set GameRated int 1
            start
            step 600
            click LevelUpButton
            click GetLevelUpBut
            step 3000
            dump
            stats
            """);

        double money = Json(lines[0]).GetProperty("money").GetDouble();
        var sources = Json(lines[1]).GetProperty("sources");
        Assert.True(sources.GetProperty("levelUp").GetDouble() > 0);
        Assert.True(sources.GetProperty("runway0").GetDouble() > 0);
        // Compared as a ratio, so the tolerance of 1e-6 is relative to the money and doesn't
        // depend on how much an hour earns.
        Assert.Equal(1.0, Sum(sources) / money, 1e-6);
        var level = Json(lines[1]).GetProperty("records").GetProperty("levels")[0];
        Assert.Equal(2, level.GetProperty("level").GetInt32());
        // The level is taken right after the 600-second step, so its time is that step alone; the
        // 3000 seconds played afterwards must not count towards it.
        Assert.Equal(600.0, level.GetProperty("seconds").GetDouble(), 0.05);
    }

    [Fact]
    public void TheStatsListEveryLevelAndThePanelTheLatestWithTheFastestAndSlowest()
    {
        // Six levels by the debug window, each after a different wait; the third is taken two at once.
        var lines = new GameFixture(debug: true, start: false).Run("""
            prefs set GameRated int 1
            start
            click DebugButton
            type LevelsField 1
            step 50
            click AddLevelsBut
            step 20
            click AddLevelsBut
            type LevelsField 2
            step 90
            click AddLevelsBut
            type LevelsField 1
            step 30
            click AddLevelsBut
            step 40
            click AddLevelsBut
            step 5
            click AddLevelsBut
            click DebugPanelClose
            key S
            stats
            text StatsLevelsText
            text StatsLevelName0
            text StatsLevelTime0
            text StatsLevelName3
            text StatsLevelTime3
            text StatsFastestText
            text StatsSlowestText
            """);

        // The stats reply comes first, and the seven text replies follow it in the order of the
        // script.
        var records = Json(lines[0]).GetProperty("records");
        var levels = records.GetProperty("levels").EnumerateArray()
            .Select(l => (l.GetProperty("level").GetInt32(), Math.Round(l.GetProperty("seconds").GetDouble()), Math.Round(l.GetProperty("reachedAt").GetDouble())));
        // Each tuple holds the level, the seconds it took and the play time at which it was
        // reached. Taking two levels at once goes from 3 to 5 and leaves no entry for 4. The last
        // figures are running sums of the waits: 50, then 50 + 20 = 70, then 70 + 90 = 160, up to
        // 235.
        Assert.Equal(new[] { (2, 50.0, 50.0), (3, 20, 70), (5, 90, 160), (6, 30, 190), (7, 40, 230), (8, 5, 235) }, levels);
        foreach (var key in new[] { "playSeconds", "awaySeconds", "bestMinute", "passengers", "fastestLevelSeconds", "ratePerMinute", "absences" })
            Assert.True(records.TryGetProperty(key, out _), key);
        string[] panel = lines.Skip(1).Select(l => Json(l).GetProperty("text").GetString()!).ToArray();
        // The rows run from the latest level down: 8, 7, 6, 5. Row 3 is therefore level 5, whose
        // 90 seconds read as 1 min 30 s and also make it the slowest.
        Assert.Equal(new[]
        {
            "Time to reach each level, latest first (6 kept)", "Level 8", "5 s", "Level 5", "1 min 30 s",
            "Fastest: level 8, 5 s", "Slowest: level 5, 1 min 30 s",
        }, panel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStatisticsPanelGivesEachRunwayItsShare(bool secondRunway)
    {
        using var s = new ScriptSession();
        // Without the second runway the first line of the script is empty. It must add no reply,
        // since the stats are read from index 0 in both cases.
        var lines = s.Run($"""
            {(secondRunway ? "prefs set UnlockedRunway1 int 1" : "")}
            start
            step 660
            key S
            stats
            text StatsRow0Label
            text StatsRow0Cell2
            text StatsRow1Label
            text StatsRow1Cell2
            """);

        var sources = Json(lines[0]).GetProperty("sources");
        double first = sources.GetProperty("runway0").GetDouble(), second = sources.GetProperty("runway1").GetDouble();
        string Text(int i) => Json(lines[i]).GetProperty("text").GetString()!;
        // With one runway earning, its share is the whole and the second row is hidden, so the
        // checks on two rows below don't apply. The sum can be compared exactly because the other
        // sources add only zeros.
        if (!secondRunway)
        {
            Assert.Equal(0.0, second);
            Assert.Equal(first, Sum(sources));
            Assert.Equal("Runway 1", Text(1));
            Assert.EndsWith(" 100%", Text(2));
            Assert.False(Json(s.Run("where StatsRow1")[0]).GetProperty("shown").GetBoolean());
            return;
        }
        // The second runway earns more a minute than the first, so it leads the table.
        Assert.Equal("Runway 2", Text(1));
        Assert.Equal("Runway 1", Text(3));
        // Only the second share is rounded and the first takes the rest, so the two add up to 100:
        // a share of 60.4% would give 60 and 40.
        long secondShare = (long)Math.Round(100 * second / (first + second)), firstShare = 100 - secondShare;
        Assert.EndsWith($" {secondShare}%", Text(2));
        Assert.EndsWith($" {firstShare}%", Text(4));
        // Above half, in keeping with its place at the top, and below 100, as the first runway
        // earned too.
        Assert.InRange(secondShare, 51, 99);
    }

    /// <summary>
    /// The rate is 8 a minute: 3 minutes make 24, 61 make 488. Three days are 4320 minutes, but
    /// only 1800 are counted, which makes 14400, shown as 14.40K.
    /// </summary>
    [Theory]
    [InlineData(180, "Time away: 3 min 0 s", "Minutes counted: 3 (at most 1800, 30 h)", "Runway 1: 3 min x $8.00 = $24.00")]
    [InlineData(61 * 60, "Time away: 1 h 1 min", "Minutes counted: 61 (at most 1800, 30 h)", "Runway 1: 61 min x $8.00 = $488.00")]
    [InlineData(3 * 24 * 60 * 60, "Time away: 3 d 0 h 0 min", "Minutes counted: 1800 (at most 1800, 30 h)", "Runway 1: 1800 min x $8.00 = $14.40K")]
    public void TheOfflineDetailsShowTheWorking(int awaySeconds, string away, string counted, string runway)
    {
        using var s = new ScriptSession();
        // The clock command takes minutes, so the seconds are divided by 60. The invariant culture
        // keeps a point as the decimal separator whatever language the test runs in.
        var lines = s.Run(string.Create(CultureInfo.InvariantCulture, $"""
            start
            quit
            clock +{awaySeconds / 60.0}
            reload
            click OfflineDetailsButton
            text OfflineDetailsText
            stats
            """));

        var text = Json(lines[0]).GetProperty("text").GetString()!.Split('\n');
        Assert.Equal(away, text[0]);
        Assert.Equal(counted, text[1]);
        Assert.Equal(runway, text[2]);
        // The cap applies to the pay only. The record checked at the end keeps the full length, so
        // for three days the text counts 1800 minutes and the absence says 4320.
        int minutes = Math.Min(awaySeconds / 60, 1800);
        string nominal = Skyhub.Game.Progression.GameProgress.ShortMoneyText(minutes * 8f);
        string credited = Skyhub.Game.Progression.GameProgress.ShortMoneyText(minutes * 8f * 4f);
        Assert.Equal($"${nominal} x 1 multiplier x 1 doubled x 4 = ${credited} credited", text[3]);
        var absence = Json(lines[1]).GetProperty("records").GetProperty("absences")[0];
        Assert.Equal("paid", absence.GetProperty("reason").GetString());
        Assert.Equal(awaySeconds / 60, absence.GetProperty("minutes").GetInt32());
    }

    [Fact]
    public void AbsencesThatPaidNothingKeepTheirReason()
    {
        using var s = new ScriptSession();
        s.Run("""
            start
            quit
            clock +2.9833
            reload
            """);
        // Written in the current culture's own format so that the game can read it as a date. Text
        // it can't read would give the other reason, the one tested next.
        string ahead = s.Clock.Now.AddDays(1).ToString("G", CultureInfo.CurrentCulture);
        var lines = s.Run($"""
            prefs set LastSession string {ahead}
            reload
            prefs set LastSession string half past teatime
            reload
            stats
            dump
            """);

        var absences = Json(lines[0]).GetProperty("records").GetProperty("absences");
        // The newest absence comes first, so the reasons stand in reverse order of the reloads.
        // The oldest is 2.9833 minutes, kept as 2 whole minutes and just short of paying.
        Assert.Equal("the last session could not be read", absences[0].GetProperty("reason").GetString());
        Assert.Equal("the clock was set back", absences[1].GetProperty("reason").GetString());
        Assert.Equal("under three minutes", absences[2].GetProperty("reason").GetString());
        Assert.Equal(2, absences[2].GetProperty("minutes").GetInt32());
        Assert.All(absences.EnumerateArray(), a => Assert.Equal(0.0, a.GetProperty("credited").GetDouble()));
        Assert.DoesNotContain("BonusPanel", Json(lines[1]).GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
    }

    /// <summary>
    /// Time away is cut down to whole minutes, so 2.5 is kept as 2 and pays nothing, while exactly
    /// 3 already pays and opens the BonusPanel.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2, "under three minutes", false)]
    [InlineData(3.0, 3, "paid", true)]
    public void ATimeAwayPaysFromThreeWholeMinutes(double away, int minutes, string reason, bool offered)
    {
        using var s = new ScriptSession();
        var lines = s.Run(string.Create(CultureInfo.InvariantCulture, $"""
            start
            quit
            clock +{away}
            reload
            stats
            dump
            """));

        var absence = Json(lines[0]).GetProperty("records").GetProperty("absences")[0];
        Assert.Equal((minutes, reason), (absence.GetProperty("minutes").GetInt32(), absence.GetProperty("reason").GetString()));
        Assert.Equal(offered, Json(lines[1]).GetProperty("panels").EnumerateArray().Any(p => p.GetString() == "BonusPanel"));
    }

    /// <summary>
    /// Watching the advert through pays four times the plain credit: 4 x 19200 = 76800. Closing it
    /// early pays nothing.
    /// </summary>
    [Theory]
    [InlineData("key Escape", 19200.0)]                    // 600 min x 8, x 4: Esc takes the plain button
    [InlineData("click GetEarnButton", 19200.0)]
    [InlineData("ads ready\nstep 3\nclick AdButton\nadvert watch", 76800.0)]
    [InlineData("ads ready\nstep 3\nclick AdButton\nadvert close\nquit\nreload", 0.0)] // never taken, not even after a restart
    public void ATimeAwayKeepsWhatItsPanelCreditedNotWhatItOffered(string take, double credited)
    {
        using var s = new ScriptSession();
        var lines = s.Run($"""
            start
            quit
            clock +600
            reload
            {take}
            stats
            dump
            """);

        // A step that fails answers with an error object. Checking for it first keeps a button
        // that couldn't be clicked from passing as a credit of zero.
        Assert.DoesNotContain(lines, l => l.StartsWith("{\"error\"", StringComparison.Ordinal));
        // Counted from the end, because the steps put in for taking the bonus may add replies of
        // their own before stats and dump.
        var absences = Json(lines[^2]).GetProperty("records").GetProperty("absences");
        // The case without credit quits and reloads once more, which records a second, newer
        // absence and moves the one of 600 minutes to index 1.
        var away = absences[credited == 0 ? 1 : 0];
        Assert.Equal(600, away.GetProperty("minutes").GetInt32());
        Assert.Equal(credited, away.GetProperty("credited").GetDouble());
        // The balance must equal the credit exactly, so no runway income may arrive in the few
        // seconds the script steps.
        Assert.Equal(credited, Json(lines[^1]).GetProperty("money").GetDouble());
    }
}

