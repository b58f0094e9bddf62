using Skyhub.Game.Settings;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Texts;

/// <summary>
/// Rewrites every plain table text of the scene when the language changes; texts with values are
/// rewritten by whoever writes them, told by the same settings.
/// </summary>
public sealed partial class LanguageFollower : Behaviour
{
    public SkyhubSettings Settings = null!;

    // The settings outlive the scene, so only the live scene's follower listens.
    protected override void OnAddedToScene() => Settings.Changed += Follow;

    protected override void OnRemovedFromScene() => Settings.Changed -= Follow;

    private void Follow(string setting)
    {
        if (setting != "language") return;
        foreach (var o in Scene.Objects)
            if (o.GetComponent<TableText>() is { } key && o.GetComponent<UIText>() is { } label)
                label.Text = StringTable.Get(key.Key);
    }
}
