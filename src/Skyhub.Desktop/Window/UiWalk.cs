using System.Numerics;
using Raylib_cs;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using Transform = Skyhub.Platform.Objects.Transform;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Where each shown widget lands in the window: canvases by sort order, each tree in child order so later
/// children lie on top, hidden subtrees skipped. Rectangles come from the widgets themselves, so what is
/// drawn is where clicks land. The window draws by this walk and the tests measure by it.
/// </summary>
public sealed class UiWalk
{
    /// <summary>An animator playing "Play" breathes between 1 and 1.1 times its size.</summary>
    public const float PulsePeriod = 0.8f;

    private IWidgetVisitor visitor = null!;
    private CanvasFit fit;
    private double now;
    private bool pulses;

    /// <param name="pulses">Whether animators pulse (not with reduced motion, nor when measuring).</param>
    public void Walk(List<Canvas> canvases, CanvasFit fit, double unscaledTime, bool pulses, IWidgetVisitor visitor)
    {
        this.visitor = visitor;
        this.fit = fit;
        now = unscaledTime;
        this.pulses = pulses;
        for (int i = 0; i < canvases.Count; i++) Node(canvases[i].GameObject, Vector2.Zero, 1f);
    }

    // offset and factor carry the pulses and grown texts of the ancestors: a window point p is drawn at offset + p * factor.
    private void Node(GameObject obj, Vector2 offset, float factor)
    {
        if (!obj.ActiveSelf) return;
        var rect = obj.GetComponent<UIRect>();
        if (rect != null)
        {
            var (min, size) = rect.ScaledCanvasRect;
            var box = Normalised(fit.CanvasRectToScreen(min, size));
            var animator = obj.GetComponent<Animator>();
            if (pulses && animator != null && animator.GetBool("Play"))
            {
                float s = 1.05f - 0.05f * MathF.Cos((float)(now * 2.0 * Math.PI / PulsePeriod));
                var pivot = offset + factor * new Vector2(box.X + box.Width * rect.Pivot.X, box.Y + box.Height * (1f - rect.Pivot.Y));
                offset = pivot * (1f - s) + offset * s;
                factor *= s;
            }
            var drawn = new Rectangle(offset.X + box.X * factor, offset.Y + box.Y * factor, box.Width * factor, box.Height * factor);
            float grown = visitor.Visit(obj, drawn, fit.Scale * factor);
            // What hangs on a text, such as the coin beside the balance, keeps its place beside the larger text.
            if (grown != 1f)
            {
                var centre = new Vector2(drawn.X + drawn.Width / 2f, drawn.Y + drawn.Height / 2f);
                offset = centre * (1f - grown) + offset * grown;
                factor *= grown;
            }
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Node(t.GetChild(i).GameObject, offset, factor);
    }

    /// <summary>Font sizes follow the widget's own and its parents' vertical scale, as its rectangle does.</summary>
    public static float FontScale(Transform t)
    {
        float s = 1f;
        for (var at = t; at != null; at = at.Parent) s *= MathF.Abs(at.LocalScale.Y);
        return s;
    }

    private static Rectangle Normalised(Rectangle r)
    {
        if (r.Width < 0) { r.X += r.Width; r.Width = -r.Width; }
        if (r.Height < 0) { r.Y += r.Height; r.Height = -r.Height; }
        return r;
    }
}
