/*
 * Lays out the settings button, its card and a second card that confirms erasing, and connects
 * their controls to SettingsSystem, UIManager, ReviewPromptCtrl and NotationSwitch. Build works
 * down the card row by row, each row one PanelKit.RowHeight below the last, and stores in
 * SettingsSystem the switch, version text and panel it needs later. The systems, canvas and button
 * faces in parts must be set beforehand, since they are read while building.
 */
using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Game.Services;
using Skyhub.Game.Settings;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The settings button in the bottom corner, above the advert banner, and its panel: the vibration switch, the number notation, the rate button, erasing
/// the progress (asked again first), the version line, and with --debug a level-up for free.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Offsets run downward from the card's top, so they are negative; row n, counted from 0,
    /// stands at RowsTop - n * PanelKit.RowHeight.
    /// </summary>
    private const float RowsTop = -190f;
    private const float RowWidth = 800f;
    private static readonly Vector2 SwitchSize = new(190f, 100f);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var settings = parts.SettingsSystem;
        var progress = parts.GameProgress;
        var canvas = parts.CanvasRoot.Transform;

        var open = UiFactory.Rect(scene, "SettingsButton", canvas, Vector2.Zero, new Vector2(24f, PanelKit.BannerHeight + 24f), new Vector2(140f, 140f));
        UiFactory.Image(open, Sprites.Gear);
        open.GameObject.AddComponent<UIButton>().OnClick.Add(settings.SettingsPanelOpen);

        bool debug = scene.Host.Application.Debug;
        // The count must match the rows placed below, because the card's height follows from it:
        // four rows give 190 + 4 * RowHeight + 130, and the debug row adds one more RowHeight.
        int rows = debug ? 5 : 4;
        var cardSize = new Vector2(900f, -RowsTop + rows * PanelKit.RowHeight + 130f);
        var card = PanelKit.Make(scene, canvas, "SettingsPanel", "SETTINGS", cardSize);
        var body = card.Body.Transform;

        var vibration = PanelKit.ControlRow(scene, body, "VibroRow", RowsTop, RowWidth, "Vibration");
        var track = PanelKit.RowEnd(scene, vibration, "VibroChangeBut", 130f, SwitchSize);
        settings.VibroChangeBut = UiFactory.Image(track, Sprites.Switch);
        track.GameObject.AddComponent<UIButton>().OnClick.Add(settings.SetVibro);
        var knob = UiFactory.Rect(scene, "VibroStateImg", track.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(84f, 84f));
        // The knob lies on top of the track, which carries the button; without this it would catch
        // presses meant for the switch.
        knob.RaycastTarget = false;
        settings.VibroStateImg = UiFactory.Image(knob, Sprites.Circle);

        NumbersRow(scene, parts, body, RowsTop - PanelKit.RowHeight);

        var rate = PanelKit.ControlRow(scene, body, "SettingsRateRow", RowsTop - 2f * PanelKit.RowHeight, RowWidth, "Enjoying Skyhub?");
        // The instance is looked up at each press, not while building, so ReviewPromptCtrl need
        // not exist yet but must by the time the button is pressed.
        PanelKit.RowButton(scene, rate, "SettingsRateButton", progress.GreenButton, "RATE").OnClick.Add(() => ReviewPromptCtrl.instance.ReviewPrompt());

        var erase = PanelKit.ControlRow(scene, body, "EraseRow", RowsTop - 3f * PanelKit.RowHeight, RowWidth, "Erase progress");
        // Made after the settings card, on the same canvas and in the same size, so that it covers
        // that card when shown. The button below only shows it and erases nothing itself.
        var confirm = ResetProgressPanel(scene, parts, cardSize);
        PanelKit.RowButton(scene, erase, "EraseProgressButton", progress.GreyButton, "ERASE").OnClick.Add(() => confirm.SetActive(true));

        if (debug)
        {
            // Takes the fifth place, index 4, which the card has room for only because rows was
            // raised to 5 under the same condition.
            var quick = PanelKit.ControlRow(scene, body, "QuickProgressRow", RowsTop - 4f * PanelKit.RowHeight, RowWidth, "Debug: one level");
            PanelKit.RowButton(scene, quick, "QuickProgressButton", progress.GreenButton, "+1 LEVEL").OnClick.Add(parts.UIManager.QuickProgress);
        }

        var version = UiFactory.Rect(scene, "VersionText", body, PanelKit.Bottom, new Vector2(0f, 50f), new Vector2(600f, 60f));
        // Starts empty; SettingsSystem receives the text object rather than a finished version
        // line.
        settings.VersionText = UiFactory.Text(version, "", 40f, PanelKit.Muted);
        settings.SettingsPanel = card.Panel;
    }

    // Wider than the other row buttons: "Engineering" and "Full digits" are the longest captions.
    private static void NumbersRow(Scene scene, PlanesSceneParts parts, Transform body, float y)
    {
        // ControlRow names the label after its row, so renaming the row means changing the
        // "NumbersRowLabel" lookup too, or Find returns nothing to resize.
        var row = PanelKit.ControlRow(scene, body, "NumbersRow", y, RowWidth, "Numbers");
        // The label ends before the button starts, so larger text fits beside it.
        row.Transform.Find("NumbersRowLabel")!.GameObject.GetComponent<UIRect>()!.SizeDelta = new Vector2(370f, 100f);
        var rect = PanelKit.RowEnd(scene, row, "NotationButton", 195f, new Vector2(330f, 104f));
        UiFactory.Image(rect, parts.GameProgress.GreenButton);
        var numbers = rect.GameObject.AddComponent<NotationSwitch>();
        // The notation's numeric value picks the caption, so Captions must keep the order of the
        // enum. The current setting is read once here; later changes go through numbers.Next.
        numbers.Caption = UiFactory.Text(UiFactory.Stretch(scene, "Text", rect.Transform), NotationSwitch.Captions[(int)SkyhubSettings.Current.Notation], 44f);
        rect.GameObject.AddComponent<UIButton>().OnClick.Add(numbers.Next);
    }

    // Erasing cannot be undone, so it is asked once more, with keeping as the green choice. Its card
    // covers the settings card it opens over.
    private static GameObject ResetProgressPanel(Scene scene, PlanesSceneParts parts, Vector2 size)
    {
        var progress = parts.GameProgress;
        var sprites = new PanelKit.Faces(progress.GreenButton, progress.GreyButton);
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "ResetProgressPanel", "ERASE PROGRESS?", size);
        var body = card.Body.Transform;
        PanelKit.Label(scene, body, "ResetProgressPanelNote", "Every level, runway and upgrade", new Vector2(0f, -220f), new Vector2(820f, 64f), 46f, PanelKit.Muted);
        PanelKit.Label(scene, body, "ResetProgressPanelNote2", "is gone for good.", new Vector2(0f, -290f), new Vector2(820f, 64f), 46f, PanelKit.Muted);

        // ERASE and KEEP stand 215 to either side of the middle. Pressing ERASE goes straight to
        // UIManager.ResetProgress, with no further question in between.
        var reset = UiFactory.Button(scene, "ResetProgressButton", body, PanelKit.Bottom, new Vector2(-215f, PanelKit.ButtonsY - PanelKit.ButtonSize.Y / 2f), PanelKit.ButtonSize, sprites.Grey, "ERASE");
        reset.OnClick.Add(parts.UIManager.ResetProgress);
        var keep = PanelKit.Button(scene, body, sprites, "KeepProgressButton", 215f, "KEEP");
        var panel = card.Panel;
        // Hides only this card, so the settings card beneath is still open afterwards.
        keep.OnClick.Add(() => panel.SetActive(false));
        return panel;
    }
}
