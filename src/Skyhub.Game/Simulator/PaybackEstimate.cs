using Skyhub.Game.Simulation;
using Skyhub.Game.State;

namespace Skyhub.Game.Simulator;

/// <summary>
/// How soon a buy pays for itself: the wait until the balance covers it, then its price over the income it
/// adds. The added income is estimated from the income of the last minute, the way a player reads the
/// airport. Passengers are dealt to the open runways in turn, so each earns about in proportion to its
/// ticket price; a runway's next level adds its ticket step to that share. While passengers pile up
/// beyond the runways' queues the planes are what is short: then a faster or larger fleet adds its part,
/// and more passengers per bus wave add nothing. Otherwise the passengers are short, and one more a wave
/// adds that share of all the income.
/// </summary>
public static class PaybackEstimate
{
    public static double SecondsToRepay(Buy buy, double incomePerSecond)
    {
        double gain = AddedIncomePerSecond(buy, incomePerSecond);
        if (!(gain > 0)) return double.PositiveInfinity;
        double shortfall = Math.Max(0.0, (double)buy.Price - MoneySystem.Money);
        double wait = shortfall == 0 ? 0 : shortfall / incomePerSecond;
        return wait + buy.Price / gain;
    }

    private static double AddedIncomePerSecond(Buy buy, double incomePerSecond)
    {
        bool planesShort = PassengersCounter.SparePassengers > 0;
        if (buy.IsAirport) return planesShort ? 0 : incomePerSecond / StaticVariables.PassengersMaxAmount;

        int r = buy.Runway;
        double ticket = StaticVariables.TicketPrice[r];
        double ticketSum = 0;
        for (int i = 0; i < LevelSystem.UnlockedRunway.Length; i++)
            if (LevelSystem.UnlockedRunway[i] == 1) ticketSum += StaticVariables.TicketPrice[i];
        double share = incomePerSecond * ticket / ticketSum;

        double step = 2.0 * StaticVariables.PowerOfTen(r);
        double factor = (ticket + step) / ticket;
        if (planesShort) factor *= FleetFactor(r);
        return share * (factor - 1.0);
    }

    /// <summary>How much more the runway's fleet carries after its next level: planes times their speed.</summary>
    private static double FleetFactor(int r)
    {
        int planes = StaticVariables.PlanesAmount[r];
        float speed = StaticVariables.PlanesSpeed[r];
        bool addsPlane = (StaticVariables.RunwayLevel[r] + 1) % 3 == 0 && planes < StaticVariables.MaxPlanesAmount;
        float nextSpeed = speed < StaticVariables.PlaneMaxSpeed ? speed + StaticVariables.PlaneMaxSpeed * 0.05f : speed;
        return (planes + (addsPlane ? 1 : 0)) * (double)nextSpeed / (planes * (double)speed);
    }
}
