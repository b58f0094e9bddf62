using Skyhub.Game.Input;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>The list of keys: one row an action, its chords written afresh each time it opens.</summary>
public sealed partial class KeysPanel : Behaviour
{
    /// <summary>Entry a is the right-hand text of action a's row; its label is the table's "KeysLabel" + a.</summary>
    public UIText[] Chords = Array.Empty<UIText>();

    /// <summary>Keys no binding moves, listed after the bound ones; row f's label is the table's "KeysLabelFixed" + f.</summary>
    public static readonly KeyChord[] Fixed =
    {
        new(StatisticsPanel.OpenKey), new(Key.F11), new(Key.E, Control: true), new(Key.I, Control: true),
    };

    public void Toggle(KeyBindings bindings)
    {
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
            return;
        }
        for (int a = 0; a < Chords.Length; a++) Chords[a].Text = bindings.Describe((KeyAction)a);
        GameObject.SetActive(true);
    }
}
