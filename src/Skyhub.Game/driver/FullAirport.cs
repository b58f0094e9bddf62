using Skyhub.Platform;

namespace Skyhub.Game.Driver;

/// <summary>The busiest airport the benchmarks play: every runway open, seven planes each, waves of 60 passengers.</summary>
public static class FullAirport
{
    public static void Preset(IPreferenceStore store)
    {
        for (int i = 1; i < AirportLayout.RunwayCount; i++) store.SetInt("UnlockedRunway" + i, 1);
        for (int i = 0; i < AirportLayout.RunwayCount; i++) store.SetInt("PlanesAmount" + i, 7);
        store.SetInt("PassengersMaxAmount", 60);
        store.SetInt("Level", 300);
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
