namespace Skyhub.Platform;

/// <summary>The player's local date and time: the system clock, which tests and scripts may move on.</summary>
public sealed class LocalClock
{
    private TimeSpan offset;

    public DateTime Now => DateTime.Now + offset;

    public void Advance(TimeSpan by) => offset += by;
}
