using System.Numerics;
using System.Text;

namespace Skyhub.Platform.Input;

/// <summary>
/// What the pointer, keyboard and gamepad did this frame. The window or the script fills it before the frame;
/// the host clears the one-frame flags after it.
/// </summary>
public sealed class InputState
{
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown;
    /// <summary>The pointer is held.</summary>
    public bool PointerHeld;
    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp;
    /// <summary>Pointer on the reference canvas (1080x1920, y up).</summary>
    public Vector2 PointerCanvas;
    /// <summary>Pointer on the 3D view, 0 to 1 from the lower-left corner.</summary>
    public Vector2 PointerViewport;
    /// <summary>Drag movement this frame in reference pixels.</summary>
    public Vector2 DragDelta;
    /// <summary>
    /// The interface caught the press the pointer is held for: set by the host on the frame of the press
    /// and kept through the frame of the release, so that press is not a touch on the scene behind. The
    /// drag surface, through which the scene is touched, does not count.
    /// </summary>
    public bool PointerTakenByUI { get; internal set; }
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysHeld = new();
    /// <summary>An input field took this frame's keys: none is down or held for the game but Escape.</summary>
    private bool keysTaken;

    /// <summary>The key went down this frame.</summary>
    public bool KeyDown(Key key) => keysDown.Contains(key);

    /// <summary>The key is held down, this frame or since an earlier one.</summary>
    public bool KeyHeld(Key key) => !keysTaken && keysHeld.Contains(key);

    public bool ShiftHeld => KeyHeld(Key.LeftShift) || KeyHeld(Key.RightShift);

    public bool ControlHeld => KeyHeld(Key.LeftControl) || KeyHeld(Key.RightControl);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown => keysDown.Count > 0;

    public void PressKey(Key key) => keysDown.Add(key);

    /// <summary>The key is held from now on, until it is let go; holding does not press it.</summary>
    public void HoldKey(Key key) => keysHeld.Add(key);

    public void ReleaseKey(Key key) => keysHeld.Remove(key);

    public void ReleaseAllKeys() => keysHeld.Clear();

    /// <summary>A chord went down: its key pressed, and held with its modifiers for this frame at least.</summary>
    public void PressChord(KeyChord chord)
    {
        PressKey(chord.Key);
        HoldKey(chord.Key);
        if (chord.Shift) HoldKey(Key.LeftShift);
        if (chord.Control) HoldKey(Key.LeftControl);
    }

    /// <summary>The chord's key and modifiers are let go.</summary>
    public void ReleaseChord(KeyChord chord)
    {
        ReleaseKey(chord.Key);
        if (chord.Shift) ReleaseKey(Key.LeftShift);
        if (chord.Control) ReleaseKey(Key.LeftControl);
    }

    /// <summary>A gamepad is plugged in; the window asks every frame, so one may come and go at any time.</summary>
    public bool PadConnected;
    // One bit a button: nothing to allocate however often the window feeds them.
    private int padDown;
    private int padHeld;
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];

    /// <summary>The pad's button went down this frame.</summary>
    public bool PadDown(PadButton button) => (padDown & Bit(button)) != 0;

    /// <summary>The pad's button is held, this frame or since an earlier one.</summary>
    public bool PadHeld(PadButton button) => (padHeld & Bit(button)) != 0;

    /// <summary>Whether any of the pad's buttons went down this frame.</summary>
    public bool AnyPadDown => padDown != 0;

    /// <summary>Where the axis stands: a stick from -1 to 1, a trigger from 0 to 1.</summary>
    public float PadAxis(PadAxis axis) => padAxes[(int)axis];

    public void PressPad(PadButton button) => padDown |= Bit(button);

    /// <summary>The button is held from now on, until it is let go; holding does not press it.</summary>
    public void HoldPad(PadButton button) => padHeld |= Bit(button);

    public void ReleasePad(PadButton button) => padHeld &= ~Bit(button);

    /// <summary>The axis stands at the value until set again, kept within its range.</summary>
    public void SetPadAxis(PadAxis axis, float value) =>
        padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, axis is Platform.Input.PadAxis.LT or Platform.Input.PadAxis.RT ? 0f : -1f, 1f) : 0f;

    /// <summary>Every button let go and every axis at rest, as when the pad is pulled out.</summary>
    public void ReleasePad()
    {
        padHeld = 0;
        Array.Clear(padAxes);
    }

    private static int Bit(PadButton button) => 1 << (int)button;

    /// <summary>The characters typed this frame, in the order typed; control characters are left out.</summary>
    internal readonly StringBuilder Typed = new();

    /// <summary>A character was typed, given by its Unicode code point.</summary>
    public void Type(int codePoint)
    {
        if (!Rune.IsValid(codePoint) || Rune.IsControl(new Rune(codePoint))) return;
        Span<char> units = stackalloc char[2];
        Typed.Append(units[..new Rune(codePoint).EncodeToUtf16(units)]);
    }

    /// <summary>An input field has the keyboard: the game sees no key but Escape, which still closes the top panel.</summary>
    internal void KeepOnlyEscape()
    {
        bool escape = keysDown.Contains(Key.Escape);
        keysDown.Clear();
        if (escape) keysDown.Add(Key.Escape);
        keysTaken = true;
    }

    /// <summary>Forgets the keys and the pad's buttons that went down this frame: a screen over the game answered them.</summary>
    public void ForgetPressedKeys()
    {
        if (keysDown.Count > 0) keysDown.Clear();
        padDown = 0;
    }

    internal void EndFrame()
    {
        if (!PointerHeld) PointerTakenByUI = false;
        PointerDown = false;
        PointerUp = false;
        DragDelta = Vector2.Zero;
        ForgetPressedKeys();
        keysTaken = false;
        Typed.Clear();
    }
}
