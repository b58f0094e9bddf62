using Skyhub.Game.Settings;
using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>
/// A settings panel button for one of Skyhub's own settings: its caption names the value in use, and a
/// press moves on to the next value, after the last the first again, kept in the settings file.
/// </summary>
public sealed partial class SettingCycle : Behaviour
{
    public UIText Caption = null!;
    public string Setting = "";
    /// <summary>The setting's values in order, as the settings take them, each with its caption.</summary>
    public (string Value, string Caption)[] Choices = Array.Empty<(string, string)>();
    /// <summary>Where the value in use stands in <see cref="Choices"/>; read every frame, so it must not allocate.</summary>
    public Func<SkyhubSettings, int> Current = null!;

    private int shown = -1;

    public void Next()
    {
        var next = Choices[(Current(SkyhubSettings.Current) + 1) % Choices.Length].Value;
        if (SkyhubSettings.Current.Set(Setting, next) is { } problem) Console.Error.WriteLine($"skyhub: {problem}");
        Show();
    }

    // The setting may also change from the driver; the caption follows.
    protected override void Update() => Show();

    public void Show()
    {
        int i = Current(SkyhubSettings.Current);
        if (i == shown) return;
        shown = i;
        Caption.Text = Choices[i].Caption;
    }
}
