using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>Everything passengers need: their templates, the arrival counter, the runway queues and the buses.</summary>
public static class PassengersBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var passengers = PassengerBuilder.Build();
        // The counter and the queue system come before the controllers that look them up on creation.
        parts.PassengersCounter = CounterBuilder.Build(scene, parts.Palette);
        parts.OrderSystem = QueueBuilder.Build(scene, passengers);
        parts.BusSpawn = BusBuilder.Build(scene, parts, passengers);
    }
}
