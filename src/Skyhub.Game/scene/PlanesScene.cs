/*
 * Assembles the scene by passing one PlanesSceneParts from builder to builder, each storing what
 * later ones read, so the order of calls matters.
 */
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>Puts the airport scene "Planes" together in code.</summary>
public static class PlanesScene
{
    public static void Build(Scene scene)
    {
        PhysicsLayers.Apply(scene.Physics);
        var parts = new PlanesSceneParts();
        SystemsBuilder.Build(scene, parts);
        WorldBuilder.Build(scene, parts);
        RunwaysBuilder.Build(scene, parts);
        TreesBuilder.Build(scene, parts.Palette);
        var spawners = new Simulation.PathSpawner[AirportLayout.RunwayCount];
        // RunwaysBuilder must already have filled parts.Runways, whose transforms are the parents
        // here. Spawner i belongs to runway i, and GameProgress gets the array once it is full.
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
            spawners[i] = RunwayBuilder.Build(scene, parts.Runways[i].Transform, i, parts.Palette).Spawner;
        parts.GameProgress.pathSpawners = spawners;
        PassengersBuilder.Build(scene, parts);
        HudBuilder.Build(scene, parts);
        UpgradePanelsBuilder.Build(scene, parts);
        RateWindowBuilder.Build(scene, parts);
        SceneryBuilder.Build(scene, parts);
    }
}
