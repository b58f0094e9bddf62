using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>
/// Placement of a widget inside its parent's rectangle, on the canvas with y up: the 1080x1920 reference
/// canvas, grown on one axis to the shape of a view that is wider or taller (see <see cref="CanvasSizeFor"/>).
/// Anchors are fractions of the parent; the anchored position is where the pivot sits relative to the
/// anchor point; the size adds to the anchors' span.
/// </summary>
public sealed partial class UIRect : Component
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;
    public static readonly Vector2 ReferenceSize = new(CanvasWidth, CanvasHeight);

    /// <summary>
    /// The canvas for a view of the given width over height: the reference canvas whole, with the room a
    /// wider view has added at the sides or a taller one above and below, so widgets anchored to an edge
    /// stay at the view's edge and those anchored to the middle stay in the middle.
    /// </summary>
    public static Vector2 CanvasSizeFor(float aspect)
    {
        if (!float.IsFinite(aspect) || aspect <= 0f) return ReferenceSize;
        return aspect >= CanvasWidth / CanvasHeight ? new Vector2(CanvasHeight * aspect, CanvasHeight) : new Vector2(CanvasWidth, CanvasWidth / aspect);
    }

    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Whether the widget catches clicks (and so blocks those behind it).</summary>
    public bool RaycastTarget = true;

    /// <summary>The widget's rectangle on the canvas: lower-left corner and size, before scale.</summary>
    public (Vector2 Min, Vector2 Size) CanvasRect
    {
        get
        {
            var parent = Transform.Parent?.GameObject.GetComponent<UIRect>();
            var (pMin, pSize) = parent != null ? parent.CanvasRect : (Vector2.Zero, Host.CanvasSize);
            var aMin = pMin + pSize * AnchorMin;
            var aMax = pMin + pSize * AnchorMax;
            var size = aMax - aMin + SizeDelta;
            var anchorRef = Vector2.Lerp(aMin, aMax, Pivot);
            var pivotPos = anchorRef + AnchoredPosition;
            return (pivotPos - size * Pivot, size);
        }
    }

    /// <summary>The rectangle after the object's own and its parents' scale, around each pivot.</summary>
    public (Vector2 Min, Vector2 Size) ScaledCanvasRect
    {
        get
        {
            var (min, size) = CanvasRect;
            var pivotPos = min + size * Pivot;
            var s = ScaleFactor;
            var scaledSize = size * s;
            return (pivotPos - scaledSize * Pivot, scaledSize);
        }
    }

    private Vector2 ScaleFactor
    {
        get
        {
            var v = Vector2.One;
            for (var t = Transform; t != null; t = t.Parent) v *= new Vector2(t.LocalScale.X, t.LocalScale.Y);
            return v;
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = ScaledCanvasRect;
        var max = min + size;
        return canvasPoint.X >= MathF.Min(min.X, max.X) && canvasPoint.X <= MathF.Max(min.X, max.X)
            && canvasPoint.Y >= MathF.Min(min.Y, max.Y) && canvasPoint.Y <= MathF.Max(min.Y, max.Y);
    }
}
