using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>The arrival counter: counts passengers off the buses and deals them to the open runways in turn.</summary>
public sealed class PassengersCounter : Behaviour
{
    public static int PassengersCount;
    public static int SparePassengers;
    public TextMesh CounterText = null!;

    public void CounterUpdate(int a)
    {
    }
}
