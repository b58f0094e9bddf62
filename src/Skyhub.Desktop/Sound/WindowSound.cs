using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skyhub.Game;
using Skyhub.Game.Settings;
using Skyhub.Platform.Services;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Sound;

/// <summary>
/// The cues, the airport's hum and the background tune through raylib's audio device, which opens at the
/// first <see cref="Update"/>, once the window shows the airport: opening it does not hold up the first
/// picture, and a cue asked for sooner is not heard. The cues and the hum are made as it opens; the hum is
/// streamed round and round, so its loop has no gap, and the tune is mixed as it plays, both on the audio
/// device's own thread. A worker first takes the tune once round to learn how loud it gets; it plays from
/// the first frame after.
/// Raylib is only ever called from the window's thread.
/// No device (a virtual screen, a machine without sound) is silence, never a failure. How loud each plays
/// is the <see cref="SoundMix"/> of the settings; muting, by the player or by the window going to the
/// background, keeps the volumes for when it ends.
/// </summary>
public sealed unsafe class WindowSound : ISound, IDisposable
{
    private readonly Dictionary<string, Raylib_cs.Sound> sounds = new();
    private readonly CueGate gate = new(Environment.TickCount);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private bool opened, ready;
    private Raylib_cs.AudioStream hum;
    private Task<TuneStream> tuneMaking = null!;
    private Raylib_cs.AudioStream tune;
    // What the device's thread feeds the streams from, the tune once it plays: the callbacks raylib makes
    // are told nothing else, and there is one device.
    private static TuneStream? playing;
    private static SampleLoop? humming;
    private readonly SkyhubSettings settings;
    private bool muted, away;
    private SoundMix mix;

    public WindowSound(SkyhubSettings settings)
    {
        this.settings = settings;
        muted = !settings.Sound;
        mix = SoundMix.Of(settings, muted, away);
        // The sound switch and the volumes are settings the panel, the driver or M may change.
        settings.Changed += Follow;
    }

    private void Open()
    {
        opened = true;
        InitAudioDevice();
        ready = IsAudioDeviceReady();
        if (!ready) return;
        // A player who left sound off hears nothing from the first frame: the gate is shut before anything plays.
        Apply();
        // Nothing of raylib's is touched on the worker; should the game quit first, its work is simply dropped.
        tuneMaking = Task.Run(static () => new TuneStream());
        foreach (var cue in SoundCues.All)
            sounds[cue] = Load(ToneSynth.Render(ToneSynth.NotesOf(cue)));
        humming = new SampleLoop(ToneSynth.Hum());
        hum = LoadAudioStream(ToneSynth.SampleRate, 16, 1);
        SetAudioStreamCallback(hum, &FillHum);
    }

    private static Raylib_cs.Sound Load(short[] samples)
    {
        var wave = LoadWaveFromMemory(".wav", ToneSynth.Wav(samples));
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return sound;
    }

    /// <summary>Once a frame: keeps the hum and the tune going at their volumes.</summary>
    public void Update()
    {
        if (!opened) Open();
        if (!ready) return;
        SetAudioStreamVolume(hum, mix.Ambience);
        if (!IsAudioStreamPlaying(hum)) PlayAudioStream(hum);
        if (playing == null && !StartTune()) return;
        SetAudioStreamVolume(tune, mix.Music);
    }

    /// <summary>Starts the tune once the worker has it ready, at the music's volume; false while it has not.</summary>
    private bool StartTune()
    {
        if (!tuneMaking.IsCompleted) return false;
        // A tune that failed to be made is a fault in the game, and shows as one.
        playing = tuneMaking.GetAwaiter().GetResult();
        tune = LoadAudioStream(ToneSynth.SampleRate, 16, 1);
        SetAudioStreamCallback(tune, &FillTune);
        SetAudioStreamVolume(tune, mix.Music);
        PlayAudioStream(tune);
        return true;
    }

    /// <summary>
    /// On the audio device's thread whenever the tune's stream wants samples, a few milliseconds' worth: under
    /// raylib's lock, which the window's calls for sound wait on, so it only mixes and allocates nothing.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillTune(void* samples, uint frames) => playing?.Fill(new Span<short>(samples, (int)frames));

    /// <summary>As <see cref="FillTune"/>, for the hum.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillHum(void* samples, uint frames) => humming?.Fill(new Span<short>(samples, (int)frames));

    public bool Muted
    {
        get => muted;
        set { muted = value; Apply(); }
    }

    /// <summary>The window is in the background: silent until it comes back, unless the player asked for sound there.</summary>
    public bool Away
    {
        get => away;
        set { away = value; Apply(); }
    }

    private void Follow(string setting)
    {
        if (setting == "sound") Muted = !settings.Sound;
        else Apply();
    }

    private void Apply()
    {
        mix = SoundMix.Of(settings, muted, away);
        if (ready) SetMasterVolume(mix.Gate);
    }

    public void Play(string cue, float pitch = 1f, float loudness = 1f)
    {
        if (!ready || mix.Gate == 0f || !sounds.TryGetValue(cue, out var sound)) return;
        if (!gate.Pass(cue, clock.Elapsed.TotalSeconds, out float p, out float l)) return;
        float volume = loudness * l * mix.Effects;
        if (volume <= 0f) return;
        SetSoundPitch(sound, pitch * p);
        SetSoundVolume(sound, volume);
        PlaySound(sound);
    }

    public void Dispose()
    {
        settings.Changed -= Follow;
        if (!ready) return;
        foreach (var sound in sounds.Values) UnloadSound(sound);
        // Each stream unloaded first: raylib calls for no more samples after.
        UnloadAudioStream(hum);
        humming = null;
        if (playing != null)
        {
            UnloadAudioStream(tune);
            playing = null;
        }
        sounds.Clear();
        CloseAudioDevice();
    }
}
