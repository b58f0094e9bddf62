namespace Skyhub.Platform.Timing;

/// <summary>The player's local date and time: the system clock, or one frozen at a start, which tests and scripts may move on.</summary>
public sealed class LocalClock
{
    private readonly DateTime? fixedStart;
    private TimeSpan offset;

    public LocalClock() { }

    /// <summary>A clock that stands at <paramref name="start"/> until moved, so measured spans are exact.</summary>
    public LocalClock(DateTime start) => fixedStart = start;

    public DateTime Now => (fixedStart ?? DateTime.Now) + offset;

    public void Advance(TimeSpan by) => offset += by;
}
