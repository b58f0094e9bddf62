namespace Skyhub.Platform.Input;

/// <summary>The buttons of a gamepad, named as on an Xbox-style pad; Up to Right are the D-pad.</summary>
public enum PadButton
{
    A, B, X, Y, LB, RB, Start, Back, Up, Down, Left, Right,
}
