namespace Skyhub.Platform.Input;

/// <summary>A key with the modifiers held with it: "Tab", "Shift+Tab", "Ctrl+E".</summary>
public readonly record struct KeyChord(Key Key, bool Shift = false, bool Control = false)
{
    /// <summary>Whether the chord went down this frame: its key, with exactly its modifiers held.</summary>
    public bool WentDown(InputState input) => input.KeyDown(Key) && input.ShiftHeld == Shift && input.ControlHeld == Control;

    /// <summary>Whether the chord is held down, its modifiers with it.</summary>
    public bool Held(InputState input) => input.KeyHeld(Key) && input.ShiftHeld == Shift && input.ControlHeld == Control;

    public override string ToString() => Modifiers + NameOf(Key);

    /// <summary>As printed on the keyboard, for the player: "1" rather than One, "?" for Shift+Slash.</summary>
    public string Label() => this == new KeyChord(Key.Slash, Shift: true) ? "?"
        : Modifiers + (Key is >= Key.Digit0 and <= Key.Digit9 ? (Key - Key.Digit0).ToString() : Key.ToString());

    private string Modifiers => (Control ? "Ctrl+" : "") + (Shift ? "Shift+" : "");

    /// <summary>A key's own name, digits by their word, as players and scripts write them.</summary>
    public static string NameOf(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? Digits[key - Key.Digit0] : key.ToString();

    private static readonly string[] Digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };

    /// <summary>
    /// Reads a chord by name: modifiers (Shift, Ctrl) joined to a key by '+', case aside; digits as
    /// Zero to Nine or Digit0 to Digit9, and "?" for Shift+Slash. A bare number is no key's name.
    /// </summary>
    public static bool TryParse(string text, out KeyChord chord)
    {
        chord = default;
        if (text == "?")
        {
            chord = new KeyChord(Key.Slash, Shift: true);
            return true;
        }
        var parts = text.Split('+');
        bool shift = false, control = false;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            if (parts[i].Equals("Shift", StringComparison.OrdinalIgnoreCase) && !shift) shift = true;
            else if ((parts[i].Equals("Ctrl", StringComparison.OrdinalIgnoreCase) || parts[i].Equals("Control", StringComparison.OrdinalIgnoreCase)) && !control) control = true;
            else return false;
        }
        if (KeyNamed(parts[^1]) is not { } key) return false;
        chord = new KeyChord(key, shift, control);
        return true;
    }

    // By name only: enum parsing would also take numbers and lists of names.
    private static Key? KeyNamed(string name)
    {
        for (int d = 0; d < Digits.Length; d++)
            if (Digits[d].Equals(name, StringComparison.OrdinalIgnoreCase)) return Key.Digit0 + d;
        foreach (var key in Enum.GetValues<Key>())
            if (key.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return key;
        return null;
    }
}
