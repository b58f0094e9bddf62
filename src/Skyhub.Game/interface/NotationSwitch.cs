using Skyhub.Game.Settings;
using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The settings panel's Numbers button: it names the notation in use and moves on to the next one.</summary>
public sealed class NotationSwitch : Behaviour
{
    public static readonly string[] Captions = { "Standard", "Scientific", "Engineering", "Names", "Full digits" };

    public UIText Caption = null!;

    private Notation? shown;

    /// <summary>The next notation, after the last the first again; kept in the settings file.</summary>
    public void Next()
    {
        var settings = SkyhubSettings.Current;
        var next = (Notation)(((int)settings.Notation + 1) % Captions.Length);
        if (settings.Set("notation", SkyhubSettings.Word(next)) is { } problem) Console.Error.WriteLine($"skyhub: {problem}");
        Show();
    }

    // The notation may also change from the driver or another copy of the settings; the caption follows.
    protected override void Update() => Show();

    private void Show()
    {
        var notation = SkyhubSettings.Current.Notation;
        if (shown == notation) return;
        shown = notation;
        Caption.Text = Captions[(int)notation];
    }
}
