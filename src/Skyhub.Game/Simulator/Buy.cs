namespace Skyhub.Game.Simulator;

/// <summary>One thing money can buy: the next level of a runway, or of the airport when <see cref="Runway"/> is <see cref="Airport"/>.</summary>
public readonly record struct Buy(int Runway, float Price)
{
    public const int Airport = -1;

    public bool IsAirport => Runway == Airport;
}
