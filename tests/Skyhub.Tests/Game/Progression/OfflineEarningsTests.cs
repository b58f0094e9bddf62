/*
 * Checks what the player is offered after time away. A test puts a LastSession stamp in the
 * preferences, builds a GameFixture on a clock fixed at Now, and reads the bonus panel, the
 * balance and the stamp that the start writes back. Later starts within one test come from
 * advancing the host clock and loading scene 0 again. The balance is static, so the class sits in
 * the "Game" collection, whose tests xUnit does not run in parallel.
 */
using System.Globalization;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Progression;

[Collection("Game")]
public sealed class OfflineEarningsTests
{
    private static readonly DateTime Now = new(2024, 12, 18, 9, 43, 0);

    /// <summary>
    /// Stamps are compared as text, so this must use the same culture-dependent "G" pattern that
    /// the game stores; that pattern keeps whole seconds.
    /// </summary>
    private static string Stamp(DateTime at) => at.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// The stamp has to be in the preferences before the fixture is built, because the start itself
    /// compares it with the clock and then overwrites it.
    /// </summary>
    private static GameFixture ComeBackAfter(TimeSpan away, MemoryPrefs? prefs = null)
    {
        prefs ??= new MemoryPrefs();
        prefs.SetString("LastSession", Stamp(Now - away));
        return new GameFixture(prefs, clock: new LocalClock(Now));
    }

    /// <summary>
    /// Part minutes are dropped: 2:59 counts as two minutes, below the minimum of three, and
    /// 29:59:59 pays 1799. Three days are cut to 30 hours, which is 1800 minutes. A negative
    /// absence pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 59, 0)]
    [InlineData(0, 3, 0, 3)]
    [InlineData(1, 1, 0, 61)]
    [InlineData(29, 59, 59, 1799)]
    [InlineData(72, 0, 0, 1800)]
    [InlineData(0, -10, 0, 0)]   // the clock was set back
    public void WholeMinutesAwayFromThreeUpToThirtyHoursArePaid(int hours, int minutes, int seconds, int paidMinutes)
    {
        var game = ComeBackAfter(new TimeSpan(hours, minutes, seconds));

        Assert.Equal(paidMinutes > 0, game.Find("BonusPanel").ActiveSelf);
        if (paidMinutes > 0) Assert.Equal("+$" + GameProgress.ShortMoneyText(paidMinutes * 8f), game.Get<UIText>("bonusText").Text);
        // The stamp moves to now even when nothing was paid, so a short or negative absence is not
        // carried over to the next start.
        Assert.Equal(Stamp(Now), game.Prefs.GetString("LastSession"));
    }

