using System.Diagnostics;
using Skyhub.Game;
using Skyhub.Game.Settings;
using Skyhub.Platform;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Sound;

/// <summary>
/// The cues through raylib's audio device, made at start. No device (a virtual screen, a machine without
/// sound) is silence, never a failure. Loudness is the cue's times the master and effects volumes, the
/// airport's hum goes by the master and ambience volumes; muting,
/// by the player or by the window going to the background, keeps them for when it ends.
/// </summary>
public sealed class WindowSound : ISound, IDisposable
{
    private readonly Dictionary<string, Raylib_cs.Sound> sounds = new();
    private readonly CueGate gate = new(Environment.TickCount);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly bool ready;
    private readonly Raylib_cs.Sound hum;
    private bool muted, away;

    public WindowSound()
    {
        InitAudioDevice();
        ready = IsAudioDeviceReady();
        if (!ready) return;
        foreach (var cue in SoundCues.All)
        {
            var wave = LoadWaveFromMemory(".wav", ToneSynth.Wav(ToneSynth.Render(ToneSynth.NotesOf(cue))));
            sounds[cue] = LoadSoundFromWave(wave);
            UnloadWave(wave);
        }
        var humWave = LoadWaveFromMemory(".wav", ToneSynth.Wav(ToneSynth.Hum()));
        hum = LoadSoundFromWave(humWave);
        UnloadWave(humWave);
    }

    /// <summary>Once a frame: keeps the airport's hum going at the ambience volume, which may have changed.</summary>
    public void Update()
    {
        if (!ready) return;
        var settings = SkyhubSettings.Current;
        // The sound switch is a setting the panel, the file or M may change.
        if (muted == settings.Sound) Muted = !settings.Sound;
        SetSoundVolume(hum, settings.MasterVolume / 100f * settings.AmbienceVolume / 100f);
        if (!IsSoundPlaying(hum)) PlaySound(hum);
    }

    public bool Muted
    {
        get => muted;
        set { muted = value; Apply(); }
    }

    /// <summary>The window is in the background: silent until it comes back.</summary>
    public bool Away
    {
        get => away;
        set { away = value; Apply(); }
    }

    // In the background only when the player has not asked for sound there.
    private bool Silenced => away && !SkyhubSettings.Current.BackgroundSound;

    private void Apply()
    {
        if (ready) SetMasterVolume(muted || Silenced ? 0f : 1f);
    }

    public void Play(string cue, float pitch = 1f, float loudness = 1f)
    {
        if (!ready || muted || Silenced || !sounds.TryGetValue(cue, out var sound)) return;
        if (!gate.Pass(cue, clock.Elapsed.TotalSeconds, out float p, out float l)) return;
        var settings = SkyhubSettings.Current;
        float volume = loudness * l * settings.MasterVolume / 100f * settings.EffectsVolume / 100f;
        if (volume <= 0f) return;
        SetSoundPitch(sound, pitch * p);
        SetSoundVolume(sound, volume);
        PlaySound(sound);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var sound in sounds.Values) UnloadSound(sound);
        UnloadSound(hum);
        sounds.Clear();
        CloseAudioDevice();
    }
}
