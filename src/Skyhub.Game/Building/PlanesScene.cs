/*
 * Assembles the airport scene by running the builders one after another over a single
 * PlanesSceneParts. Each builder may read from it what earlier ones stored, and its fields start
 * out null, so the order of calls matters. Systems, world and runway objects come first, then the
 * contents of each runway, the passengers, and the interface from the HUD up to the panels.
 */
using Skyhub.Game.Building.Scenery;
using Skyhub.Game.Settings;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>Puts the airport scene "Planes" together in code.</summary>
public static class PlanesScene
{
    public static void Build(Scene scene, SkyhubSettings settings)
    {
        PhysicsLayers.Apply(scene.Physics);
        var parts = new PlanesSceneParts(settings);
        SystemsBuilder.Build(scene, parts);
        WorldBuilder.Build(scene, parts);
        RunwaysBuilder.Build(scene, parts);
        TreesBuilder.Build(scene, parts.Palette);
        var runways = new BuiltRunway[AirportLayout.RunwayCount];
        var spawners = new Simulation.PathSpawner[AirportLayout.RunwayCount];
        // Reads parts.Runways[i], whose entries are null until a builder fills them, so the loop
        // has to follow the runway objects' creation.
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            runways[i] = RunwayBuilder.Build(scene, parts.Runways[i].Transform, i, parts.Palette);
            spawners[i] = runways[i].Spawner;
        }
        // Entry i must be runway i's spawner, matching the RunwayNum set on it.
        parts.GameProgress.pathSpawners = spawners;
        PassengersBuilder.Build(scene, parts);
        BirdBuilder.Build(parts);
        HudBuilder.Build(scene, parts);
        HudButtonsBuilder.Build(scene, parts);
        TouchSurfaceBuilder.Build(scene, parts, runways);
        BoostPanelsBuilder.Build(scene, parts);
        RunwayListBuilder.Build(scene, parts);
        // Widgets draw in the order they are made: hints, then the panels over them.
        TutorPanelsBuilder.Build(scene, parts);
        // Both buttons are made ahead of the panels so that they draw beneath them; each is kept
        // and passed to its panel's builder further down.
        var statistics = StatisticsPanelBuilder.Button(scene, parts);
        var debugButton = DebugPanelBuilder.Button(scene, parts);
        SettingsPanelBuilder.Build(scene, parts);
        DebugPanelBuilder.Build(scene, parts, debugButton);
        RunwayPanelBuilder.Build(scene, parts);
        AirportPanelBuilder.Build(scene, parts);
        RewardPanelBuilder.LevelUp(scene, parts);
        BonusPanelBuilder.Build(scene, parts, parts.OfflineEarnSystem);
        NewRunwayPanelBuilder.Build(scene, parts);
        UnlockedAirplanePanelBuilder.Build(scene, parts);
        RateWindowBuilder.Build(scene, parts);
        StatisticsPanelBuilder.Build(scene, parts, statistics);
        RewardPanelBuilder.GoldenBird(scene, parts);
        KeysPanelBuilder.Build(scene, parts);
        TouchSurfaceBuilder.BlockTaps(parts);
        SceneryBuilder.Build(scene, parts);
    }
}
