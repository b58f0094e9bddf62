using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The game's scenes, numbered as the build numbers them.</summary>
public static class SceneRegistry
{
    /// <summary>Adds the airport as scene 0.</summary>
    public static void Register(GameHost host) => host.AddScene(SceneNames.Planes, PlanesScene.Build);
}
