using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Looks;

/// <summary>A puff of particles that plays once when its object appears.</summary>
public sealed partial class ParticleBurst : Component
{
    public Color Color = new(0.9f, 0.9f, 0.9f, 0.8f);
    public int Count = 6;
    public float Size = 3f;
    public float Spread = 6f;
    public float Lifetime = 1f;
    /// <summary>Scaled time at which the burst started.</summary>
    public double StartedAt;

    protected internal override void OnAddedToScene() => StartedAt = Scene.Host.Time.Time;
}
