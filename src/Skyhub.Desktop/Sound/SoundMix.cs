using Skyhub.Game.Settings;

namespace Skyhub.Desktop.Sound;

/// <summary>
/// How loud each kind of sound plays, from 0 to 1. The gate on everything is shut while the player has
/// muted it or the window is in the background without sound asked for there; shutting it silences what
/// is already playing too. Under it each kind goes by the master volume times its own.
/// </summary>
public readonly record struct SoundMix(float Gate, float Effects, float Ambience, float Music)
{
    public static SoundMix Of(SkyhubSettings settings, bool muted, bool away)
    {
        float master = settings.MasterVolume / 100f;
        bool silent = muted || (away && !settings.BackgroundSound);
        return new SoundMix(silent ? 0f : 1f, master * settings.EffectsVolume / 100f,
            master * settings.AmbienceVolume / 100f, master * settings.MusicVolume / 100f);
    }
}
