using System.Globalization;
using Skyhub.Game.Settings;
using Skyhub.Platform;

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
    /// <summary>The volume in use; read every frame, so it must not allocate.</summary>
    public Func<SkyhubSettings, int> Current = null!;

    private int shown = -1;

    public void Down() => Set(Math.Max(0, (Current(SkyhubSettings.Current) + Step - 1) / Step * Step - Step));

    public void Up() => Set(Math.Min(Loudest, Current(SkyhubSettings.Current) / Step * Step + Step));

    private void Set(int volume)
    {
        if (volume == Current(SkyhubSettings.Current)) return;
        if (SkyhubSettings.Current.Set(Setting, volume.ToString(CultureInfo.InvariantCulture)) is { } problem)
            Console.Error.WriteLine($"skyhub: {problem}");
        Show();
    }

    // The driver and the file may set a volume too; the value follows.
    protected override void Update() => Show();

    public void Show()
    {
        int volume = Current(SkyhubSettings.Current);
        if (volume == shown) return;
        shown = volume;
        Value.Text = volume.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
