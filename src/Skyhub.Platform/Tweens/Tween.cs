using System.Numerics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Platform.Tweens;

internal enum TweenKind { Float, Position, Scale, ScaleAxis, Rotation, Fill }

/// <summary>One running value animation. Pooled by the runner; callers never hold one.</summary>
internal sealed class Tween
{
    public TweenKind Kind;
    public GameObject? Owner;
    public int OwnerGeneration;
    public Action<float>? Setter;
    public Transform? Target;
    public UIImage? Image;
    public int Axis;
    public Vector4 From, To;
    public double StartTime;
    public float Duration;
}
