using Skyhub.Game.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The full-screen surface that takes the player's finger, on a canvas of its own beneath the main one:
/// it gets what no other widget takes. The interface layer that scrolls with the camera lies on it, so a
/// drag begun on that layer moves the view as well. Its taps light the runways' planes and arrows and
/// the buses, and stop while any panel of the game's dialogs is shown.
/// </summary>
public static class TouchSurfaceBuilder
{
    /// <summary>With this the scrolled layer follows the finger: a full drag range of the layer is the camera's whole range.</summary>
    public const float Sensitivity = UIRect.CanvasWidth / 2.05f;

    public static void Build(Scene scene, PlanesSceneParts parts, BuiltRunway[] runways)
    {
        var root = UiFactory.Stretch(scene, "TouchCanvas", null);
        root.RaycastTarget = false;
        root.GameObject.AddComponent<Canvas>().SortOrder = -1;

        var surface = UiFactory.Stretch(scene, "TouchSurface", root.Transform);
        // Clear, yet it catches presses.
        UiFactory.Image(surface, Sprites.PanelDim, Color.Clear);
        var touch = surface.GameObject.AddComponent<TouchPanel>();
        touch.Sensitivity = Sensitivity;
        touch.planesMats = new Simulation.PlanesMats[runways.Length];
        touch.BoostArrows = new GameObject[runways.Length];
        for (int i = 0; i < runways.Length; i++)
        {
            touch.planesMats[i] = runways[i].Mats;
            touch.BoostArrows[i] = runways[i].Arrow;
        }
        touch.BusMaterials = parts.BusMaterials;
        parts.TouchPanel = touch;

        var layer = UiFactory.Stretch(scene, "DynamicUI", surface.Transform);
        layer.RaycastTarget = false;
        touch.DynamicUI = layer;
        parts.DynamicUI = layer;
    }

    /// <summary>The panels that stop taps while shown; call once they are all built. The tutorial hints are
    /// not among them: what they ask for is done by tapping.</summary>
    public static void BlockTaps(PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        parts.TouchPanel.Panels = new[]
        {
            progress.LevelUpPanel, progress.UpgradePanel, progress.AirportUpgPanel, progress.NewRunwayPanel,
            parts.OfflineEarnSystem.BonusPanel, progress.GoldenBirdPanel, progress.RateWindow, parts.SettingsSystem.SettingsPanel,
        };
    }
}
