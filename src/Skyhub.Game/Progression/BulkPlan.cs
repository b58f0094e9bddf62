using Skyhub.Game.State;

namespace Skyhub.Game.Progression;

/// <summary>
/// What one press of a buy button buys in an amount: levels taken one upgrade after another at the prices
/// the upgrades themselves will charge, as long as the balance left covers the next and the top level is
/// not reached, and their total price.
/// </summary>
public readonly record struct BulkPlan(int Count, float Total)
{
    public static int Limit(BuyAmount amount) => amount switch
    {
        BuyAmount.One => 1,
        BuyAmount.Ten => 10,
        _ => int.MaxValue,
    };

    /// <summary>Levels of runway <paramref name="s"/>; the first at its stored price, which after a reset still carries the previous prestige.</summary>
    public static BulkPlan Runway(StaticVariables prices, int s, float money, BuyAmount amount)
    {
        int limit = Limit(amount), count = 0;
        float total = 0f, price = StaticVariables.RunwayUpgradePrice[s];
        for (int level = StaticVariables.RunwayLevel[s]; count < limit && level < StaticVariables.TopRunwayLevel && money >= price; )
        {
            money -= price;
            total += price;
            count++;
            price = prices.RunwayUpgradePriceAt(s, ++level);
        }
        return new BulkPlan(count, total);
    }

    /// <summary>Airport levels, which have no top.</summary>
    public static BulkPlan Airport(StaticVariables prices, float money, BuyAmount amount)
    {
        int limit = Limit(amount), count = 0;
        float total = 0f, price = StaticVariables.AirportUpgradePrice;
        for (int level = StaticVariables.AirportLevel; count < limit && money >= price; level++)
        {
            money -= price;
            total += price;
            count++;
            price = prices.NextAirportUpgradePrice(price, level);
        }
        return new BulkPlan(count, total);
    }
}
