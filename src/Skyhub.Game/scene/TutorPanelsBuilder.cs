using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The three tutorial hints, one per step, in the order a new player meets them.</summary>
public static class TutorPanelsBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var canvas = parts.CanvasRoot.Transform;
        var buses = PanelKit.Hint(scene, canvas, "TutorPanels0", Sprites.Tap, "Tap the buses", "Buses bring your passengers.", "A tap hurries them all along.");
        var runway = PanelKit.Hint(scene, canvas, "TutorPanels1", Sprites.Tap, "Tap a runway", "A tap speeds up its planes", "for a moment. Keep tapping!");
        parts.SettingsSystem.TutorPanels = new[]
        {
            buses,
            runway,
            PanelKit.Hint(scene, canvas, "TutorPanels2", Sprites.Arrow, "Upgrade your runway", "Press UPGRADE on Stage 1:", "faster planes, dearer tickets."),
        };
        // The two tap steps count their taps on the hint.
        parts.TouchPanel.TutorCounts = new[] { PanelKit.HintCount(scene, buses), PanelKit.HintCount(scene, runway) };
    }
}
