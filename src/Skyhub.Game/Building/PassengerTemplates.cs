using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>The looks of passengers that buses and runways make copies of.</summary>
public sealed class PassengerTemplates
{
    public Template[] Ordinary = Array.Empty<Template>();
    public Template Vip = null!;
}
