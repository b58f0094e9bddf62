/*
 * Translates one raylib key code into the platform's key with a single switch that holds no state.
 * Runs of letters, digits, function keys and keypad digits are carried over by their offset from
 * the run's first key, while the remaining keys are paired one by one. A code without a partner
 * gives null, which callers must handle.
 */
using Raylib_cs;
using Skyhub.Platform.Input;

namespace Skyhub.Desktop.Window;

/// <summary>raylib's key codes as the platform's keys; the phone buttons raylib also names have none.</summary>
public static class KeyMap
{
    /// <summary>
    /// The offset arms hold only while both enums number these runs consecutively and in the same
    /// order: KeyboardKey.C is A + 2 and becomes Key.A + 2, so a member inserted inside a run of
    /// Key would shift the keys after it. Keypad keys stay apart from the main ones, Kp7 giving
    /// Keypad7 and not Digit7, as do left and right modifiers. Key.Menu comes from KeyboardMenu,
    /// not from raylib's phone button Menu. KeyboardKey.Null, raylib's answer for no key, also ends
    /// in null.
    /// </summary>
    public static Key? From(KeyboardKey k) => k switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (k - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (k - KeyboardKey.Zero),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (k - KeyboardKey.F1),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Keypad0 + (k - KeyboardKey.Kp0),
        KeyboardKey.KpDecimal => Key.KeypadDecimal,
        KeyboardKey.KpDivide => Key.KeypadDivide,
        KeyboardKey.KpMultiply => Key.KeypadMultiply,
        KeyboardKey.KpSubtract => Key.KeypadSubtract,
        KeyboardKey.KpAdd => Key.KeypadAdd,
        KeyboardKey.KpEnter => Key.KeypadEnter,
        KeyboardKey.KpEqual => Key.KeypadEqual,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter => Key.Enter,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Insert => Key.Insert,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Apostrophe => Key.Apostrophe,
        KeyboardKey.Comma => Key.Comma,
        KeyboardKey.Minus => Key.Minus,
        KeyboardKey.Period => Key.Period,
        KeyboardKey.Slash => Key.Slash,
        KeyboardKey.Semicolon => Key.Semicolon,
        KeyboardKey.Equal => Key.Equal,
        KeyboardKey.LeftBracket => Key.LeftBracket,
        KeyboardKey.Backslash => Key.Backslash,
        KeyboardKey.RightBracket => Key.RightBracket,
        KeyboardKey.Grave => Key.Grave,
        KeyboardKey.CapsLock => Key.CapsLock,
        KeyboardKey.ScrollLock => Key.ScrollLock,
        KeyboardKey.NumLock => Key.NumLock,
        KeyboardKey.PrintScreen => Key.PrintScreen,
        KeyboardKey.Pause => Key.Pause,
        KeyboardKey.KeyboardMenu => Key.Menu,
        KeyboardKey.LeftShift => Key.LeftShift,
        KeyboardKey.LeftControl => Key.LeftControl,
        KeyboardKey.LeftAlt => Key.LeftAlt,
        KeyboardKey.LeftSuper => Key.LeftSuper,
        KeyboardKey.RightShift => Key.RightShift,
        KeyboardKey.RightControl => Key.RightControl,
        KeyboardKey.RightAlt => Key.RightAlt,
        KeyboardKey.RightSuper => Key.RightSuper,
        _ => null,
    };
}
