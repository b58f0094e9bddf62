using Skyhub.Game.Settings;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Interface;

/// <summary>
/// A settings control showing one of Skyhub's own settings as it stands. The setting may also change from
/// the driver or a key, and the language with it; the control follows. The settings outlive the scene, so
/// only the live scene's control listens.
/// </summary>
public abstract partial class SettingView : Behaviour
{
    public string Setting = "";
    /// <summary>Where the setting stands now, as the control counts it.</summary>
    public Func<SkyhubSettings, int> Current = null!;
    public SkyhubSettings Settings = null!;

    private int shown = -1;

    protected override void OnAddedToScene() => Settings.Changed += Follow;

    protected override void OnRemovedFromScene() => Settings.Changed -= Follow;

    private void Follow(string setting)
    {
        if (setting == "language") shown = -1;
        if (setting == Setting || setting == "language") Show();
    }

    public void Show()
    {
        int now = Current(Settings);
        if (now == shown) return;
        shown = now;
        Write(now);
    }

    /// <summary>Puts the setting as it stands into the control's text.</summary>
    protected abstract void Write(int current);
}
