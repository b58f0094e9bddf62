using Skyhub.Platform.Storage;

namespace Skyhub.Game.Driver;

/// <summary>The busiest airport the benchmarks play.</summary>
public static class FullAirport
{
    private const int AirportLevel = 100;

    /// <summary>
    /// The saved values of a late game: level 300 with every runway (or the first <paramref name="runways"/>)
    /// bought and upgraded to 30, and 99 airport upgrades, which its runways' income pays for many times over. Each is what the upgrades leave in single precision: a runway's speed passes the
    /// top on its fifteenth step (105 %), its wait shrinks by 5 % a level (0.3 to 0.0678), it has ten
    /// planes of which seven fly; the airport adds a passenger and 0.25 % of high-value chance a level,
    /// and its walking (400) and bus speeds (115) reached their caps long before.
    /// </summary>
    public static void Preset(IPreferenceStore store, int runways = AirportLayout.RunwayCount)
    {
        store.SetInt("Level", 300);
        for (int i = 0; i < runways; i++)
        {
            if (i > 0) store.SetInt("UnlockedRunway" + i, 1);
            store.SetInt("RunwayLevel" + i, 30);
            store.SetFloat("PlanesSpeed" + i, 0.1365f);
            store.SetInt("PlanesAmount" + i, 10);
            store.SetFloat("PassengersWaitTime" + i, 0.06778064f);
        }
        store.SetInt("AirportLevel", AirportLevel);
        store.SetInt("PassengersMaxAmount", 5 + (AirportLevel - 1));
        store.SetFloat("VIPChance", 1f + 0.25f * (AirportLevel - 1));
        store.SetFloat("PassengersSpeed", 400f);
        store.SetFloat("BusSpeed", 115f);
    }
}
