using Skyhub.Game;

namespace Skyhub.Desktop.Sound;

/// <summary>
/// Decides how a raised cue sounds, if at all. Payments come in floods at a busy airport: the chime
/// plays at most four times a second, a little higher or lower each time, and quieter the more
/// payments it let pass unheard since it last rang. Every other cue plays as raised.
/// </summary>
public sealed class CueGate
{
    public const double PaymentSpacing = 0.25;
    /// <summary>How far the chime's pitch strays either way, as a share of its own.</summary>
    public const float PitchSpread = 0.04f;
    public const float QuietestPayment = 0.35f;

    // The window's own randomness: the game's seeded draws must not depend on whether sound is on.
    private readonly Random random;
    private double lastPayment = double.NegativeInfinity;
    private int unheard;

    public CueGate(int seed = 0) => random = new Random(seed);

    /// <summary>Whether the cue sounds at <paramref name="now"/> (seconds of real time), and at what pitch and loudness.</summary>
    public bool Pass(string cue, double now, out float pitch, out float loudness)
    {
        pitch = 1f;
        loudness = 1f;
        if (cue != SoundCues.Payment) return true;
        if (now - lastPayment < PaymentSpacing)
        {
            unheard++;
            return false;
        }
        pitch = 1f + (random.NextSingle() * 2f - 1f) * PitchSpread;
        loudness = MathF.Max(QuietestPayment, 1f / (1f + 0.3f * unheard));
        lastPayment = now;
        unheard = 0;
        return true;
    }
}
