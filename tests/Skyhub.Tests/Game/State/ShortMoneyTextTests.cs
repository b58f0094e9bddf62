/*
 * Pins down how GameProgress.ShortMoneyText turns a float into two decimals and a magnitude
 * suffix. Both theories call it directly inside a LanguageScope, because the decimal separator
 * follows the current language. The last test goes through a whole game instead, from a stored
 * balance to the MoneyText label.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class ShortMoneyTextTests
{
    /// <summary>
    /// The suffix is picked before rounding, so 999.999 shows 1000.00 without a K and 999999 shows
    /// 1000.00K. Negative amounts get no suffix, and one that rounds to zero loses its sign: the
    /// float -0.005 lies slightly nearer zero than half a cent and gives 0.00, while -0.0050000004
    /// gives -0.01.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00")]
    [InlineData(999.5f, "999.50")]
    [InlineData(999.999f, "1000.00")]
    [InlineData(-1e-45f, "0.00")]
    [InlineData(-0.004f, "0.00")]
    [InlineData(-0.005f, "0.00")]
    [InlineData(-0.0050000004f, "-0.01")]
    [InlineData(0.004f, "0.00")]
    [InlineData(-5f, "-5.00")]
    [InlineData(-5000f, "-5000.00")]
    [InlineData(1000f, "1.00K")]
    [InlineData(1234f, "1.23K")]
    [InlineData(999999f, "1000.00K")]
    [InlineData(1500000f, "1.50M")]
    [InlineData(1e9f, "1.00B")]
    [InlineData(1e12f, "1.00T")]
    [InlineData(1e15f, "1.00q")]
    [InlineData(1e18f, "1.00Q")]
    [InlineData(1e21f, "1.00s")]
    [InlineData(1e24f, "1.00S")]
    [InlineData(1e27f, "1.00 O")]
    [InlineData(2.5e27f, "2.50 O")]
    [InlineData(1e30f, "1.00N")]
    [InlineData(1e33f, "1.00d")]
    [InlineData(1e36f, "1.00U")]
    [InlineData(2e38f, "200.00U")]
    public void FormatsWithTwoDecimalsAndASuffix(float money, string expected)
    {
        using var _ = new LanguageScope("en");
        Assert.Equal(expected, GameProgress.ShortMoneyText(money));
    }

    [Theory]
    [InlineData(999.5f, "999,50")]
    [InlineData(-0f, "0,00")]
    [InlineData(1234f, "1,23K")]
    [InlineData(2.5e27f, "2,50 O")]
    public void UsesTheDecimalSeparatorOfTheLanguage(float money, string expected)
    {
        using var _ = new LanguageScope("de");
        Assert.Equal(expected, GameProgress.ShortMoneyText(money));
    }

    [Fact]
    public void ASavedBalanceOfNegativeZeroShowsAsZero()
    {
        using var _ = new LanguageScope("en");
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", -0f);

        var game = new GameFixture(prefs);

        Assert.Equal("$0.00", game.Get<UIText>("MoneyText").Text);
    }
}
