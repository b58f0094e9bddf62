namespace Skyhub.Platform.UI;

/// <summary>Which way the ring moves on the screen: a stick, the D-pad or an arrow key.</summary>
public enum FocusDirection
{
    Left, Right, Up, Down,
}
