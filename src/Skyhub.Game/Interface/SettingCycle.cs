using Skyhub.Game.Texts;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// A settings panel button for one of Skyhub's own settings: its caption names the value in use, and a
/// press moves on to the next value, after the last the first again, kept in the settings file. Its
/// Current is where the value in use stands in the choices.
/// </summary>
public sealed partial class SettingCycle : SettingView
{
    public UIText Caption = null!;
    /// <summary>The setting's values in order, as the settings take them, each with its caption's key in the string table.</summary>
    public (string Value, string Caption)[] Choices = Array.Empty<(string, string)>();

    public void Next()
    {
        var next = Choices[(Current(Settings) + 1) % Choices.Length].Value;
        if (Settings.Set(Setting, next) is { } problem) Console.Error.WriteLine($"skyhub: {problem}");
    }

    protected override void Write(int current) => Caption.Text = StringTable.Get(Choices[current].Caption);
}
