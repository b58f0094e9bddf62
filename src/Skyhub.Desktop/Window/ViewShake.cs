using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The desktop's haptic pulse: each pulse the game gives shakes the view for a moment, a few pixels
/// either way and dying away, in real time so that a fast game does not cut it short.
/// </summary>
public sealed class ViewShake
{
    public const float Seconds = 0.2f;
    /// <summary>Largest offset, in scene units across the view: a few pixels at the airport's distance.</summary>
    public const float Reach = 1.4f;

    private int seenPulses;
    private double startedAt = double.NegativeInfinity;

    /// <summary>How far the view stands off now, in the scene, along the camera's right and up.</summary>
    public Vector3 Offset(IHaptics haptics, Camera camera, double now)
    {
        int pulses = haptics is RecordedHaptics recorded ? recorded.Pulses : 0;
        if (pulses != seenPulses)
        {
            seenPulses = pulses;
            startedAt = now;
        }
        float t = (float)(now - startedAt);
        if (t < 0f || t >= Seconds) return Vector3.Zero;
        float fade = Reach * (1f - t / Seconds);
        float across = MathF.Sin(t * 2f * MathF.PI * 27f) * fade;
        float up = MathF.Sin(t * 2f * MathF.PI * 19f + 1f) * fade * 0.6f;
        var right = camera.Transform.TransformDirection(Vector3.UnitX);
        return right * across + camera.Up * up;
    }
}
