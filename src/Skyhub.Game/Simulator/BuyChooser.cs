using Skyhub.Game.State;

namespace Skyhub.Game.Simulator;

/// <summary>
/// What a strategy buys next, from what the player can see: the open runways below the top level and the
/// airport, with their prices. Runways at level 30 are never bought: their reset is paid with an advert.
/// </summary>
public static class BuyChooser
{
    /// <summary>The buy to make now, if the strategy makes one and the balance covers it.</summary>
    public static bool Choose(Strategy strategy, double incomePerSecond, out Buy buy)
    {
        buy = strategy switch
        {
            Strategy.Payback => Soonest(incomePerSecond),
            Strategy.Cheapest => Cheapest(),
            Strategy.Newest => Newest(),
            _ => default,
        };
        return buy.Price > 0 && buy.Price <= MoneySystem.Money;
    }

    private static Buy Cheapest()
    {
        var best = AirportBuy();
        for (int i = 0; i < LevelSystem.UnlockedRunway.Length; i++)
            if (Open(i) && StaticVariables.RunwayUpgradePrice[i] < best.Price) best = RunwayBuy(i);
        return best;
    }

    private static Buy Newest()
    {
        for (int i = LevelSystem.UnlockedRunway.Length - 1; i >= 0; i--)
            if (LevelSystem.UnlockedRunway[i] == 1)
                return StaticVariables.RunwayLevel[i] < StaticVariables.TopRunwayLevel ? RunwayBuy(i) : default;
        return default;
    }

    private static Buy Soonest(double incomePerSecond)
    {
        var best = AirportBuy();
        double bestSeconds = PaybackEstimate.SecondsToRepay(best, incomePerSecond);
        for (int i = 0; i < LevelSystem.UnlockedRunway.Length; i++)
        {
            if (!Open(i)) continue;
            var candidate = RunwayBuy(i);
            double seconds = PaybackEstimate.SecondsToRepay(candidate, incomePerSecond);
            if (seconds < bestSeconds)
            {
                best = candidate;
                bestSeconds = seconds;
            }
        }
        return double.IsFinite(bestSeconds) ? best : default;
    }

    private static bool Open(int i) => LevelSystem.UnlockedRunway[i] == 1 && StaticVariables.RunwayLevel[i] < StaticVariables.TopRunwayLevel;

    private static Buy RunwayBuy(int i) => new(i, StaticVariables.RunwayUpgradePrice[i]);

    private static Buy AirportBuy() => new(Buy.Airport, StaticVariables.AirportUpgradePrice);
}
