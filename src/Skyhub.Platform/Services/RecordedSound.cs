namespace Skyhub.Platform.Services;

/// <summary>Counts the cues raised while not muted, and plays none: the sound of a headless run.</summary>
public sealed class RecordedSound : ISound
{
    public bool Muted { get; set; }
    public int Played { get; private set; }

    public void Play(string cue, float pitch = 1f, float loudness = 1f)
    {
        if (!Muted) Played++;
    }
}
