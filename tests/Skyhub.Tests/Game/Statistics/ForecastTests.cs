/*
 * Checks the sentence StatisticsPanel.Forecast makes from the money still needed and the income
 * per minute.
 */
using Skyhub.Game.Interface;

namespace Skyhub.Tests.Game.Statistics;

public sealed class ForecastTests
{
    /// <summary>
    /// 101 at 10 a minute is 10.1 minutes, given as 11. Nothing left to earn is tested before the
    /// rate, so -3 at rate 0 is still ready.
    /// </summary>
    [Theory]
    [InlineData(100.0, 10.0, "Next level in about 10 min")]
    [InlineData(101.0, 10.0, "Next level in about 11 min")]
    [InlineData(0.5, 10.0, "Next level in about 1 min")]
    [InlineData(100.0, 0.0, "Next level: play a whole minute to see when")]
    [InlineData(0.0, 10.0, "The next level is ready")]
    [InlineData(-3.0, 0.0, "The next level is ready")]
    public void TheForecastRoundsUpToWholeMinutes(double toGo, double perMinute, string text) =>
        Assert.Equal(text, StatisticsPanel.Forecast(toGo, perMinute));
}
