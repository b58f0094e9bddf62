namespace Skyhub.Platform;

/// <summary>A service that does its work, and raises its events, when the host pumps it between frames.</summary>
public interface IPumpedService
{
    void Pump(GameTime time);
}
