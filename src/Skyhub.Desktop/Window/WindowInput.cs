using System.Numerics;
using Raylib_cs;
using Skyhub.Game.Replay;
using Skyhub.Platform;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Mouse and keyboard into the platform's input: the mouse is the finger, the wheel a drag.</summary>
public sealed class WindowInput
{
    /// <summary>Canvas pixels one wheel notch drags by: about half a runway card.</summary>
    public const float WheelStep = 160f;
    private readonly bool debug;

    /// <summary>What the player did to an advert or the rating dialog during the last feed.</summary>
    public readonly List<ViewerAction> Actions = new();

    public WindowInput(bool debug) => this.debug = debug;

    public void Feed(InputState input, CanvasFit fit, PlatformServices services)
    {
        Actions.Clear();
        if (IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        var mouse = GetMousePosition();
        var canvas = fit.ScreenToCanvas(mouse);
        bool pressed = IsMouseButtonPressed(MouseButton.Left);

        // An advert or the rating dialog takes all input; the game sees the pointer let go.
        if (ServiceScreens.Covering(services.Ads, services.Review))
        {
            if (pressed) ServiceScreens.Press(services.Ads, services.Review, canvas, Actions);
            if (IsKeyPressed(KeyboardKey.Escape)) ServiceScreens.Escape(services.Ads, services.Review, Actions);
            input.PointerHeld = false;
            return;
        }
        if (pressed && ServiceScreens.Press(services.Ads, services.Review, canvas, Actions)) pressed = false;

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
        // Rolling the wheel toward you goes on down the airport, as a finger pushing the view up does.
        drag.Y -= GetMouseWheelMove() * WheelStep;
        input.DragDelta += drag;

        // Every key pressed since the last frame, in order; N is the debug level-up, so only with --debug.
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
            if (KeyMap.From(k) is { } key && (debug || key != Key.N)) input.PressKey(key);
    }
}
