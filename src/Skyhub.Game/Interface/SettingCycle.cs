using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// A settings panel button for one of Skyhub's own settings: its caption names the value in use, and a
/// press moves on to the next value, after the last the first again, kept in the settings file.
/// </summary>
public sealed partial class SettingCycle : Behaviour
{
    public UIText Caption = null!;
    public string Setting = "";
    /// <summary>The setting's values in order, as the settings take them, each with its caption's key in the string table.</summary>
    public (string Value, string Caption)[] Choices = Array.Empty<(string, string)>();
    /// <summary>Where the value in use stands in <see cref="Choices"/>.</summary>
    public Func<SkyhubSettings, int> Current = null!;
    public SkyhubSettings Settings = null!;

    private int shown = -1;

    public void Next()
    {
        var next = Choices[(Current(Settings) + 1) % Choices.Length].Value;
        if (Settings.Set(Setting, next) is { } problem) Console.Error.WriteLine($"skyhub: {problem}");
    }

    // The setting may also change from the driver or a key, and the language with it; the caption follows. The settings outlive
    // the scene, so only the live scene's button listens.
    protected override void OnAddedToScene() => Settings.Changed += Follow;

    protected override void OnRemovedFromScene() => Settings.Changed -= Follow;

    private void Follow(string setting)
    {
        if (setting == "language") shown = -1;
        if (setting == Setting || setting == "language") Show();
    }

    public void Show()
    {
        int i = Current(Settings);
        if (i == shown) return;
        shown = i;
        Caption.Text = StringTable.Get(Choices[i].Caption);
    }
}
