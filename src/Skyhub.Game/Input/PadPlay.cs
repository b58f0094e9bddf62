using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Input;

/// <summary>
/// Plays the game from a gamepad, under the same rules as the keyboard: the left stick and the D-pad move
/// the ring across the screen, A presses, B closes the top panel, X taps the selected runway, Y a bus,
/// LB and RB step through the runways, the right stick and the triggers move the view, Start opens and
/// closes the settings and Back the statistics. A stick or D-pad held over moves the ring again and again, as a
/// held key repeats.
/// </summary>
public sealed partial class PadPlay : Behaviour
{
    /// <summary>A stick nearer its rest than this is at rest: worn sticks never come back to 0.</summary>
    public const float DeadZone = 0.25f;
    /// <summary>How far the left stick is pushed before it moves the ring.</summary>
    public const float StickPush = 0.5f;
    /// <summary>Real seconds a held way waits before it moves the ring again, then between moves.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;
    /// <summary>Canvas pixels a second the view moves with the right stick or a trigger all the way.</summary>
    public const float ViewSpeed = 1600f;

    /// <summary>What the list of the pad's buttons says, a row each: what is done, and with what.</summary>
    /// <summary>How many rows the pad's panel lists; row r is the table's "PadLabel" + r and "PadButton" + r.</summary>
    public const int Rows = 10;

    public KeyboardPlay Keys = null!;
    public UIButton SettingsButton = null!;
    public UIPanel SettingsPanel = null!;
    public StatisticsPanel Statistics = null!;

    private static readonly PadButton[] Presses = { PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.LB, PadButton.RB, PadButton.Start, PadButton.Back };
    private static readonly (PadButton Button, FocusDirection Way)[] DPad =
    {
        (PadButton.Left, FocusDirection.Left), (PadButton.Right, FocusDirection.Right), (PadButton.Up, FocusDirection.Up), (PadButton.Down, FocusDirection.Down),
    };

    /// <summary>The way held now, and whether the stick holds it rather than the D-pad.</summary>
    private FocusDirection? held;
    private bool heldByStick;
    private float repeatIn;

    protected override void Update()
    {
        if (!Input.PadConnected)
        {
            held = null;
            return;
        }
        Steer();
        if (Input.AnyPadDown)
        {
            Host.Focus.Follow(Scene);
            foreach (var button in Presses)
                if (Input.PadDown(button)) Press(button);
            Host.Focus.Follow(Scene);
        }
        MoveView();
    }

    private void Press(PadButton button)
    {
        switch (button)
        {
            // A player new to the pad presses A first: with no ring yet, that shows it on the first button.
            case PadButton.A when Host.Focus.Focused == null: Host.Focus.Move(Scene, 1); break;
            case PadButton.A: Keys.Do(KeyAction.Press); break;
            case PadButton.B: UIPanel.CloseTopmost(Scene); break;
            case PadButton.X: Keys.Do(KeyAction.Tap); break;
            case PadButton.Y: Keys.Do(KeyAction.Bus); break;
            case PadButton.LB: Keys.Do(KeyAction.PreviousRunway); break;
            case PadButton.RB: Keys.Do(KeyAction.NextRunway); break;
            // Start again closes the settings, as Back does the statistics.
            case PadButton.Start when UIPanel.Topmost(Scene) == SettingsPanel: UIPanel.CloseTopmost(Scene); break;
            case PadButton.Start: Keys.PressUncovered(SettingsButton); break;
            case PadButton.Back: Statistics.Toggle(); break;
        }
    }

    /// <summary>A fresh press of the D-pad moves the ring at once; a way held on moves it again after a wait, then at a steady beat.</summary>
    private void Steer()
    {
        foreach (var (button, way) in DPad)
            if (Input.PadDown(button))
            {
                held = way;
                heldByStick = false;
                Go(way);
                return;
            }
        var now = HeldWay(out bool byStick);
        if (now != held)
        {
            held = now;
            heldByStick = byStick;
            if (now is { } way) Go(way);
            return;
        }
        if (held is { } on && (repeatIn -= Time.UnscaledDeltaTime) <= 0f)
        {
            repeatIn += RepeatEvery;
            Host.Focus.Toward(Scene, on);
        }
    }

    private void Go(FocusDirection way)
    {
        repeatIn = RepeatDelay;
        Host.Focus.Toward(Scene, way);
    }

    private FocusDirection? HeldWay(out bool byStick)
    {
        byStick = false;
        foreach (var (button, way) in DPad)
            if (Input.PadHeld(button)) return way;
        float x = Input.PadAxis(PadAxis.LeftX), y = Input.PadAxis(PadAxis.LeftY);
        // Once pushed, the stick keeps its way until it is nearly back at rest, so a wobble at the edge is no second move.
        float reach = held != null && heldByStick ? DeadZone : StickPush;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < reach) return null;
        byStick = true;
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0f ? FocusDirection.Right : FocusDirection.Left;
        return y > 0f ? FocusDirection.Down : FocusDirection.Up;
    }

    /// <summary>The right stick and the triggers drag the view as a finger in the middle of the screen would; an open panel stops it.</summary>
    private void MoveView()
    {
        float toward = Shaped(Input.PadAxis(PadAxis.RightY)) + Shaped(Input.PadAxis(PadAxis.RT)) - Shaped(Input.PadAxis(PadAxis.LT));
        if (toward == 0f) return;
        var delta = new Vector2(0f, toward * ViewSpeed * Time.UnscaledDeltaTime);
        var middle = Host.CanvasSize / 2f;
        UIEvents.DragHandlerAt(Scene, middle)?.OnDrag(new PointerEventData(middle, delta));
    }

    /// <summary>Nothing inside the dead zone; beyond it the whole range again, so the view starts slowly.</summary>
    public static float Shaped(float axis)
    {
        float off = MathF.Abs(axis) - DeadZone;
        return off <= 0f ? 0f : MathF.CopySign(off / (1f - DeadZone), axis);
    }
}
