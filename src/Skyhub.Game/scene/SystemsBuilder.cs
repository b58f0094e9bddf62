using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The object that carries the game's systems.</summary>
public static class SystemsBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var systems = scene.CreateObject("Systems");
        parts.Systems = systems;
        // The tables load first, so every system created after them finds them ready.
        parts.StaticVariables = systems.AddComponent<StaticVariables>();
        parts.GameProgress = systems.AddComponent<GameProgress>();
        parts.MoneySystem = systems.AddComponent<MoneySystem>();
        parts.LevelSystem = systems.AddComponent<LevelSystem>();
        parts.UIManager = systems.AddComponent<UIManager>();
        parts.OfflineEarnSystem = systems.AddComponent<OfflineEarnSystem>();
        systems.AddComponent<SettingsSystem>();
        systems.AddComponent<VisualProgress>();
    }
}
