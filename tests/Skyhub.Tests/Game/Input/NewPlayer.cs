using Skyhub.Desktop.Window;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Input;

/// <summary>
/// A new player at a window with a mouse, on the headless game given the window's shape as the window
/// gives it. It sees a bus or the bird where it is drawn, unless a widget covers that place, and clicks
/// there: the press goes through the window's mouse path (a window pixel made a canvas point and a view
/// point by the canvas fit) some frames after it looked, is held a frame and let go.
/// </summary>
public sealed class NewPlayer
{
    private readonly TapGame game;
    private readonly CanvasFit fit;
    public int Clicks;

    public NewPlayer(TapGame game, int width, int height)
    {
        this.game = game;
        fit = new CanvasFit(width, height);
        game.Host.CanvasSize = fit.Size;
        Camera.Main(game.Game.Scene)!.Aspect = (float)width / height;
    }

    private Scene Scene => game.Game.Scene;

    /// <summary>
    /// A window pixel where the player sees a live object with behaviour <typeparamref name="T"/>, or null:
    /// a point of its drawn place, <paramref name="aim"/> across it from the middle (-1 to 1 each way), that
    /// no widget covers.
    /// </summary>
    public Vector2? Sees<T>(Vector2 aim = default) where T : Behaviour
    {
        foreach (var o in Scene.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<T>() == null) continue;
            if (DrawnPlace.Of(Scene, o) is not { } drawn) continue;
            var canvas = (drawn.Min + drawn.Max) / 2f + aim * (drawn.Max - drawn.Min) / 2f;
            if (DrawnPlace.Covered(Scene, canvas)) continue;
            return fit.CanvasToScreen(canvas);
        }
        return null;
    }

    /// <summary>Presses at the window pixel after <paramref name="lag"/> frames, holds one frame, lets go.</summary>
    public void Click(Vector2 pixel, int lag)
    {
        game.Frames(lag);
        var input = game.Host.Input;
        input.PointerCanvas = fit.ScreenToCanvas(pixel);
        input.PointerViewport = fit.ScreenToViewport(pixel);
        input.PointerDown = true;
        input.PointerHeld = true;
        game.Frames(1);
        input.PointerHeld = false;
        input.PointerUp = true;
        game.Frames(1);
        Clicks++;
    }
}
