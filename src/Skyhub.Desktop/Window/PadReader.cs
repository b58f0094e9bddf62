using Raylib_cs;
using Skyhub.Platform.Input;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The first gamepad raylib sees into the platform's input, asked afresh every frame: a pad plugged in
/// plays at once, and one pulled out lets go of every button and axis. raylib's face buttons are named by
/// place, A being the lower one.
/// </summary>
public sealed class PadReader
{
    /// <summary>The pads raylib keeps apart.</summary>
    private const int Slots = 4;

    private static readonly (GamepadButton Code, PadButton Button)[] Buttons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LB), (GamepadButton.RightTrigger1, PadButton.RB),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
    };

    private static readonly (GamepadAxis Code, PadAxis Axis)[] Axes =
    {
        (GamepadAxis.LeftX, PadAxis.LeftX), (GamepadAxis.LeftY, PadAxis.LeftY),
        (GamepadAxis.RightX, PadAxis.RightX), (GamepadAxis.RightY, PadAxis.RightY),
        (GamepadAxis.LeftTrigger, PadAxis.LT), (GamepadAxis.RightTrigger, PadAxis.RT),
    };

    /// <summary>Which pad plays: the first one plugged in.</summary>
    private static int First()
    {
        for (int i = 0; i < Slots; i++)
            if (IsGamepadAvailable(i)) return i;
        return -1;
    }

    private int playing = -1;
    /// <summary>Whether each trigger has read its rest (-1) on the pad that plays.</summary>
    private bool leftRested, rightRested;

    public void Feed(InputState input)
    {
        input.ReleasePad();
        int pad = First();
        input.PadConnected = pad >= 0;
        if (pad != playing) leftRested = rightRested = false;
        playing = pad;
        if (pad < 0) return;
        foreach (var (code, button) in Buttons)
        {
            if (IsGamepadButtonPressed(pad, code)) input.PressPad(button);
            if (IsGamepadButtonDown(pad, code)) input.HoldPad(button);
        }
        foreach (var (code, axis) in Axes)
        {
            float value = GetGamepadAxisMovement(pad, code);
            if (axis == PadAxis.LT) value = Trigger(value, ref leftRested);
            else if (axis == PadAxis.RT) value = Trigger(value, ref rightRested);
            input.SetPadAxis(axis, value);
        }
    }

    // A trigger reads -1 at rest and 1 pulled all the way, but some pads read 0 until it is first
    // touched: until it has read its rest, only its upper half counts, so an untouched one moves nothing.
    private static float Trigger(float raw, ref bool rested)
    {
        if (raw < -0.5f) rested = true;
        return rested ? (raw + 1f) / 2f : raw;
    }

    /// <summary>Whether the button went down on the pad that plays, for the screens over the game.</summary>
    public static bool Pressed(PadButton button)
    {
        int pad = First();
        if (pad < 0) return false;
        foreach (var (code, b) in Buttons)
            if (b == button) return IsGamepadButtonPressed(pad, code);
        return false;
    }
}
