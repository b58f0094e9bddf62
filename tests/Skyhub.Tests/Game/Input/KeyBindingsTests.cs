/*
 * Checks the rules for changing key bindings on a fresh default set, without a running game. Bind
 * returns null when it accepts a chord and a reason when it refuses, and Describe shows what an
 * action is bound to afterwards.
 */
using Skyhub.Game.Input;
using Skyhub.Platform.Input;

namespace Skyhub.Tests.Game.Input;

public class KeyBindingsTests
{
    /// <summary>
    /// A null refusal means the chord must be accepted; otherwise the text is the start of the
    /// reason Bind gives.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Buy, "P", null)]
    [InlineData(KeyAction.Buy, "U", null)]                         // its own chord again
    [InlineData(KeyAction.Buy, "L", "L already does LevelUp")]
    [InlineData(KeyAction.Keys, "Shift+Tab", "Shift+Tab already does FocusPrevious")]
    [InlineData(KeyAction.FocusPrevious, "Ctrl+Tab", null)]        // a modifier makes another chord
    [InlineData(KeyAction.Runway1, "Two", "Two already does Runway2")]
    [InlineData(KeyAction.LevelUp, "N", "N is kept by the game")]
    [InlineData(KeyAction.LevelUp, "F11", "F11 is kept by the game")]
    [InlineData(KeyAction.Press, "Ctrl+E", "Ctrl+E is kept by the game")]
    [InlineData(KeyAction.Press, "Ctrl+I", "Ctrl+I is kept by the game")]
    [InlineData(KeyAction.Press, "Escape", "Escape is kept by the game")]
    [InlineData(KeyAction.Mute, "Shift+N", null)]                  // only the bare N is the debug level-up
    public void RebindingRefusesConflictsAndKeptChords(KeyAction action, string chordName, string? refusal)
    {
        var keys = KeyBindings.Defaults();
        Assert.True(KeyChord.TryParse(chordName, out var chord));
        // Kept to prove that a refused chord leaves the old binding in place.
        string before = keys.Describe(action);

        var why = keys.Bind(action, chord);

        if (refusal == null)
        {
            Assert.Null(why);
            Assert.Equal(chord.Label(), keys.Describe(action));
        }
        else
        {
            Assert.StartsWith(refusal, why);
            Assert.Equal(before, keys.Describe(action));
        }
    }

    [Fact]
    public void AnActionSwitchedOffFreesItsChords()
    {
        var keys = KeyBindings.Defaults();
        Assert.Equal("F1 or ?", keys.Describe(KeyAction.Keys));
        Assert.Equal("2", keys.Describe(KeyAction.Runway2));
        // Binding null switches the action off and releases all its chords, which is why Bird can
        // take F1 below.
        Assert.Null(keys.Bind(KeyAction.Keys, null));
        Assert.Equal("off", keys.Describe(KeyAction.Keys));
        Assert.Null(keys.Bind(KeyAction.Bird, new KeyChord(Key.F1)));
    }

    [Fact]
    public void NoDefaultChordDoesTwoThingsOrIsKept()
    {
        var keys = KeyBindings.Defaults();
        var seen = new HashSet<KeyChord>();
        // Walks the entries rather than the actions, since one action can hold several chords, as
        // Keys does with F1 and ?.
        for (int i = 0; i < keys.Count; i++)
        {
            Assert.True(seen.Add(keys[i].Chord), keys[i].Chord.ToString());
            Assert.DoesNotContain(keys[i].Chord, KeyBindings.Kept);
        }
        foreach (var action in Enum.GetValues<KeyAction>()) Assert.NotEqual("off", keys.Describe(action));
    }
}