    /// <summary>
    /// Both labels show the sum before a further factor of four: the plain button reads 80 and pays
    /// 320, the advert button reads 320 and pays 1280.
    /// </summary>
    [Theory]
    [InlineData(false, 320f)]
    [InlineData(true, 1280f)]
    public void TenMinutesAtEightAMinutePayFourTimesEightyOrFourTimesThatForAnAdvert(bool advert, float paid)
    {
        var game = ComeBackAfter(TimeSpan.FromMinutes(10));
        Assert.Equal("+$80.00", game.Get<UIText>("bonusText").Text);
        game.Headless.Step(1.5);
        var adButton = game.Find("AdButton");
        Assert.True(adButton.ActiveSelf);
        Assert.Equal("+$320.00", adButton.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal("button_grey", game.Get<UIImage>("GetEarnButton").Sprite);

        if (advert)
        {
            adButton.GetComponent<UIButton>()!.Click();
            game.Frames(1);
            // The panel stays open while the advert plays; the money and the closing come only
            // after it was watched to the end.
            Assert.True(game.Find("BonusPanel").ActiveSelf);
            ((LocalAdNetwork)game.Host.Services.Ads).Watch();
            game.Frames(1);
        }
        else
        {
            game.Get<UIButton>("GetEarnButton").Click();
        }

        Assert.Equal(paid, MoneySystem.Money);
        Assert.Equal(paid, MoneySystem.TotalEarnedMoney);
        Assert.False(game.Find("BonusPanel").ActiveSelf);
    }

    [Fact]
    public void AnAdvertClosedEarlyLeavesTheOfferOpen()
    {
        var game = ComeBackAfter(TimeSpan.FromMinutes(10));
        game.Headless.Step(1.5);

        game.Get<UIButton>("AdButton").Click();
        game.Frames(1);
        ((LocalAdNetwork)game.Host.Services.Ads).Close();
        game.Frames(1);

        Assert.Equal(0f, MoneySystem.Money);
        Assert.True(game.Find("BonusPanel").ActiveSelf);
        Assert.True(game.Find("GetEarnButton").ActiveSelf);
    }

    [Fact]
    public void EveryOpenRunwayEarnsAtItsOwnRate()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("UnlockedRunway1", 1);
        var game = ComeBackAfter(TimeSpan.FromMinutes(10), prefs);

        // About 1680 for ten minutes is 168 a minute: the 8 of runway 0 and 160 from runway 1.
        Assert.Equal("+$1.68K", game.Get<UIText>("bonusText").Text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a date")]
    [InlineData("12/40/2024 25:61:00")]
    public void WithoutAReadableLastSessionNothingIsOfferedAndNowIsStored(string? stored)
    {
        var prefs = new MemoryPrefs();
        // The null case leaves the key absent, as on a first run.
        if (stored != null) prefs.SetString("LastSession", stored);
        var game = new GameFixture(prefs, clock: new LocalClock(Now));

        Assert.False(game.Find("BonusPanel").ActiveSelf);
        Assert.Equal(Stamp(Now), game.Prefs.GetString("LastSession"));
    }

    [Fact]
    public void TheTimeIsStoredInTheCulturesGeneralPatternAndAChangeOfCultureReadsAsNoPreviousRun()
    {
        using var _ = new CultureScope("en-US");
        var format = CultureInfo.CurrentCulture.DateTimeFormat;
        var game = new GameFixture(clock: new LocalClock(Now));
        Assert.Equal(Now.ToString(format.ShortDatePattern) + " " + Now.ToString(format.LongTimePattern), game.Prefs.GetString("LastSession"));

        game.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Host.LoadSceneNow(0);
        Assert.True(game.Find("BonusPanel").ActiveSelf);

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        game.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        // Read as German, this would be day 12 of month 18, so it cannot be parsed. A readable
        // stamp ten minutes old would have opened the panel.
        game.Prefs.SetString("LastSession", "12/18/2024 9:43:00 AM");
        game.Host.LoadSceneNow(0);
        Assert.False(game.Find("BonusPanel").ActiveSelf);
        Assert.Equal("18.12.2024 09:53:00", game.Prefs.GetString("LastSession"));
    }

    /// <summary>
    /// Only the clock is advanced, with no frames run, so a stamp twenty minutes later can come
    /// only from the pause call.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void GoingToTheBackgroundStoresTheTimeAndComingBackPaysNothing(bool paused, bool stored)
    {
        var game = new GameFixture(clock: new LocalClock(Now));
        game.Host.Clock.Advance(TimeSpan.FromMinutes(20));

        game.Host.Pause(paused);

        Assert.Equal(Stamp(stored ? Now.AddMinutes(20) : Now), game.Prefs.GetString("LastSession"));
        Assert.False(game.Find("BonusPanel").ActiveSelf);
    }

    [Fact]
    public void QuittingStoresTheTimeTheNextStartMeasuresFrom()
    {
        var game = new GameFixture(clock: new LocalClock(Now));
        game.Host.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Host.Quit();
        game.Host.Clock.Advance(TimeSpan.FromMinutes(4));

        game.Host.LoadSceneNow(0);

        // Four minutes at 8 each. Measured from the first start, it would have been 24 minutes and
        // $192.00.
        Assert.Equal("+$32.00", game.Get<UIText>("bonusText").Text);
    }
}
