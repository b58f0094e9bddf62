using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;

namespace Skyhub.Game.Building;

/// <summary>The game's scenes, numbered as the build numbers them.</summary>
public static class SceneRegistry
{
    /// <summary>Adds the airport as scene 0, built each time with the same settings of Skyhub's own.</summary>
    public static void Register(GameHost host, SkyhubSettings settings) =>
        host.AddScene(SceneNames.Planes, scene => PlanesScene.Build(scene, settings));
}
