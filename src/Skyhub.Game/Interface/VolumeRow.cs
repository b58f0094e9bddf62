using System.Globalization;
using Skyhub.Game.Texts;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// One volume on the volume panel: "-" and "+" move it a step along 0, 10, ... 100, kept in the settings
/// file, and its value shows as text. A value set by hand between the steps moves to the step beside it.
/// </summary>
public sealed partial class VolumeRow : SettingView
{
    public const int Step = 10;
    public const int Loudest = 100;

    public UIText Value = null!;

    public void Down() => Set(Math.Max(0, (Current(Settings) + Step - 1) / Step * Step - Step));

    public void Up() => Set(Math.Min(Loudest, Current(Settings) / Step * Step + Step));

    private void Set(int volume)
    {
        if (volume == Current(Settings)) return;
        if (Settings.Set(Setting, volume.ToString(CultureInfo.InvariantCulture)) is { } problem)
            Console.Error.WriteLine($"skyhub: {problem}");
    }

    protected override void Write(int current) =>
        Value.Text = TextPattern.Fill(StringTable.Get("Volume.Value"), "percent", current.ToString(StringTable.Current.Culture));
}
