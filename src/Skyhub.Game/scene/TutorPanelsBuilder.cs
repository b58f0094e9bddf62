/*
 * Fills SettingsSystem.TutorPanels with hint panels hung on the main canvas; the settings system
 * and the canvas root must already be in parts.
 */
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The three tutorial hints, one per step, in the order a new player meets them.</summary>
public static class TutorPanelsBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var canvas = parts.CanvasRoot.Transform;
        // The array index is the step and matches the digit in each name, so reordering the
        // entries changes which hint a step shows.
        parts.SettingsSystem.TutorPanels = new[]
        {
            PanelKit.Hint(scene, canvas, "TutorPanels0", Sprites.Tap, "Tap the buses", "Buses bring your passengers.", "A tap hurries them all along."),
            PanelKit.Hint(scene, canvas, "TutorPanels1", Sprites.Tap, "Tap a runway", "A tap speeds up its planes", "for a moment. Keep tapping!"),
            PanelKit.Hint(scene, canvas, "TutorPanels2", Sprites.Arrow, "Upgrade your runway", "Press UPGRADE on Stage 1:", "faster planes, dearer tickets."),
        };
    }
}
