using Skyhub.Platform;

namespace Skyhub.Game.Driver;

/// <summary>The busiest airport the benchmarks play, and a way to start one from a saved game.</summary>
public static class FullAirport
{
    private const int AirportLevel = 100;

    /// <summary>
    /// The saved values of a late game: level 300 with every runway bought and upgraded to 30, and 99
    /// airport upgrades, which its runways' income pays for many times over. Each is what the upgrades leave in single precision: a runway's speed passes the
    /// top on its fifteenth step (105 %), its wait shrinks by 5 % a level (0.3 to 0.0678), it has ten
    /// planes of which seven fly; the airport adds a passenger and 0.25 % of high-value chance a level,
    /// and its walking (400) and bus speeds (115) reached their caps long before.
    /// </summary>
    public static void Preset(IPreferenceStore store)
    {
        store.SetInt("Level", 300);
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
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

    /// <summary>Copies every key of a saved game, so a benchmark can start from it without writing to it.</summary>
    public static void CopyInto(IPreferenceStore from, IPreferenceStore to)
    {
        foreach (var (key, value) in from.Dump())
        {
            switch (value)
            {
                case int i: to.SetInt(key, i); break;
                case float f: to.SetFloat(key, f); break;
                case string s: to.SetString(key, s); break;
            }
        }
    }
}
