namespace Skyhub.Platform.Services;

/// <summary>Counts pulses; the desktop has no motor, and the view's shake reads the count.</summary>
public sealed class RecordedHaptics : IHaptics
{
    public int Pulses { get; private set; }

    public void Pulse() => Pulses++;
}
