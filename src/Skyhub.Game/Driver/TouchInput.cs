using System.Numerics;
using Skyhub.Platform.Input;

namespace Skyhub.Game.Driver;

/// <summary>A finger on the screen as scripts and the benchmark give it: down on one frame, lifted after it.</summary>
public static class TouchInput
{
    /// <summary>The finger goes down at a point of the canvas (y up); the view has the canvas's shape.</summary>
    public static void Down(InputState input, Vector2 canvas, Vector2 canvasSize)
    {
        input.PointerDown = true;
        input.PointerHeld = true;
        input.PointerCanvas = canvas;
        input.PointerViewport = canvas / canvasSize;
    }

    public static void Up(InputState input)
    {
        input.PointerHeld = false;
        input.PointerUp = true;
    }
}
