/*
 * Moves floats, transforms and image fills from a start to an end value over game time. Each
 * starting method takes a tween from Rent, which stamps and lists it, then fills in its target and
 * end points. Run then works out each tween's progress from its start time, writes the value
 * through Apply, and hands finished tweens back to the pool. Nothing is written at the start call
 * itself; the first value appears at the next Run.
 */
using System.Numerics;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Platform.Tweens;

/// <summary>
/// Value animations in scaled time with ease-out. A new animation of a value does not cancel an older
/// one; both run and the newer writes last. An animation ends early when its object is destroyed, or
/// when its setter throws.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameTime time;
    private readonly IFaultLog faults;
    /// <summary>
    /// Kept in starting order, which is what lets the newer of two tweens on one value write last.
    /// </summary>
    private readonly List<Tween> running = new();
    private readonly Stack<Tween> pool = new();

    internal TweenRunner(GameTime time, IFaultLog faults)
    {
        this.time = time;
        this.faults = faults;
    }

    public int Count => running.Count;

    /// <summary>Animates a float through a setter. Keep the setter in a field so that calls allocate nothing.</summary>
    public void Float(float from, float to, float duration, Action<float> setter, GameObject? owner = null)
    {
        var t = Rent(TweenKind.Float, owner, duration);
        t.Setter = setter;
        t.From = new Vector4(from, 0, 0, 0);
        t.To = new Vector4(to, 0, 0, 0);
    }

    /// <summary>
    /// The start point is read now, so a move begun while another is under way sets off from
    /// wherever the target currently stands.
    /// </summary>
    public void Move(Transform target, Vector3 to, float duration)
    {
        var t = Rent(TweenKind.Position, target.GameObject, duration);
        t.Target = target;
        t.From = new Vector4(target.Position, 0);
        t.To = new Vector4(to, 0);
    }

    public void Scale(Transform target, Vector3 to, float duration)
    {
        var t = Rent(TweenKind.Scale, target.GameObject, duration);
        t.Target = target;
        t.From = new Vector4(target.LocalScale, 0);
        t.To = new Vector4(to, 0);
    }

    /// <summary>Animates one axis (0 = x, 1 = y, 2 = z) of the local scale.</summary>
    public void ScaleAxis(Transform target, int axis, float to, float duration)
    {
        var t = Rent(TweenKind.ScaleAxis, target.GameObject, duration);
        t.Target = target;
        t.Axis = axis;
        t.From = new Vector4(Component(target.LocalScale, axis), 0, 0, 0);
        t.To = new Vector4(to, 0, 0, 0);
    }

    public void Rotate(Transform target, Quaternion to, float duration)
    {
        var t = Rent(TweenKind.Rotation, target.GameObject, duration);
        t.Target = target;
        var q = target.Rotation;
        t.From = new Vector4(q.X, q.Y, q.Z, q.W);
        t.To = new Vector4(to.X, to.Y, to.Z, to.W);
    }

    public void Fill(UIImage image, float to, float duration)
    {
        var t = Rent(TweenKind.Fill, image.GameObject, duration);
        t.Image = image;
        t.From = new Vector4(image.FillAmount, 0, 0, 0);
        t.To = new Vector4(to, 0, 0, 0);
    }

    /// <summary>
    /// The tween is listed before its end points are set, and a pooled one still holds old ones, so
    /// the caller must set From and To before the next Run.
    /// </summary>
    private Tween Rent(TweenKind kind, GameObject? owner, float duration)
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tween();
        t.Kind = kind;
        t.Owner = owner;
        // Noted so that Run drops the tween once the owner's generation changes, even if the owner
        // is not marked destroyed.
        t.OwnerGeneration = owner?.Generation ?? 0;
        t.Duration = duration;
        t.StartTime = time.Time;
        running.Add(t);
        return t;
    }

    internal void Run()
    {
        double now = time.Time;
        // Setters may start tweens during the loop; those lie past n and wait for the next Run.
        int n = running.Count;
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            bool alive = t.Owner == null || (!t.Owner.IsDestroyed && t.Owner.Generation == t.OwnerGeneration);
            if (alive)
            {
                // A duration of zero or less gives 1, so the end value is written at once.
                // Halfway, f = 0.5 eases to 0.75, and a float going from 10 to 20 stands near
                // 17.5.
                float f = t.Duration <= 0 ? 1f : (float)Math.Clamp((now - t.StartTime + Scene.TimeEpsilon) / t.Duration, 0, 1);
                try
                {
                    Apply(t, Ease.Out(f));
                    // Checked after Apply, so the end value is written before the tween goes.
                    alive = f < 1f;
                }
                catch (Exception e)
                {
                    alive = false;
                    // Reported before Return clears the setter; the remaining tweens still run.
                    faults.Report(t.Setter != null ? FaultSite.OfCall("tween setter", t.Setter) : "tween " + t.Kind, e);
                }
            }
            // Survivors close up in order: if B of A, B, C ends, C moves to slot 1, and a D
            // started meanwhile follows in slot 2.
            if (alive) running[kept++] = t;
            else Return(t);
        }
        // Tweens started while applying (by a setter) were appended past n.
        for (int i = n; i < running.Count; i++) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }

    private static void Apply(Tween t, float e)
    {
        var v = Vector4.Lerp(t.From, t.To, e);
        switch (t.Kind)
        {
            case TweenKind.Float: t.Setter!(v.X); break;
            case TweenKind.Position: t.Target!.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Scale: t.Target!.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.ScaleAxis:
                // Reads the scale afresh and changes one axis, so tweens on the other axes keep
                // their work.
                var s = t.Target!.LocalScale;
                if (t.Axis == 0) s.X = v.X; else if (t.Axis == 1) s.Y = v.X; else s.Z = v.X;
                t.Target.LocalScale = s;
                break;
            case TweenKind.Rotation:
                var from = new Quaternion(t.From.X, t.From.Y, t.From.Z, t.From.W);
                var to = new Quaternion(t.To.X, t.To.Y, t.To.Z, t.To.W);
                // Rotations turn along the arc instead of using the componentwise blend in v.
                t.Target!.Rotation = Quaternion.Slerp(from, to, e);
                break;
            case TweenKind.Fill: t.Image!.FillAmount = v.X; break;
        }
    }

    private void Return(Tween t)
    {
        // Drops the references so that the pool keeps no objects alive.
        t.Owner = null; t.Setter = null; t.Target = null; t.Image = null;
        pool.Push(t);
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Stops everything where it stands; no end values are written.
    /// </summary>
    internal void Clear()
    {
        foreach (var t in running) Return(t);
        running.Clear();
    }
}
