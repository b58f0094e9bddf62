namespace Skyhub.Game;

/// <summary>The names of the sound cues the game raises; the window makes each one's sound.</summary>
public static class SoundCues
{
    public const string Payment = "payment";
    public const string LevelUp = "levelUp";
    public const string RunwayOpened = "runwayOpened";
    public const string Tap = "tap";
    public const string Bird = "bird";

    public static readonly string[] All = { Payment, LevelUp, RunwayOpened, Tap, Bird };
}
