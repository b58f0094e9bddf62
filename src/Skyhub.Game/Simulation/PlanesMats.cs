using Skyhub.Platform.Looks;

namespace Skyhub.Game.Simulation;

/// <summary>The materials of one runway's planes, lit up while the runway is tap-boosted.</summary>
public sealed class PlanesMats
{
    public Material[] materials = Array.Empty<Material>();
}
