namespace Skyhub.Platform;

/// <summary>The player's local date and time. Tests and scripts move it on; by default it follows the system clock.</summary>
public sealed class LocalClock
{
    private readonly DateTime? fixedStart;
    private TimeSpan offset;

    public LocalClock() { }

    /// <summary>A clock frozen at <paramref name="start"/> until moved.</summary>
    public LocalClock(DateTime start) => fixedStart = start;

    public DateTime Now => (fixedStart ?? DateTime.Now) + offset;

    public void Advance(TimeSpan by) => offset += by;
}
