/*
 * Checks how key chords are read from text and when one counts as pressed. The parsing cases need
 * no state, and the last test works on a bare InputState without a host or frames.
 */
using Skyhub.Platform.Input;

namespace Skyhub.Tests.Platform;

public class KeyChordTests
{
    [Theory]
    [InlineData("L", Key.L, false, false)]
    [InlineData("enter", Key.Enter, false, false)]
    [InlineData("PageUp", Key.PageUp, false, false)]
    [InlineData("Zero", Key.Digit0, false, false)]
    [InlineData("nine", Key.Digit9, false, false)]
    [InlineData("Digit3", Key.Digit3, false, false)]
    [InlineData("Shift+Tab", Key.Tab, true, false)]
    [InlineData("Ctrl+E", Key.E, false, true)]
    [InlineData("ctrl+shift+f1", Key.F1, true, true)]
    [InlineData("?", Key.Slash, true, false)]
    public void NamesReadAsChords(string name, Key key, bool shift, bool control)
    {
        Assert.True(KeyChord.TryParse(name, out var chord));
        Assert.Equal(new KeyChord(key, shift, control), chord);
        // The written form may differ from the name first read, but must parse to the same chord.
        Assert.True(KeyChord.TryParse(chord.ToString(), out var again));
        Assert.Equal(chord, again);
    }

    /// <summary>
    /// A bare digit is no key name, though "Zero" and "Digit3" are; a missing key, an unknown or
    /// repeated modifier and a second key fail too.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("Shift+")]
    [InlineData("+A")]
    [InlineData("Alt+A")]
    [InlineData("Shift+Shift+A")]
    [InlineData("A+B")]
    public void OtherTextIsNoChord(string name) => Assert.False(KeyChord.TryParse(name, out _));

    [Fact]
    public void AChordGoesDownOnlyWithExactlyItsModifiers()
    {
        var input = new InputState();
        var tab = new KeyChord(Key.Tab);
        var back = new KeyChord(Key.Tab, Shift: true);
        input.PressChord(back);
        Assert.True(back.WentDown(input));
        Assert.False(tab.WentDown(input));
        // No frame passes, so Tab still counts as just pressed and only the modifiers have
        // changed.
        input.ReleaseKey(Key.LeftShift);
        Assert.True(tab.WentDown(input));
        Assert.False(back.WentDown(input));
    }
}
