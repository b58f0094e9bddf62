using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>The three tutorial hints, one per step, in the order a new player meets them.</summary>
public static class TutorPanelsBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var canvas = parts.CanvasRoot.Transform;
        var buses = PanelKit.Hint(scene, canvas, "TutorPanels0", Sprites.Tap, "TutorPanels0.Title", "TutorPanels0.Line1", "TutorPanels0.Line2");
        var runway = PanelKit.Hint(scene, canvas, "TutorPanels1", Sprites.Tap, "TutorPanels1.Title", "TutorPanels1.Line1", "TutorPanels1.Line2");
        parts.SettingsSystem.TutorPanels = new[]
        {
            buses,
            runway,
            PanelKit.Hint(scene, canvas, "TutorPanels2", Sprites.Arrow, "TutorPanels2.Title", "TutorPanels2.Line1", "TutorPanels2.Line2"),
        };
        // The two tap steps count their taps on the hint.
        parts.TouchPanel.TutorCounts = new[] { PanelKit.HintCount(scene, buses), PanelKit.HintCount(scene, runway) };
    }
}
