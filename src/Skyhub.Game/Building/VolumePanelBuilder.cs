/*
 * Builds a card with one row per entry of the Volumes table and returns the action that shows it,
 * which SettingsPanelBuilder hangs on its volume button. Each VolumeRow holds a setting's name, a
 * function reading its current value and the shared settings, and its two buttons call the row's
 * Down and Up. GameProgress and Settings must be in the parts before Build is called.
 */
using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Game.Settings;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The volume panel the settings panel opens: the master volume and, under it, those of the music, the
/// effects and the airport's hum, each a row of "-", its value and "+".
/// </summary>
public static class VolumePanelBuilder
{
    private const float RowsTop = -190f;
    private const float RowWidth = 800f;
    private static readonly Vector2 StepSize = new(110f, 104f);

    /// <summary>Each volume's label, which also starts its widgets' names ("MasterVolumeUp").</summary>
    private static readonly (string Name, string Setting, Func<SkyhubSettings, int> Current)[] Volumes =
    {
        ("Master", "masterVolume", static s => s.MasterVolume),
        ("Music", "musicVolume", static s => s.MusicVolume),
        ("Effects", "effectsVolume", static s => s.EffectsVolume),
        ("Ambience", "ambienceVolume", static s => s.AmbienceVolume),
    };

    /// <summary>Makes the hidden panel; returns what opens it.</summary>
    public static Action Build(Scene scene, PlanesSceneParts parts)
    {
        // RowsTop is negative, so negating it gives the 190 above the first row; with four volumes
        // the height is 190 + 4 * RowHeight + 50, and a new table entry makes the card taller by
        // itself.
        var size = new Vector2(900f, -RowsTop + Volumes.Length * PanelKit.RowHeight + 50f);
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "VolumePanel", "VolumePanel.Title", size);
        var rows = new VolumeRow[Volumes.Length];
        for (int v = 0; v < Volumes.Length; v++)
        {
            var (name, setting, current) = Volumes[v];
            (rows[v], var down) = Row(scene, parts, card.Body.Transform, RowsTop - v * PanelKit.RowHeight, name, setting, current);
            // Assigned only while still null, so a later row never replaces the button of an
            // earlier one.
            card.Stack.Main ??= down;
        }
        var panel = card.Panel;
        return () =>
        {
            // The value labels are created empty, so the rows are refreshed at every opening,
            // before the panel appears.
            foreach (var row in rows) row.Show();
            panel.SetActive(true);
        };
    }

    private static (VolumeRow Row, UIButton Down) Row(Scene scene, PlanesSceneParts parts, Transform body, float y, string name,
        string setting, Func<SkyhubSettings, int> current)
    {
        // The same string names the row's object and is passed as its label's text key, so a new
        // volume needs a matching table text.
        var row = PanelKit.ControlRow(scene, body, name + "VolumeRow", y, RowWidth, name + "VolumeRow", labelWidth: 300f);
        var volume = row.GameObject.AddComponent<VolumeRow>();
        volume.Setting = setting;
        volume.Current = current;
        volume.Settings = parts.Settings;
        var down = StepButton(scene, parts, row, name + "VolumeDown", 386f, "-");
        down.OnClick.Add(volume.Down);
        volume.Value = UiFactory.Text(PanelKit.RowEnd(scene, row, name + "VolumeValue", 228f, new Vector2(190f, 100f)), "", 56f, PanelKit.Ink);
        StepButton(scene, parts, row, name + "VolumeUp", 70f, "+").OnClick.Add(volume.Up);
        return (volume, down);
    }

    /// <summary>
    /// The caption is a literal sign, so it goes through UiFactory.Text; UiFactory.Button would
    /// look it up as a table key. Text also turns off raycasts on its rectangle, leaving presses to
    /// the button under it.
    /// </summary>
    private static UIButton StepButton(Scene scene, PlanesSceneParts parts, UIRect row, string name, float inset, string caption)
    {
        var rect = PanelKit.RowEnd(scene, row, name, inset, StepSize);
        UiFactory.Image(rect, parts.GameProgress.GreenButton);
        var button = rect.GameObject.AddComponent<UIButton>();
        UiFactory.Text(UiFactory.Stretch(scene, "Text", rect.Transform), caption, 80f);
        return button;
    }
}
