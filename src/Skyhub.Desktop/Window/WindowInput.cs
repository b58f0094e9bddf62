using System.Numerics;
using Raylib_cs;
using Skyhub.Game.Replay;
using Skyhub.Platform.Input;
using Skyhub.Platform.Services;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Mouse, keyboard and pad into the platform's input: the mouse is the finger, the wheel a drag, typing is text.</summary>
public sealed class WindowInput
{
    /// <summary>Canvas pixels one wheel notch drags by: about half a runway card.</summary>
    public const float WheelStep = 160f;

    /// <summary>Every raylib key the platform names, looked up once.</summary>
    private static readonly (KeyboardKey Code, Key Key)[] Held = Mapped();

    private static (KeyboardKey, Key)[] Mapped()
    {
        var list = new List<(KeyboardKey, Key)>();
        foreach (var code in Enum.GetValues<KeyboardKey>())
            if (KeyMap.From(code) is { } key) list.Add((code, key));
        return list.ToArray();
    }
    /// <summary>What the player did to an advert or the rating dialog during the last feed.</summary>
    public readonly List<ViewerAction> Actions = new();
    private readonly PadReader pad = new();
    private readonly WindowShape shape;
    /// <summary>The keys pressed since the last frame, in order, as raylib's queue (of 16) holds them.</summary>
    private readonly KeyboardKey[] pressedKeys = new KeyboardKey[16];
    private int pressedCount;

    public WindowInput(WindowShape shape) => this.shape = shape;

    public void Feed(InputState input, CanvasFit fit, PlatformServices services, SaveCards cards)
    {
        Actions.Clear();
        // From the queue, not the key's state: a tap that begins and ends within one frame leaves no state to see.
        pressedCount = 0;
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null && pressedCount < pressedKeys.Length; k = (KeyboardKey)GetKeyPressed())
            pressedKeys[pressedCount++] = k;
        if (Array.IndexOf(pressedKeys, KeyboardKey.F11, 0, pressedCount) >= 0) shape.ToggleFullscreen();
        // Held keys are read afresh each frame (chords need their modifiers, a held buy repeats); none while covered.
        input.ReleaseAllKeys();
        var mouse = GetMousePosition();
        var canvas = fit.ScreenToCanvas(mouse);
        var frame = fit.ScreenToFrame(mouse);
        bool pressed = IsMouseButtonPressed(MouseButton.Left);

        // An advert or the rating dialog takes all input; the game sees the pointer let go.
        if (ServiceScreens.Covering(services.Ads, services.Review))
        {
            if (pressed) ServiceScreens.Press(services.Ads, services.Review, frame, canvas.Y, Actions);
            if (IsKeyPressed(KeyboardKey.Escape) || PadReader.Pressed(PadButton.B)) ServiceScreens.Escape(services.Ads, services.Review, Actions);
            // Keys pressed on the cover are spent on it, not handed to the game once it goes.
            input.PointerHeld = false;
            input.ReleasePad();
            return;
        }
        if (pressed && ServiceScreens.Press(services.Ads, services.Review, frame, canvas.Y, Actions)) pressed = false;
        FeedKeys(input);
        pad.Feed(input);

        // A save card takes the presses as the dialog does, and answers the keys before the game sees them.
        if (cards.Covering)
        {
            if (pressed) cards.Press(frame);
            input.PointerHeld = false;
            input.ReleasePad();
            return;
        }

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
    }

    // Held keys, then every key pressed since the last frame, in order.
    private void FeedKeys(InputState input)
    {
        foreach (var (code, key) in Held)
            if (IsKeyDown(code)) input.HoldKey(key);
        // A chord typed within one frame has let go of Control by the time the frame looks.
        if (IsKeyPressed(KeyboardKey.LeftControl) || IsKeyPressed(KeyboardKey.RightControl)) input.HoldKey(Key.LeftControl);
        for (int i = 0; i < pressedCount; i++)
            if (KeyMap.From(pressedKeys[i]) is { } key) input.PressKey(key);
        // Text for the input field that has the keyboard; a held Backspace goes on erasing, as it does anywhere.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed()) input.Type(c);
        if (IsKeyPressedRepeat(KeyboardKey.Backspace)) input.PressKey(Key.Backspace);
    }
}
