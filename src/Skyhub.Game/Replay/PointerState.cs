using System.Numerics;
using Skyhub.Platform.Input;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Replay;

/// <summary>The pointer's part of a frame's input, as the window leaves it for the frame.</summary>
public readonly record struct PointerState(bool Down, bool Held, bool Up, Vector2 Canvas, Vector2 Viewport)
{
    public static PointerState Of(InputState input) =>
        new(input.PointerDown, input.PointerHeld, input.PointerUp, input.PointerCanvas, input.PointerViewport);

    /// <summary>Down, held and up as the bits 1, 2 and 4.</summary>
    public int Flags => (Down ? 1 : 0) | (Held ? 2 : 0) | (Up ? 4 : 0);

    public static PointerState FromFlags(int flags, Vector2 canvas, Vector2 viewport) =>
        new((flags & 1) != 0, (flags & 2) != 0, (flags & 4) != 0, canvas, viewport);

    public void ApplyTo(InputState input)
    {
        input.PointerDown = Down;
        input.PointerHeld = Held;
        input.PointerUp = Up;
        input.PointerCanvas = Canvas;
        input.PointerViewport = Viewport;
    }
}
