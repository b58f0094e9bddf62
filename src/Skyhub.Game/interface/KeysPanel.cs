using Skyhub.Game.Input;
using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The list of keys: one row an action, its chords written afresh each time it opens.</summary>
public sealed partial class KeysPanel : Behaviour
{
    /// <summary>Entry a is the right-hand text of action a's row.</summary>
    public UIText[] Chords = Array.Empty<UIText>();

    public static readonly string[] Labels =
    {
        "Runway 1", "Runway 2", "Runway 3", "Runway 4", "Runway 5", "Runway 6", "Runway 7", "Runway 8", "Runway 9", "Runway 10",
        "Previous runway", "Next runway", "Buy for the runway", "Airport", "Level up", "Tap the runway", "Tap a bus",
        "Catch the bird", "Next button", "Previous button", "Press the button", "Sound on or off", "This list",
    };

    /// <summary>Keys no binding moves, listed after the bound ones.</summary>
    public static readonly (string Label, KeyChord Chord)[] Fixed =
    {
        ("Statistics", new KeyChord(StatisticsPanel.OpenKey)), ("Full screen", new KeyChord(Key.F11)),
        ("Export the save", new KeyChord(Key.E, Control: true)), ("Import a save", new KeyChord(Key.I, Control: true)),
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
