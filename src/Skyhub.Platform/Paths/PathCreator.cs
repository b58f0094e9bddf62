using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Paths;

/// <summary>Carries a path on an object; the path's points are in world space.</summary>
public sealed partial class PathCreator : Component
{
    public VertexPath Path = null!;
}
