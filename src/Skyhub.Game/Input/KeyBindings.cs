using Skyhub.Platform.Input;

namespace Skyhub.Game.Input;

/// <summary>
/// Which chord does which action. An action may answer to several chords, a chord to one action only;
/// the chords the game keeps for itself (the debug level-up, full screen, Escape and the Ctrl chords of
/// export and import) are never bound.
/// </summary>
public sealed class KeyBindings
{
    public static readonly KeyChord[] Kept =
    {
        new(Key.N), new(Key.F11), new(Key.Escape), new(Key.E, Control: true), new(Key.I, Control: true),
    };

    private readonly List<(KeyChord Chord, KeyAction Action)> bound = new();

    public int Count => bound.Count;

    public (KeyChord Chord, KeyAction Action) this[int i] => bound[i];

    public static KeyBindings Defaults()
    {
        var keys = new KeyBindings();
        for (int i = 0; i < 10; i++) keys.bound.Add((new KeyChord(Key.Digit0 + (i + 1) % 10), KeyAction.Runway1 + i));
        keys.bound.Add((new KeyChord(Key.PageUp), KeyAction.PreviousRunway));
        keys.bound.Add((new KeyChord(Key.PageDown), KeyAction.NextRunway));
        keys.bound.Add((new KeyChord(Key.U), KeyAction.Buy));
        keys.bound.Add((new KeyChord(Key.A), KeyAction.Airport));
        keys.bound.Add((new KeyChord(Key.L), KeyAction.LevelUp));
        keys.bound.Add((new KeyChord(Key.Space), KeyAction.Tap));
        keys.bound.Add((new KeyChord(Key.B), KeyAction.Bus));
        keys.bound.Add((new KeyChord(Key.G), KeyAction.Bird));
        keys.bound.Add((new KeyChord(Key.Tab), KeyAction.FocusNext));
        keys.bound.Add((new KeyChord(Key.Tab, Shift: true), KeyAction.FocusPrevious));
        keys.bound.Add((new KeyChord(Key.Enter), KeyAction.Press));
        keys.bound.Add((new KeyChord(Key.KeypadEnter), KeyAction.Press));
        keys.bound.Add((new KeyChord(Key.M), KeyAction.Mute));
        keys.bound.Add((new KeyChord(Key.F1), KeyAction.Keys));
        keys.bound.Add((new KeyChord(Key.Slash, Shift: true), KeyAction.Keys));
        return keys;
    }

    /// <summary>The defaults with the player's changes (action name to chord name, or "none"), each kept where it is allowed.</summary>
    public static KeyBindings From(IReadOnlyDictionary<string, string> changes)
    {
        var keys = Defaults();
        foreach (var (action, chord) in changes) keys.Bind(action, chord);
        return keys;
    }

    /// <summary>Why the player's change cannot be made on top of the others, or null when it can.</summary>
    public static string? Refusal(IReadOnlyDictionary<string, string> changes, string action, string chord) =>
        From(changes).Bind(action, chord);

    /// <summary>Binds by the words of the settings: an action's name in any case ("levelUp"), a chord's name or "none".</summary>
    public string? Bind(string action, string chord)
    {
        KeyAction? named = null;
        foreach (var a in Enum.GetValues<KeyAction>())
            if (a.ToString().Equals(action, StringComparison.OrdinalIgnoreCase)) named = a;
        if (named is not { } which) return $"no action named '{action}'";
        if (chord == NoKey) return Bind(which, null);
        return KeyChord.TryParse(chord, out var c) ? Bind(which, c) : $"no key named '{chord}'";
    }

    /// <summary>The chord name that switches an action off.</summary>
    public const string NoKey = "none";

    /// <summary>
    /// Binds the action to the chord alone, or switches it off with none. Returns why not, leaving the
    /// bindings as they were, when the chord is kept or already does another action.
    /// </summary>
    public string? Bind(KeyAction action, KeyChord? chord)
    {
        if (chord is { } c)
        {
            if (Array.IndexOf(Kept, c) >= 0) return $"{c} is kept by the game and cannot be bound";
            foreach (var (other, does) in bound)
                if (other == c && does != action) return $"{c} already does {does}";
        }
        bound.RemoveAll(b => b.Action == action);
        if (chord is { } to) bound.Add((to, action));
        return null;
    }

    /// <summary>Whether the chord does any action.</summary>
    public bool Binds(KeyChord chord)
    {
        foreach (var (c, _) in bound)
            if (c == chord) return true;
        return false;
    }

    /// <summary>The chords of an action as the player reads them, joined with " or ", or "off" when it has none.</summary>
    public string Describe(KeyAction action)
    {
        var names = new List<string>();
        foreach (var (chord, does) in bound)
            if (does == action) names.Add(chord.Label());
        return names.Count == 0 ? "off" : string.Join(" or ", names);
    }
}
