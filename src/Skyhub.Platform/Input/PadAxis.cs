namespace Skyhub.Platform.Input;

/// <summary>
/// The axes of a gamepad: the sticks from -1 to 1, right and down positive; the triggers LT and RT from
/// 0 at rest to 1 pulled all the way.
/// </summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LT, RT,
}
