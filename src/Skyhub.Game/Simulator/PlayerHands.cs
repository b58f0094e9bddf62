using Skyhub.Game.Driver;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Simulator;

/// <summary>
/// Presses the scene's buttons by name, as the driver's click does: only a shown button, and only while it
/// is pressable, so the simulated player can do nothing the interface would refuse. Buttons are looked up
/// once; the scene keeps its objects for the whole run.
/// </summary>
public sealed class PlayerHands
{
    private readonly Platform.Objects.Scene scene;
    private readonly Dictionary<string, UIButton?> buttons = new();

    public PlayerHands(Platform.Objects.Scene scene) => this.scene = scene;

    /// <summary>Presses the button; false when it is not shown or not pressable.</summary>
    public bool Press(string name) => Button(name) is { } b && b.GameObject.ActiveInHierarchy && b.Click();

    private UIButton? Button(string name)
    {
        if (!buttons.TryGetValue(name, out var button))
            buttons[name] = button = SceneQuery.Find(scene, name)?.GetComponent<UIButton>();
        return button;
    }
}
