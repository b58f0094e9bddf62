using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Driver;

/// <summary>Looks scene objects up by name for the driver.</summary>
public static class SceneQuery
{
    public static GameObject? Find(Platform.Objects.Scene scene, string name)
    {
        foreach (var o in scene.Objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>The shown object of that name, when several share it.</summary>
    public static GameObject? Shown(Platform.Objects.Scene scene, string name)
    {
        foreach (var o in scene.Objects)
            if (o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Names of the shown panels, bottom first.</summary>
    public static void ShownPanels(Platform.Objects.Scene scene, List<string> into)
    {
        var panels = new List<UIPanel>();
        UIPanel.Shown(scene, panels);
        foreach (var p in panels) into.Add(p.GameObject.Name);
    }
}
