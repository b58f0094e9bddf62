namespace Skyhub.Platform.Services;

/// <summary>Short sound cues the game raises by name; the desktop plays them, headless stays silent.</summary>
public interface ISound
{
    /// <summary>Whether every sound is off; muting keeps the volumes for when it is undone.</summary>
    bool Muted { get; set; }

    /// <summary>Plays a cue, <paramref name="pitch"/> times its own pitch, <paramref name="loudness"/> times its own volume.</summary>
    void Play(string cue, float pitch = 1f, float loudness = 1f);
}
