using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>A short emphasis clip: the object swells a little and settles back.</summary>
public sealed partial class PulseClip : Behaviour
{
    public float Peak = 1.15f;
    public float Duration = 0.2f;
    private double startedAt = double.NegativeInfinity;

    public void Play() => startedAt = Time.Time;

    protected internal override void Update()
    {
        float t = (float)((Time.Time - startedAt) / Duration);
        float s = t >= 1f || t < 0f ? 1f : 1f + (Peak - 1f) * MathF.Sin(t * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
