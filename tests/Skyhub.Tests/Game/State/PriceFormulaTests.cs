/*
 * Checks the price formulas of StaticVariables against fixed expected numbers: runway upgrades,
 * ticket steps, the airport upgrade and the powers of ten. The prices live in static fields, so a
 * test builds a GameFixture to start from loaded values and then reads those fields or calls the
 * tables on the "Systems" object. Saved values have to be in the MemoryPrefs before the fixture is
 * built, because the loading turns them into prices.
 */
using System.Globalization;
using Skyhub.Game.State;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class PriceFormulaTests
{
    /// <summary>
    /// Thirty entries indexed by runway level. Entry 1, the 5, also shows in the higher runways:
    /// runway 1 at level 1 costs 10 × 12.1 × 5 = 605.
    /// </summary>
    private static readonly int[] RunwayCoefficients =
    {
        40, 5, 18, 30, 50, 70, 100, 145, 240, 310, 340, 400, 490, 600, 750, 900, 1250, 1600, 2000, 2400,
        3000, 3400, 3800, 4400, 5000, 5600, 6300, 7000, 7900, 9600,
    };

    [Fact]
    public void RunwayZeroPriceFollowsTheCoefficientTableByLevel()
    {
        var game = new GameFixture();
        var tables = game.Get<StaticVariables>("Systems");

        // Level 0 reaches the first entry; 29 and 30 (and anything above) share the last.
        for (int level = -1; level <= 31; level++)
        {
            // The price is worked out from the static level at the time of the call, so writing
            // the field is enough and no reload is needed.
            StaticVariables.RunwayLevel[0] = level;
            float expected = RunwayCoefficients[Math.Clamp(level, 0, 29)];
            Assert.Equal(expected, tables.GetRunwayUpgradePrice(0));
        }
    }

    /// <summary>
    /// Level picks the coefficient and prestige multiplies it by one more than its count: runway 0
    /// at level 10 with prestige 1 gives 340 × 2 = 680, and level 2 with prestige 3 gives 18 × 4 =
    /// 72.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 605f)]
    [InlineData(1, 2, 0, 2178f)]
    [InlineData(2, 1, 0, 52100f)]
    [InlineData(3, 1, 0, 36500f)]
    [InlineData(0, 10, 1, 680f)]
    [InlineData(0, 2, 3, 72f)]
    public void RunwayPriceAfterLoading(int runway, int level, int prestige, float expected)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("RunwayLevel" + runway, level);
        prefs.SetInt("PrestigesLevel" + runway, prestige);

        _ = new GameFixture(prefs);

        Assert.Equal(expected, StaticVariables.RunwayUpgradePrice[runway]);
    }

    [Fact]
    public void HighRunwayPricesStayFiniteFloats()
    {
        _ = new GameFixture();

        float top = StaticVariables.RunwayUpgradePrice[22];
        Assert.True(float.IsFinite(top));
        Assert.True(top > 1e20f);
        // 10^22 × (22 × 2.1 + 10) × 5 in single precision.
        Assert.Equal(1e22f * ((22f * 2.1f + 10f) * 5f), top);
    }

    /// <summary>
    /// One step adds 2 × 10^runway, so three steps on runway 2 go from 600 to 600 + 3 × 200 = 1200.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 1, 4f)]
    [InlineData(0, 2f, 3, 8f)]
    [InlineData(2, 600f, 3, 1200f)]
    [InlineData(5, 1.2e6f, 1, 1.4e6f)]
    public void TicketStepsAddTwiceThePowerOfTen(int runway, float start, int steps, float expected)
    {
        var game = new GameFixture();
        var tables = game.Get<StaticVariables>("Systems");
        Assert.Equal(start, StaticVariables.TicketPrice[runway]);

        float last = 0f;
        for (int i = 0; i < steps; i++) last = tables.GetTicketPrice(runway);

        Assert.Equal(expected, StaticVariables.TicketPrice[runway]);
        Assert.Equal(expected, last);
    }

    /// <summary>
    /// Level 0 costs the same as level 1. Level 11 starts again from the 9 of level 1, scaled: 12.1
    /// × 9 = 108.9, rounded to 109.
    /// </summary>
    [Theory]
    [InlineData(1, 9f)]
    [InlineData(2, 20f)]
    [InlineData(3, 44f)]
    [InlineData(4, 80f)]
    [InlineData(5, 150f)]
    [InlineData(6, 225f)]
    [InlineData(7, 350f)]
    [InlineData(8, 550f)]
    [InlineData(9, 850f)]
    [InlineData(10, 18150f)]
    [InlineData(11, 109f)]
    [InlineData(20, 156300f)]
    [InlineData(30, 10950f)]
    [InlineData(0, 9f)]
    // 12.1 × 225 = 2722.5 and 104.2 × 9 ≈ 994.5 both go to the even neighbour; 4477.5 goes up to 4478.
    [InlineData(16, 2722f)]
    [InlineData(51, 994f)]
    [InlineData(96, 4478f)]
    public void AirportCostByLevel(int level, float expected)
    {
        var game = new GameFixture();
        var tables = game.Get<StaticVariables>("Systems");

        StaticVariables.AirportLevel = level;

        Assert.Equal(expected, tables.AirportUpgradeCost());
    }

    [Fact]
    public void PowersOfTenAreTheNearestFloats()
    {
        // 38 is the last exponent that fits, as a float ends near 3.4 × 10^38.
        for (int i = 0; i <= 38; i++)
            Assert.Equal(float.Parse("1e" + i, CultureInfo.InvariantCulture), StaticVariables.PowerOfTen(i));
    }
}
