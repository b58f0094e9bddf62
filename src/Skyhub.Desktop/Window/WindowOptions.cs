using Skyhub.Game.Replay;
using Skyhub.Platform.Notices;

namespace Skyhub.Desktop.Window;

/// <summary>How the window runs: to play, or to draw a fixed number of frames and save a picture.</summary>
public sealed class WindowOptions
{
    /// <summary>Makes the game to play: run on a worker while the window opens.</summary>
    public required Action Load;
    /// <summary>When set, draw <see cref="Frames"/> frames, save the last one here as PNG and close.</summary>
    public string? ScreenshotPath;
    public int Frames = 30;
    /// <summary>Enables the debug keys (N) and the frame counter.</summary>
    public bool Debug;
    /// <summary>A message for the player from start-up (a save moved aside), shown for a few seconds.</summary>
    public PlayerNotice? Notice;
    /// <summary>When set, the session played is written down for a replay.</summary>
    public SessionRecorder? Recorder;
    /// <summary>When set, a quit signal ends play as closing the window does.</summary>
    public QuitSignals? Signals;
    /// <summary>When set, the frames are timed and play ends after the last it asks for.</summary>
    public StartBench? Bench;
}
