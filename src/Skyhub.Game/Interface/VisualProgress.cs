using Skyhub.Game.State;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Interface;

/// <summary>The airport's look, which follows its level: a new, bigger look every five airport levels.</summary>
public sealed partial class VisualProgress : Behaviour
{
    /// <summary>One object per look, from the smallest airport to the largest.</summary>
    public GameObject[] Airports = Array.Empty<GameObject>();

    private const int LevelsPerLook = 5;

    protected override void Start() => SetVisualAirport();

    /// <summary>Shows the look that fits the airport level and hides the others; past the last look, the last.</summary>
    public void SetVisualAirport()
    {
        for (int i = 0; i < Airports.Length; i++) Airports[i].SetActive(false);
        Airports[LookIndex(StaticVariables.AirportLevel, Airports.Length)].SetActive(true);
    }

    public static int LookIndex(int airportLevel, int looks) => Math.Clamp(airportLevel / LevelsPerLook, 0, looks - 1);
}
