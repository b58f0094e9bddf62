using System.Numerics;
using Raylib_cs;
using Skyhub.Platform;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Mouse and keyboard into the platform's input: the mouse is the finger, the wheel a drag.</summary>
public sealed class WindowInput
{
    /// <summary>Canvas pixels one wheel notch drags by.</summary>
    public const float WheelStep = 80f;
    private readonly bool debug;

    public WindowInput(bool debug) => this.debug = debug;

    public void Feed(InputState input, CanvasFit fit, PlatformServices services)
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        var mouse = GetMousePosition();
        var canvas = fit.ScreenToCanvas(mouse);
        bool pressed = IsMouseButtonPressed(MouseButton.Left);

        // An advert or the rating dialog takes all input; the game sees the pointer let go.
        if (ServiceScreens.Covering(services.Ads, services.Review))
        {
            if (pressed) ServiceScreens.Press(services.Ads, services.Review, canvas);
            if (IsKeyPressed(KeyboardKey.Escape)) ServiceScreens.Escape(services.Ads, services.Review);
            // Keys pressed on the cover are spent on it, not handed to the game once it goes.
            while (GetKeyPressed() != 0) { }
            input.PointerHeld = false;
            return;
        }
        if (pressed && ServiceScreens.Press(services.Ads, services.Review, canvas)) pressed = false;

        input.PointerCanvas = canvas;
        input.PointerViewport = fit.ScreenToViewport(mouse);
        input.PointerDown = pressed;
        input.PointerHeld = IsMouseButtonDown(MouseButton.Left);
        input.PointerUp = IsMouseButtonReleased(MouseButton.Left);

        var drag = Vector2.Zero;
        if (input.PointerHeld && !input.PointerDown)
        {
            var moved = GetMouseDelta();
            drag = new Vector2(moved.X, -moved.Y) / fit.Scale;
        }
        drag.Y += GetMouseWheelMove() * WheelStep;
        input.DragDelta += drag;

        // Every key pressed since the last frame, in order; N is the debug level-up, so only with --debug.
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
            if (KeyMap.From(k) is { } key && (debug || key != Key.N)) input.PressKey(key);
    }
}
