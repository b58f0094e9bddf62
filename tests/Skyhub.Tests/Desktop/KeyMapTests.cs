/*
 * Checks the translation from raylib's keyboard keys to the game's own, where a key without a
 * counterpart gives null.
 */
using Raylib_cs;
using Skyhub.Desktop.Window;
using Skyhub.Platform.Input;

namespace Skyhub.Tests.Desktop;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyComesFromExactlyOneWindowKey()
    {
        // OfType drops the nulls, leaving just the keys that were mapped.
        var mapped = Enum.GetValues<KeyboardKey>().Select(KeyMap.From).OfType<Key>().ToList();
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        // With duplicates ruled out above, equal sorted lists mean that no game key is left
        // unreachable; a new Key value fails here until KeyMap.From yields it.
        Assert.Equal(Enum.GetValues<Key>().Order(), mapped.Order());
    }

    [Theory]
    [InlineData(KeyboardKey.Q, Key.Q)]
    [InlineData(KeyboardKey.Seven, Key.Digit7)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.Kp3, Key.Keypad3)]
    [InlineData(KeyboardKey.Equal, Key.Equal)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    public void WindowKeysBecomeTheKeysPrintedOnThem(KeyboardKey from, Key expected) =>
        Assert.Equal(expected, KeyMap.From(from));

    [Theory]
    [InlineData(KeyboardKey.Null)]
    [InlineData(KeyboardKey.Back)]
    [InlineData(KeyboardKey.VolumeUp)]
    public void PhoneButtonsAreNoKeys(KeyboardKey from) => Assert.Null(KeyMap.From(from));
}
