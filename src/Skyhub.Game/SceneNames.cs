namespace Skyhub.Game;

/// <summary>The game's scenes, by the names the build gives them.</summary>
public static class SceneNames
{
    /// <summary>Scene 0, the airport.</summary>
    public const string Planes = "Planes";
}
