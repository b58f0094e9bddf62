using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Looks;

/// <summary>A fading ribbon left behind the object while it emits.</summary>
public sealed partial class TrailEffect : Component
{
    public bool Emitting = true;
    public Color Color = new(1, 1, 1, 0.6f);
    public float Width = 2f;
    /// <summary>Seconds a point of the ribbon lasts.</summary>
    public float Lifetime = 0.6f;
}
