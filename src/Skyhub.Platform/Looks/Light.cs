using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Looks;

/// <summary>
/// Sunlight: parallel rays along its object's forward (+z) axis. The window lights the scene by the first
/// shown one and casts shadows from it; headless ignores it.
/// </summary>
public sealed partial class Light : Component
{
    public Color Color = new(1f, 0.96f, 0.88f);
    public float Intensity = 1f;

    public System.Numerics.Vector3 Direction => Transform.TransformDirection(System.Numerics.Vector3.UnitZ);
}
