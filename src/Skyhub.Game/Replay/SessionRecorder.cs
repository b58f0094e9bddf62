using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Skyhub.Game.Driver;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Replay;

/// <summary>
/// Writes down what a played session depends on, so <see cref="SessionReplay"/> can play it again: how it
/// started (<see cref="SessionStart"/>), then one line for every frame, pause notice and the quit, in the
/// order they reached the host. The local clock is the one input that runs on its own, so the host is
/// given a clock that stands still and the recorder moves it on by the wall time gone before each line,
/// writing down how far. A frame's line holds that and its duration; the pointer and the view's shape
/// when they changed since the last frame; the drag, the keys that went down and what the player did to
/// an advert or the rating dialog, when there were any. A frame's line is built without allocating.
/// </summary>
public sealed class SessionRecorder : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly TextWriter writer;
    private readonly GameHost host;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private char[] line = new char[256];
    private int length;
    private long advanced;
    private PointerState lastPointer;
    private bool pointerWritten;
    private float lastAspect = float.NaN;

    /// <summary>Writes the start; call it before the scene is loaded. The host's clock must be one made with a start.</summary>
    public SessionRecorder(TextWriter writer, GameHost host, int seed, LocalAdSettings ads)
    {
        this.writer = writer;
        this.host = host;
        var start = new SessionStart(seed, CultureInfo.CurrentCulture.Name, host.Clock.Now, host.Application.Debug, ads, host.Prefs.Dump());
        writer.Write(SessionStart.FirstLine);
        writer.Write('\n');
        writer.Write(start.ToJson());
        writer.Write('\n');
    }

    /// <summary>The frame about to be run with <paramref name="delta"/>, its input already fed.</summary>
    public void Frame(float delta, IReadOnlyList<ViewerAction> actions)
    {
        Begin("f ");
        AppendClock();
        Append(' ');
        AppendHex(delta);

        var input = host.Input;
        var pointer = PointerState.Of(input);
        if (!pointerWritten || pointer != lastPointer)
        {
            Append(" p ");
            AppendNumber(pointer.Flags);
            AppendPair(pointer.Canvas);
            AppendPair(pointer.Viewport);
            lastPointer = pointer;
            pointerWritten = true;
        }
        if (input.DragDelta != Vector2.Zero)
        {
            Append(" d");
            AppendPair(input.DragDelta);
        }
        if (host.Scene is { } scene && Camera.Main(scene) is { } camera && BitConverter.SingleToInt32Bits(camera.Aspect) != BitConverter.SingleToInt32Bits(lastAspect))
        {
            Append(" v ");
            AppendHex(camera.Aspect);
            lastAspect = camera.Aspect;
        }
        foreach (var key in Keys)
            if (input.KeyDown(key))
            {
                Append(" k ");
                Append(key.ToString());
            }
        for (int i = 0; i < actions.Count; i++)
        {
            Append(" a ");
            Append(actions[i].ToString());
        }
        End();
    }

    /// <summary>The application is about to be told it lost or regained the foreground.</summary>
    public void Pause(bool paused)
    {
        Begin(paused ? "pause 1 " : "pause 0 ");
        AppendClock();
        End();
        writer.Flush();
    }

    /// <summary>The application is about to be told it is closing.</summary>
    public void Quit()
    {
        Begin("quit ");
        AppendClock();
        End();
    }

    /// <summary>After the quit: the state the session ended in, for the replay to compare with its own.</summary>
    public void Ended()
    {
        writer.Write("end ");
        writer.Write(StateDump.Write(host, host.Scene!));
        writer.Write('\n');
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();

    private void AppendClock()
    {
        long now = wall.Elapsed.Ticks;
        long step = now - advanced;
        advanced = now;
        host.Clock.Advance(TimeSpan.FromTicks(step));
        AppendNumber(step);
    }

    private void Begin(string word)
    {
        length = 0;
        Append(word);
    }

    private void End()
    {
        Append('\n');
        writer.Write(line, 0, length);
    }

    /// <summary>Grows the line for a frame of many keys; a number takes at most 20 characters.</summary>
    private void Room(int count)
    {
        if (length + count > line.Length) Array.Resize(ref line, Math.Max(line.Length * 2, length + count));
    }

    private void Append(char c)
    {
        Room(1);
        line[length++] = c;
    }

    private void Append(string text)
    {
        Room(text.Length);
        text.AsSpan().CopyTo(line.AsSpan(length));
        length += text.Length;
    }

    private void AppendNumber(long n)
    {
        Room(20);
        n.TryFormat(line.AsSpan(length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    private void AppendHex(float f)
    {
        Room(8);
        BitConverter.SingleToInt32Bits(f).TryFormat(line.AsSpan(length), out int written, "x8", CultureInfo.InvariantCulture);
        length += written;
    }

    private void AppendPair(Vector2 v)
    {
        Append(' ');
        AppendHex(v.X);
        Append(' ');
        AppendHex(v.Y);
    }
}
