namespace Skyhub.Platform.Routines;

/// <summary>
/// A wait a routine keeps for itself and sets afresh before each yield, for lengths that differ every
/// time (drawn at random, say), of which <see cref="Wait.Seconds"/> would make a new wait each time. The
/// runner reads the length when it is yielded, so setting it again later changes nothing already booked;
/// set only by its own routine, it is never shared. It waits scaled game time.
/// </summary>
public sealed class OwnWait
{
    public float Duration { get; private set; }

    public OwnWait Seconds(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
