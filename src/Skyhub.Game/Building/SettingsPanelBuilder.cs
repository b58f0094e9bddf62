using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Game.Services;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The settings button in the bottom corner, above the advert banner, and its panel: the vibration switch, Skyhub's own settings (numbers, text size, motion, colours,
/// sound), the volumes on a panel of their own, the rate button, erasing the progress (asked again first), the version line, and with --debug a level-up for free.
/// </summary>
public static class SettingsPanelBuilder
{
    private const float RowsTop = -190f;
    private const float RowWidth = 800f;
    private const int OwnSettingRowCount = 7;
    // Rows touch, closer than other cards' rows, so the card with every row stays on the screen.
    private const float RowStep = 120f;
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
        int rows = OwnSettingRowCount + (debug ? 5 : 4);
        var cardSize = new Vector2(900f, -RowsTop + rows * RowStep + 130f);
        var card = PanelKit.Make(scene, canvas, "SettingsPanel", "SettingsPanel.Title", cardSize);
        // The tallest card: it stands on the advert banner rather than centred, so all of it shows.
        card.Body.AnchoredPosition = new Vector2(0f, cardSize.Y / 2f + PanelKit.BannerHeight + 10f - UIRect.CanvasHeight / 2f);
        var body = card.Body.Transform;

        var vibration = PanelKit.ControlRow(scene, body, "VibroRow", RowsTop, RowWidth, "VibroRow");
        var track = PanelKit.RowEnd(scene, vibration, "VibroChangeBut", 130f, SwitchSize);
        settings.VibroChangeBut = UiFactory.Image(track, Sprites.Switch);
        track.GameObject.AddComponent<UIButton>().OnClick.Add(settings.SetVibro);
        var knob = UiFactory.Rect(scene, "VibroStateImg", track.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(84f, 84f));
        knob.RaycastTarget = false;
        settings.VibroStateImg = UiFactory.Image(knob, Sprites.Circle);

        OwnSettingRows(scene, parts, body, RowsTop - RowStep);
        float below = RowsTop - (1 + OwnSettingRowCount) * RowStep;

        var volume = PanelKit.ControlRow(scene, body, "VolumeRow", below, RowWidth, "VolumeRow");
        PanelKit.RowButton(scene, volume, "VolumeButton", progress.GreenButton, "VolumeButton").OnClick.Add(VolumePanelBuilder.Build(scene, parts));
        below -= RowStep;

        var rate = PanelKit.ControlRow(scene, body, "SettingsRateRow", below, RowWidth, "SettingsRateRow");
        PanelKit.RowButton(scene, rate, "SettingsRateButton", progress.GreenButton, "SettingsRateButton").OnClick.Add(() => ReviewPromptCtrl.instance.ReviewPrompt());

        var erase = PanelKit.ControlRow(scene, body, "EraseRow", below - RowStep, RowWidth, "EraseRow");
        var confirm = ResetProgressPanel(scene, parts, cardSize);
        PanelKit.RowButton(scene, erase, "EraseProgressButton", progress.GreyButton, "EraseProgressButton").OnClick.Add(() => confirm.SetActive(true));

        if (debug)
        {
            var quick = PanelKit.ControlRow(scene, body, "QuickProgressRow", below - 2f * RowStep, RowWidth, "QuickProgressRow");
            PanelKit.RowButton(scene, quick, "QuickProgressButton", progress.GreenButton, "QuickProgressButton").OnClick.Add(parts.UIManager.QuickProgress);
        }

