using Skyhub.Platform.Timing;

namespace Skyhub.Platform.Services;

/// <summary>A service that does its work, and raises its events, when the host pumps it between frames.</summary>
public interface IPumpedService
{
    /// <param name="frameSeconds">Real seconds the frame just played lasted.</param>
    void Pump(GameTime time, float frameSeconds);
}
