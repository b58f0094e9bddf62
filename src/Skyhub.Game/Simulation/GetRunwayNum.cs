using Skyhub.Platform.Objects;

namespace Skyhub.Game.Simulation;

/// <summary>Tells which runway a scene object belongs to: runway volumes and runway tap targets carry it.</summary>
public sealed partial class GetRunwayNum : Behaviour
{
    public int RunwayNumber;
}
