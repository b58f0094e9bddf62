using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Physics;

/// <summary>
/// A physics body. The physics moves no body (no forces, no contact response), so freezing one changes
/// nothing it does; it records what the object relies on.
/// </summary>
public sealed partial class Rigidbody : Component
{
    public bool FreezePosition;
    public bool FreezeRotation;

    public void FreezeAll()
    {
        FreezePosition = true;
        FreezeRotation = true;
    }
}