        var version = UiFactory.Rect(scene, "VersionText", body, PanelKit.Bottom, new Vector2(0f, 50f), new Vector2(600f, 60f));
        settings.VersionText = UiFactory.Text(version, "", 40f, PanelKit.Muted);
        settings.SettingsPanel = card.Panel;
    }

    // Skyhub's own settings, each a button naming the value in use, the table's text of the button's name
    // and the value ("NotationButton.engineering"). Wider than the other row buttons: "Engineering" and
    // "Colour-blind" are the longest English captions.
    private static void OwnSettingRows(Scene scene, PlanesSceneParts parts, Transform body, float y)
    {
        // Each language is named in its own words: the language in use names itself.
        var languages = new (string, string)[Language.All.Length];
        for (int i = 0; i < languages.Length; i++) languages[i] = (Language.All[i].Code, "Language.Name");
        OwnSettingRow(scene, parts, body, y, "LanguageRow", "LanguageButton", "language", languages,
            static s => Math.Max(0, Array.IndexOf(Language.All, s.Language)));
        OwnSettingRow(scene, parts, body, y - RowStep, "NumbersRow", "NotationButton", "notation",
            Choices("NotationButton", "standard", "scientific", "engineering", "names", "full"), static s => (int)s.Notation);
        OwnSettingRow(scene, parts, body, y - 2f * RowStep, "TextSizeRow", "TextSizeButton", "textScale",
            Choices("TextSizeButton", "100", "125", "150", "200"), static s => Array.IndexOf(SkyhubSettings.TextScales, s.TextScale));
        OwnSettingRow(scene, parts, body, y - 3f * RowStep, "MotionRow", "MotionButton", "reducedMotion",
            Choices("MotionButton", "off", "on"), static s => s.ReducedMotion ? 1 : 0);
        OwnSettingRow(scene, parts, body, y - 4f * RowStep, "PaletteRow", "PaletteButton", "palette",
            Choices("PaletteButton", "standard", "colourblind"), static s => (int)s.Palette);
        OwnSettingRow(scene, parts, body, y - 5f * RowStep, "SoundRow", "SoundButton", "sound",
            Choices("SoundButton", "on", "off"), static s => s.Sound ? 0 : 1);
        OwnSettingRow(scene, parts, body, y - 6f * RowStep, "BackgroundSoundRow", "BackgroundSoundButton", "backgroundSound",
            Choices("BackgroundSoundButton", "off", "on"), static s => s.BackgroundSound ? 1 : 0);
    }

    private static (string, string)[] Choices(string button, params string[] values)
    {
        var choices = new (string, string)[values.Length];
        for (int i = 0; i < values.Length; i++) choices[i] = (values[i], button + "." + values[i]);
        return choices;
    }

    private static void OwnSettingRow(Scene scene, PlanesSceneParts parts, Transform body, float y, string rowName,
        string buttonName, string setting, (string, string)[] choices, Func<SkyhubSettings, int> current)
    {
        var row = PanelKit.ControlRow(scene, body, rowName, y, RowWidth, rowName, labelWidth: 370f);
        var rect = PanelKit.RowEnd(scene, row, buttonName, 195f, new Vector2(330f, 104f));
        UiFactory.Image(rect, parts.GameProgress.GreenButton);
        var cycle = rect.GameObject.AddComponent<SettingCycle>();
        cycle.Setting = setting;
        cycle.Choices = choices;
        cycle.Current = current;
        cycle.Settings = parts.Settings;
        cycle.Caption = UiFactory.Text(UiFactory.Stretch(scene, "Text", rect.Transform), "", 44f);
        cycle.Show();
        rect.GameObject.AddComponent<UIButton>().OnClick.Add(cycle.Next);
    }

    // Erasing cannot be undone, so it is asked once more, with keeping as the green choice. Its card
    // covers the settings card it opens over.
    private static GameObject ResetProgressPanel(Scene scene, PlanesSceneParts parts, Vector2 size)
    {
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "ResetProgressPanel", "ResetProgressPanel.Title", size);
        var body = card.Body.Transform;
        PanelKit.Label(scene, body, "ResetProgressPanelNote", "ResetProgressPanelNote", new Vector2(0f, -220f), new Vector2(820f, 64f), 46f, PanelKit.Muted);
        PanelKit.Label(scene, body, "ResetProgressPanelNote2", "ResetProgressPanelNote2", new Vector2(0f, -290f), new Vector2(820f, 64f), 46f, PanelKit.Muted);

        var reset = UiFactory.Button(scene, "ResetProgressButton", body, PanelKit.Bottom, new Vector2(-215f, PanelKit.ButtonsY - PanelKit.ButtonSize.Y / 2f), PanelKit.ButtonSize, parts.GameProgress.GreyButton, "ResetProgressButton");
        reset.OnClick.Add(parts.UIManager.ResetProgress);
        var keep = PanelKit.Button(scene, body, parts.Faces, "KeepProgressButton", 215f, "KeepProgressButton");
        var panel = card.Panel;
        keep.OnClick.Add(() => panel.SetActive(false));
        return panel;
    }
}
