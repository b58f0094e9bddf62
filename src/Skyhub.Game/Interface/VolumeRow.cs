using System.Globalization;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// One volume on the volume panel: "-" and "+" move it a step along 0, 10, ... 100, kept in the settings
/// file, and its value shows as text. A value set by hand between the steps moves to the step beside it.
/// </summary>
public sealed partial class VolumeRow : Behaviour
{
    public const int Step = 10;
    public const int Loudest = 100;

    public UIText Value = null!;
    public string Setting = "";
    /// <summary>The volume in use.</summary>
    public Func<SkyhubSettings, int> Current = null!;
    public SkyhubSettings Settings = null!;

    private int shown = -1;

    public void Down() => Set(Math.Max(0, (Current(Settings) + Step - 1) / Step * Step - Step));

    public void Up() => Set(Math.Min(Loudest, Current(Settings) / Step * Step + Step));

    private void Set(int volume)
    {
        if (volume == Current(Settings)) return;
        if (Settings.Set(Setting, volume.ToString(CultureInfo.InvariantCulture)) is { } problem)
            Console.Error.WriteLine($"skyhub: {problem}");
    }

    // The driver may set a volume too; the value follows. The settings outlive the scene, so only the
    // live scene's row listens.
    protected override void OnAddedToScene() => Settings.Changed += Follow;

    protected override void OnRemovedFromScene() => Settings.Changed -= Follow;

    private void Follow(string setting)
    {
        if (setting == "language") shown = -1;
        if (setting == Setting || setting == "language") Show();
    }

    public void Show()
    {
        int volume = Current(Settings);
        if (volume == shown) return;
        shown = volume;
        Value.Text = TextPattern.Fill(StringTable.Get("Volume.Value"), "percent", volume.ToString(StringTable.Current.Culture));
    }
}
