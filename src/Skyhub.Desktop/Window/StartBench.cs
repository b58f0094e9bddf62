using System.Diagnostics;
using Raylib_cs;
using Skyhub.Game.Driver;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The window benchmark of the player's own start: the airport the bench plays, in a folder of its own,
/// opened the way a player's start opens it (settings, services, sound, the save's keeper, the desktop's
/// window), its first frames counted and timed as they come, capped as a player's are, and then the end
/// of play. Its line has the bench's figures, its waits counted from the start of the process less the
/// time the bench took to fill the folder.
/// </summary>
public sealed class StartBench : IDisposable
{
    private readonly BenchFolder folder = new();
    private readonly double[] samples;
    private readonly Stopwatch watch = new(), total = new();
    // The bench's own filling of the folder is no part of a player's wait.
    private readonly double setUpMs;
    private double firstFrameMs, airportFrameMs;
    private int drawn;

    /// <summary>Fills a folder of its own with the bench's airport; play then opens <see cref="Folder"/>.</summary>
    public StartBench(int frames)
    {
        samples = new double[frames];
        var setUp = Stopwatch.StartNew();
        WindowBench.Fill(folder.Store, null);
        // The start opens the store itself, as it opens a player's.
        folder.Store.Dispose();
        setUpMs = setUp.Elapsed.TotalMilliseconds;
    }

    public string Folder => folder.Path;

    /// <summary>Whether every frame asked for has been drawn after the first.</summary>
    public bool Done => drawn > samples.Length;

    /// <summary>Once the window shows its first frame, the sky before the airport.</summary>
    public void Shown()
    {
        firstFrameMs = WindowBench.SinceStartMs() - setUpMs;
        // raylib's warnings go to standard output, where the line is read, and a machine with no sound
        // device warns as the device opens after this.
        SetTraceLogLevel(TraceLogLevel.Error);
    }

    /// <summary>After a frame's drawing.</summary>
    public void Drawn()
    {
        if (drawn == 0)
        {
            airportFrameMs = WindowBench.SinceStartMs() - setUpMs;
            total.Start();
        }
        else samples[drawn - 1] = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        drawn++;
    }

    public string Report() => WindowBench.Report(samples[..Math.Max(1, drawn - 1)], total.Elapsed.TotalSeconds, firstFrameMs, airportFrameMs);

    public void Dispose() => folder.Dispose();
}
