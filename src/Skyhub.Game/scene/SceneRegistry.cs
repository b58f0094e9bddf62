using Skyhub.Platform;

namespace Skyhub.Game.Scene;

/// <summary>The game's scenes, numbered as the build numbers them.</summary>
public static class SceneRegistry
{
    public const string PlanesSceneName = "Planes";

    /// <summary>Adds the airport as scene 0.</summary>
    public static void Register(GameHost host) => host.AddScene(PlanesSceneName, PlanesScene.Build);
}
