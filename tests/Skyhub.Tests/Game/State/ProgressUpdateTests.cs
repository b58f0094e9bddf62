/*
 * Follows a ticket payment through GameProgress.ProgressUpdate to the balance, the earned total,
 * the store, the money text, the progress bar and the buy buttons. The amount passed in is
 * multiplied by 4, by the saved MoneyCoefficient and by DoubleCoefficient before it is credited.
 * It counts towards the level until the bar is shown full and goes to the spare amount after that.
 * The bar is animated, so tests run frames between payments to choose which of the two cases they
 * meet.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class ProgressUpdateTests
{
    [Fact]
    public void OnePassengerAtTicketPriceTwoCreditsEight()
    {
        var game = new GameFixture();

        GameProgress.Instance.ProgressUpdate(StaticVariables.TicketPrice[0] * 1);

        // Ticket price 2 × one passenger × 4 = 8. Balance and earned total start from 0 and
        // receive the same credit, and both are stored by the call itself, without a frame in
        // between.
        Assert.Equal(8f, MoneySystem.Money);
        Assert.Equal(8f, MoneySystem.TotalEarnedMoney);
        Assert.Equal(8f, game.Prefs.GetFloat("Money"));
        Assert.Equal(8f, game.Prefs.GetFloat("TotalEarnedMoney"));
        Assert.Equal("$8.00", game.Get<UIText>("MoneyText").Text);
        Assert.Equal(new Vector2(-110f, 0f), game.Get<UIRect>("CoinImg").AnchoredPosition);
    }

    [Fact]
    public void PrestigeAndDoubledIncomeMultiply()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("MoneyCoefficient", 1.02f);
        _ = new GameFixture(prefs);
        StaticVariables.DoubleCoefficient = 2f;

        GameProgress.Instance.ProgressUpdate(100f);

        // 100 × 4 × 1.02 × 2 = 816: the saved coefficient and the doubling multiply each other
        // rather than add up.
        Assert.Equal(816f, MoneySystem.Money);
        Assert.Equal(816f, MoneySystem.TotalEarnedMoney);
    }

    /// <summary>
    /// The rows reach a bad sum by different ways. Zero times infinity is NaN, float.MaxValue
    /// overflows once it is multiplied, and in the last row the credit of 2e37 × 2 × 4 = 1.6e38 is
    /// finite while 3e38 plus it is not. A check on the inputs alone would miss the last two.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, float.NaN, 1f)]
    [InlineData(100f, 1f, float.PositiveInfinity, 1f)]
    [InlineData(100f, 1f, float.NegativeInfinity, 1f)]
    [InlineData(100f, float.NaN, 2f, 1f)]
    [InlineData(100f, float.PositiveInfinity, 2f, 1f)]
    [InlineData(100f, 0f, float.PositiveInfinity, 1f)]
    [InlineData(100f, 1f, 2f, float.NaN)]
    [InlineData(100f, 1f, float.MaxValue, 1f)]
    [InlineData(3e38f, 1f, 2e37f, 1f)]
    public void ANonFiniteCreditIsRefusedAndTheBalanceStays(float money, float multiplier, float ticket, float doubled)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", money);
        prefs.SetFloat("TotalEarnedMoney", 10f);
        prefs.SetFloat("MoneyCoefficient", multiplier);
        prefs.SetFloat("TicketPrice0", ticket);
        var faults = new RecordingFaults();
        var game = new GameFixture(prefs, faults: faults);
        StaticVariables.DoubleCoefficient = doubled;
        // Taken before the refused payments, so the comparison below does not depend on how each
        // row's balance is written.
        string shown = game.Get<UIText>("MoneyText").Text;

        // A refused payment returns 0, so a caller can tell that nothing was credited. The second
        // call repeats it to show that one load yields one report.
        Assert.Equal(0, GameProgress.Instance.ProgressUpdate(StaticVariables.TicketPrice[0] * 2));
        GameProgress.Instance.ProgressUpdate(StaticVariables.TicketPrice[0] * 2);

        Assert.Equal(money, MoneySystem.Money);
        Assert.Equal(money, prefs.GetFloat("Money"));
        Assert.Equal(10f, prefs.GetFloat("TotalEarnedMoney"));
        Assert.Equal(0f, MoneySystem.SpareEarnedMoney);
        Assert.Equal(shown, game.Get<UIText>("MoneyText").Text);
        // Refused payments are not counted as income events either, so code waiting for this
        // number to rise is not misled.
        Assert.Equal(0, GameProgress.IncomeEvents);
        // Said once a load, however often it is refused.
        var (site, error) = Assert.Single(faults.Reports);
        Assert.Equal("MoneySystem.income", site);
        Assert.IsType<OverflowException>(error);
    }

    [Fact]
    public void TheBalanceTextPulsesAndTheBarMovesToTheShareOfTheTarget()
    {
        var game = new GameFixture();
        var pulse = game.Get<PulseClip>("MoneyText");
        var fill = game.Get<UIImage>("ProgressFill");

        GameProgress.Instance.ProgressUpdate(5f);
        game.Frames(3);
        Assert.True(pulse.Transform.LocalScale.X > 1f);
        // After three frames the bar must have left 0 and not yet reached its goal of 20 / 42,
        // about 0.476; a bar that jumped there would fail.
        Assert.InRange(fill.FillAmount, 0.01f, 20f / 42f - 0.001f);

        game.Frames(30);
        Assert.Equal(1f, pulse.Transform.LocalScale.X);
        Assert.Equal(20f / 42f, fill.FillAmount, 5);
    }

    [Fact]
    public void IncomeWhileTheBarFillsStillCountsAndOnceFullGoesSpare()
    {
        var game = new GameFixture();
        var fill = game.Get<UIImage>("ProgressFill");
        var progress = GameProgress.Instance;

        progress.ProgressUpdate(5f);   // 20 of 42
        game.Frames(30);
        progress.ProgressUpdate(6f);   // 44 of 42: the bar heads for full
        game.Frames(1);
        Assert.True(fill.FillAmount < 1f);

        // The total of 44 is already past the target of 42, yet this payment still counts, giving
        // 48. What decides is whether the bar is shown full, not whether the target is passed.
        progress.ProgressUpdate(1f);
        Assert.Equal(48f, MoneySystem.TotalEarnedMoney);
        Assert.Equal(0f, MoneySystem.SpareEarnedMoney);

        game.Frames(30);
        Assert.Equal(1f, fill.FillAmount);
        progress.ProgressUpdate(1f);
        progress.ProgressUpdate(2f);

        Assert.Equal(48f, MoneySystem.TotalEarnedMoney);
        // Payments of 1 and 2 bring 4 + 8 = 12. The balance takes them as usual, 48 + 12 = 60,
        // while the total stands still until the next level.
        Assert.Equal(12f, MoneySystem.SpareEarnedMoney);
        Assert.Equal(60f, MoneySystem.Money);
        Assert.Equal(60f, game.Prefs.GetFloat("Money"));
        Assert.Equal(48f, game.Prefs.GetFloat("TotalEarnedMoney"));
        // The spare amount lives in memory only, which is why a restart loses it.
        Assert.False(game.Prefs.HasKey("SpareEarnedMoney"));
    }

    [Fact]
    public void SpareIncomeIsLostOnRestart()
    {
        var game = new GameFixture();
        // 11 × 4 = 44 passes the target of 42, and the frames let the bar fill, so the next
        // payment of 4 goes spare.
        GameProgress.Instance.ProgressUpdate(11f);
        game.Frames(30);
        GameProgress.Instance.ProgressUpdate(1f);
        Assert.Equal(4f, MoneySystem.SpareEarnedMoney);

        game.Host.LoadSceneNow(0);

        Assert.Equal(0f, MoneySystem.SpareEarnedMoney);
        Assert.Equal(44f, MoneySystem.TotalEarnedMoney);
        // The balance keeps the 4 that the total lacks, since each payment is stored in the
        // balance whether it went spare or not. After a restart 48 against 44 is therefore a valid
        // state.
        Assert.Equal(48f, MoneySystem.Money);
    }

    [Fact]
    public void IncomeEnablesTheBuyButtonsItCanPayFor()
    {
        var game = new GameFixture();
        var airportBut = game.Get<UIButton>("AirportUpgBut");
        var runwayBut = game.Get<UIButton>("RunwayUpgBut");

        GameProgress.Instance.ProgressUpdate(2f); // 8: runway 0 costs 5, the airport 9

        Assert.True(runwayBut.Interactable);
        Assert.Equal("button_green", game.Get<UIImage>("RunwayUpgBut").Sprite);
        Assert.True(game.Find("ArrowRunwayUpg").ActiveSelf);
        Assert.False(airportBut.Interactable);
        Assert.Equal("button_grey", game.Get<UIImage>("AirportUpgBut").Sprite);
        Assert.False(game.Find("ArrowAirportUpg").ActiveSelf);

        // 0.25 × 4 brings the balance from 8 to exactly 9, the airport's price: having just enough
        // is enough.
        GameProgress.Instance.ProgressUpdate(0.25f); // 9

        Assert.True(airportBut.Interactable);
        Assert.Equal("button_green", game.Get<UIImage>("AirportUpgBut").Sprite);
        Assert.True(game.Find("ArrowAirportUpg").ActiveSelf);
    }

    [Fact]
    public void IncomeChecksThePriceOfTheSelectedRunway()
    {
        var game = new GameFixture();
        // Runway 1 costs 605. A payment of 400 would be plenty for runway 0 at 5, so a button that
        // stays off shows which price is compared; 400 + 208 = 608 then covers it.
        GameProgress.Instance.SelectedRunwayNum = 1; // 605

        GameProgress.Instance.ProgressUpdate(100f);
        Assert.False(game.Get<UIButton>("RunwayUpgBut").Interactable);

        GameProgress.Instance.ProgressUpdate(52f);
        Assert.True(game.Get<UIButton>("RunwayUpgBut").Interactable);
    }

    [Fact]
    public void SwitchingAButtonOffGreysItAndHidesOnlyItsOwnArrow()
    {
        var game = new GameFixture();
        var progress = GameProgress.Instance;
        // Both buttons are switched on first, so the arrow that remains at the end proves that
        // switching one off leaves the other alone.
        progress.SetButtonActivity(progress.AirportUpgBut, true);
        progress.SetButtonActivity(progress.RunwayUpgBut, true);

        progress.SetButtonActivity(progress.RunwayUpgBut, false);

        Assert.False(progress.RunwayUpgBut.Interactable);
        Assert.Equal("button_grey", game.Get<UIImage>("RunwayUpgBut").Sprite);
        Assert.False(game.Find("ArrowRunwayUpg").ActiveSelf);
        Assert.True(game.Find("ArrowAirportUpg").ActiveSelf);
        // Click answers false for a button that is off, so the grey look and the refusal to act go
        // together.
        Assert.False(progress.RunwayUpgBut.Click());
    }
}
