using System.Globalization;
using System.Numerics;
using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Driver;

/// <summary>
/// Runs driver scripts: one command a line, '#' starts a comment. A command that cannot be done prints
/// one line {"error": "..."} and the script goes on.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The most game time one command may step, and the furthest it may move the clock: 30 days.</summary>
    public const double LongestStepSeconds = 30 * 24 * 60 * 60;

    private const int MaxStringLength = 1024 * 1024;

    private readonly HeadlessHost headless;
    private readonly TextWriter output;
    /// <summary>The settings the scene was built with, which the <c>setting</c> command changes.</summary>
    private readonly SkyhubSettings settings;
    private GameHost Host => headless.Host;

    /// <summary>Saves the window as a PNG at the path and says whether it could; none without a window.</summary>
    public Func<string, bool>? Shot { get; init; }

    /// <summary>The window the script runs in, for the window command; none headless.</summary>
    public IScriptWindow? Window { get; init; }

    /// <summary>The largest window a script may ask for, in pixels a side.</summary>
    private const int LargestWindow = 16384;

    public ScriptRunner(HeadlessHost headless, SkyhubSettings settings, TextWriter output)
    {
        this.headless = headless;
        this.settings = settings;
        this.output = output;
    }

    public void Run(TextReader script)
    {
        var lines = new ScriptLines(script);
        int lineNo = 0;
        while (lines.Next(out bool tooLong) is { } line)
        {
            lineNo++;
            if (tooLong)
            {
                output.WriteLine(JsonLine.Error($"line {lineNo}: the line is longer than {ScriptLines.MaxLength / (1024 * 1024)} MB"));
                continue;
            }
            int hash = line.IndexOf('#');
            var command = hash >= 0 ? line[..hash] : line;
            if (string.IsNullOrWhiteSpace(command)) continue;
            try
            {
                Execute(command, command.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (ScriptException e)
            {
                output.WriteLine(JsonLine.Error($"line {lineNo}: {e.Message}"));
            }
        }
    }

    private void Execute(string line, string[] words)
    {
        switch (words[0])
        {
            case "prefs": Prefs(words); break;
            case "start": Expect(words, 1); Host.LoadSceneNow(0); break;
            case "reload": Expect(words, 1); Host.LoadSceneNow(RequireScene().Index); break;
            case "quit": Expect(words, 1); RequireScene(); Host.Quit(); break;
            case "clock": Expect(words, 2); Clock(words[1]); break;
            case "step": Expect(words, 2); RequireScene(); headless.Step(Seconds(words[1], "step")); break;
            case "frames": Expect(words, 2); RequireScene(); headless.Frames(FrameCount(words[1])); break;
            case "click": Expect(words, 2); Click(words[1]); break;
            case "tap": Expect(words, 3); Tap(CanvasPoint(words[1], words[2])); break;
            case "tapworld": Expect(words, 4); Tap(ScreenPointOf(new Vector3(Number(words[1], Usage), Number(words[2], Usage), Number(words[3], Usage)))); break;
            case "drag": Expect(words, 2); Drag(Number(words[1], "drag needs reference pixels")); break;
            case "key": Expect(words, 2); Key(words[1]); break;
            case "hold": Expect(words, 3); Hold(words[1], words[2]); break;
            case "pad": Pad(words); break;
            case "text": Expect(words, 2); Text(words[1]); break;
            case "where": Expect(words, 2); Where(words[1]); break;
            case "type": if (words.Length < 2) throw new ScriptException("use: type NAME TEXT"); Type(words[1], RestAfter(line, 2)); break;
            case "shot": Expect(words, 2); TakeShot(words[1]); break;
            case "window": WindowCommand(words); break;
            case "ads": Expect(words, 2); Ads(words[1]); break;
            case "advert": Expect(words, 2); Advert(words[1]); break;
            case "setting": Expect(words, 3); Setting(words[1], words[2]); break;
            case "dump": Expect(words, 1); output.WriteLine(StateDump.Write(Host, RequireScene())); break;
            case "stats": Expect(words, 1); output.WriteLine(StatsDump.Write(RequireScene())); break;
            default: throw new ScriptException($"unknown command '{words[0]}'");
        }
    }

    private void Setting(string name, string value)
    {
        if (settings.Set(name, value) is { } fault) throw new ScriptException(fault);
    }

    private void Prefs(string[] w)
    {
        if (w.Length >= 2 && w[1] == "dump")
        {
            Expect(w, 2);
            output.WriteLine(JsonLine.Write(j =>
            {
                foreach (var (key, value) in Host.Prefs.Dump())
                    switch (value)
                    {
                        case int i: j.WriteNumber(key, i); break;
                        case float f: j.Number(key, f); break;
                        default: j.WriteString(key, value.ToString()); break;
                    }
            }));
            return;
        }
        if (w.Length < 5 || w[1] != "set") throw new ScriptException("use: prefs set KEY int|float|string VALUE, or prefs dump");
        string key = w[2], type = w[3], value = string.Join(' ', w, 4, w.Length - 4);
        switch (type)
        {
            case "int":
                if (w.Length != 5 || !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                    throw new ScriptException($"'{value}' is not a whole number");
                Host.Prefs.SetInt(key, i);
                break;
            case "float":
                if (w.Length != 5 || !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                    throw new ScriptException($"'{value}' is not a number");
                Host.Prefs.SetFloat(key, f);
                break;
            case "string":
                if (value.Length > MaxStringLength) throw new ScriptException($"a string value may be at most {MaxStringLength / (1024 * 1024)} MB long");
                Host.Prefs.SetString(key, value);
                break;
            default: throw new ScriptException($"unknown type '{type}': use int, float or string");
        }
    }

    private void Clock(string arg)
    {
        if (!arg.StartsWith('+') || !double.TryParse(arg.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !double.IsFinite(minutes) || minutes < 0)
            throw new ScriptException("use: clock +MINUTES");
        if (minutes * 60 > LongestStepSeconds) throw new ScriptException($"the clock moves at most {LongestStepSeconds / 60} minutes (30 days) at a time");
        Host.Clock.Advance(TimeSpan.FromMinutes(minutes));
    }

    private LocalAdNetwork Network => Host.Services.Ads as LocalAdNetwork
        ?? throw new ScriptException("the advert network is not the local one");

    private void Ads(string mode)
    {
        Network.Mode = mode switch
        {
            "ready" => AdNetworkMode.Ready,
            "notready" => AdNetworkMode.NotReady,
            "failload" => AdNetworkMode.FailLoad,
            "faildisplay" => AdNetworkMode.FailDisplay,
            _ => throw new ScriptException("use: ads ready|notready|failload|faildisplay"),
        };
    }

    /// <summary>Ends the advert on screen, then runs a frame so its events reach the game.</summary>
    private void Advert(string how)
    {
        RequireScene();
        var network = Network;
        bool done = how switch
        {
            "watch" => network.Watch(),
            "close" => network.Close(),
            _ => throw new ScriptException("use: advert watch|close"),
        };
        if (!done) throw new ScriptException("no advert is on screen");
        headless.Frames(1);
    }

    /// <summary>An advert on screen covers the game, as it does in the window.</summary>
    private void RequireNoAdvert()
    {
        if (Host.Services.Ads is LocalAdNetwork { Screen: not null })
            throw new ScriptException("an advert is on screen: use advert watch or advert close");
    }

    private void Click(string name)
    {
        RequireNoAdvert();
        var button = SceneQuery.Shown(RequireScene(), name)?.GetComponent<UIButton>()
            ?? throw new ScriptException($"no shown button named '{name}'");
        if (!button.Click()) throw new ScriptException($"button '{name}' is not pressable");
    }

    private const string Usage = "tapworld needs X Y Z";

    /// <summary>Where a world point shows on the reference canvas, the view having the canvas's shape.</summary>
    private Vector2 ScreenPointOf(Vector3 world)
    {
        Camera? camera = null;
        foreach (var o in RequireScene().Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && (camera = o.GetComponent<Camera>()) != null) break;
        if (camera == null) throw new ScriptException("the scene has no camera");
        var size = Host.CanvasSize;
        camera.Aspect = size.X / size.Y;
        var v = camera.WorldToViewportPoint(world);
        if (v.Z <= camera.Near || v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) throw new ScriptException("that point is not on screen");
        return new Vector2(v.X * size.X, v.Y * size.Y);
    }

    /// <summary>A touch lasts one frame, as a tap of a finger does.</summary>
    private void Tap(Vector2 canvas)
    {
        RequireScene();
        RequireNoAdvert();
        TouchInput.Down(Host.Input, canvas, Host.CanvasSize);
        headless.Frames(1);
        TouchInput.Up(Host.Input);
    }

    /// <summary>A finger dragging in the middle of the screen, where the airport shows unless a panel covers it.</summary>
    private void Drag(float dy)
    {
        RequireScene();
        Host.Input.PointerCanvas = Host.CanvasSize / 2f;
        Host.Input.DragDelta = new Vector2(0, dy);
        headless.Frames(1);
    }

    /// <summary>A key, or with "Ctrl+" before it the key with Control held.</summary>
    private void Key(string name)
    {
        RequireScene();
        RequireNoAdvert();
        var chord = ChordNamed(name);
        Host.Input.PressChord(chord);
        headless.Frames(1);
        Host.Input.ReleaseChord(chord);
    }

    /// <summary>The chord goes down and stays held while game time runs on, then it is let go.</summary>
    private void Hold(string name, string seconds)
    {
        RequireScene();
        RequireNoAdvert();
        var chord = ChordNamed(name);
        double s = Seconds(seconds, "hold");
        Host.Input.PressChord(chord);
        headless.Step(s);
        Host.Input.ReleaseChord(chord);
    }

    /// <summary>
    /// The pad: a button pressed for one frame, an axis set and held there until set again, or the pad
    /// pulled out. A pad command plugs a pad in for the rest of the run, as the window sees one while it
    /// is plugged in, so the list of the pad's buttons shows.
    /// </summary>
    private void Pad(string[] w)
    {
        RequireScene();
        RequireNoAdvert();
        var input = Host.Input;
        if (w.Length == 2 && w[1] == "unplug")
        {
            input.PadConnected = false;
            input.ReleasePad();
            return;
        }
        if (w.Length == 4 && w[1] == "axis")
        {
            var axis = Named<PadAxis>(w[2]) ?? throw new ScriptException($"unknown axis '{w[2]}': use {string.Join(", ", Enum.GetNames<PadAxis>())}");
            float value = Number(w[3], "pad axis needs a value from -1 to 1");
            if (value is < -1f or > 1f) throw new ScriptException("pad axis needs a value from -1 to 1");
            input.PadConnected = true;
            input.SetPadAxis(axis, value);
            return;
        }
        if (w.Length != 2 || Named<PadButton>(w[1]) is not { } button)
            throw new ScriptException($"use: pad BUTTON ({string.Join(", ", Enum.GetNames<PadButton>())}), pad axis NAME VALUE, or pad unplug");
        input.PadConnected = true;
        input.PressPad(button);
        input.HoldPad(button);
        headless.Frames(1);
        input.ReleasePad(button);
    }

    // By name only, case aside: enum parsing would also take numbers.
    private static T? Named<T>(string name) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
            if (value.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }

    private static KeyChord ChordNamed(string name) => KeyChord.TryParse(name, out var chord) ? chord
        : throw new ScriptException($"unknown key '{name}': keys are named like A, One, F1, Escape, Space, PageUp, Shift+Tab, Ctrl+E");

    private void Text(string name)
    {
        var obj = SceneQuery.Find(RequireScene(), name) ?? throw new ScriptException($"no object named '{name}'");
        var text = obj.GetComponent<UIText>()?.Text ?? obj.GetComponent<TextMesh>()?.Text ?? obj.GetComponent<UIInputField>()?.Text
            ?? obj.Transform.Find("Text")?.GameObject.GetComponent<UIText>()?.Text
            ?? throw new ScriptException($"'{name}' has no text");
        output.WriteLine(JsonLine.Write(j => { j.WriteString("name", name); j.WriteString("text", text); }));
    }

    private void Type(string name, string text)
    {
        RequireNoAdvert();
        var field = SceneQuery.Shown(RequireScene(), name)?.GetComponent<UIInputField>()
            ?? throw new ScriptException($"no shown input field named '{name}'");
        field.Text = text;
    }

    /// <summary>What follows the first <paramref name="count"/> words of a line and the one blank after them, every other blank kept.</summary>
    private static string RestAfter(string line, int count)
    {
        int at = 0;
        for (int word = 0; word < count; word++)
        {
            while (at < line.Length && char.IsWhiteSpace(line[at])) at++;
            while (at < line.Length && !char.IsWhiteSpace(line[at])) at++;
        }
        return at < line.Length ? line[(at + 1)..] : "";
    }

    /// <summary>A widget's rectangle as tap reads points: canvas pixels, its top-left corner, y down.</summary>
    private void Where(string name)
    {
        var obj = SceneQuery.Shown(RequireScene(), name) ?? SceneQuery.Find(RequireScene(), name) ?? throw new ScriptException($"no object named '{name}'");
        var rect = obj.GetComponent<UIRect>() ?? throw new ScriptException($"'{name}' is not a widget");
        var (min, size) = rect.ScaledCanvasRect;
        output.WriteLine(JsonLine.Write(j =>
        {
            j.WriteString("name", name);
            j.Number("x", MathF.Round(min.X, 2));
            j.Number("y", MathF.Round(Host.CanvasSize.Y - min.Y - size.Y, 2));
            j.Number("w", MathF.Round(size.X, 2));
            j.Number("h", MathF.Round(size.Y, 2));
            j.WriteBoolean("shown", obj.ActiveInHierarchy);
            if (Window?.State is { } state)
            {
                // In window pixels from the window's top-left corner, as a click there would be given.
                float scale = state.RenderHeight / Host.CanvasSize.Y;
                j.WriteStartObject("window");
                j.Number("x", MathF.Round(min.X * scale, 1));
                j.Number("y", MathF.Round((Host.CanvasSize.Y - min.Y - size.Y) * scale, 1));
                j.Number("w", MathF.Round(size.X * scale, 1));
                j.Number("h", MathF.Round(size.Y * scale, 1));
                j.WriteEndObject();
            }
        }));
    }

    /// <summary>window W H asks for a size, window fullscreen fills the monitor, window alone tells the shape.</summary>
    private void WindowCommand(string[] words)
    {
        const string usage = "use: window, window W H or window fullscreen";
        if (Window == null) throw new ScriptException("window needs the window: run the script without --headless");
        if (words is [_, "fullscreen"]) Window.Fullscreen();
        else if (words.Length == 3) Window.Resize(Side(words[1]), Side(words[2]));
        else if (words.Length != 1) throw new ScriptException(usage);
        else
        {
            var s = Window.State;
            output.WriteLine(JsonLine.Write(j =>
            {
                j.WriteNumber("width", s.Width);
                j.WriteNumber("height", s.Height);
                j.WriteNumber("renderWidth", s.RenderWidth);
                j.WriteNumber("renderHeight", s.RenderHeight);
                j.WriteBoolean("fullscreen", s.Fullscreen);
            }));
        }

        static int Side(string word) =>
            int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= LargestWindow
                ? n
                : throw new ScriptException($"window W H takes whole pixels from 1 to {LargestWindow}");
    }

    private void TakeShot(string path)
    {
        if (Shot == null) throw new ScriptException("shot needs the window: run the script without --headless");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null && !Directory.Exists(folder)) throw new ScriptException($"no such folder {folder}");
        if (!Shot(path)) throw new ScriptException($"could not save the window to {path}");
    }

    /// <summary>Script points are on the canvas from its top-left corner: 1080x1920 headless, the window's shape in a window.</summary>
    private Vector2 CanvasPoint(string x, string y) =>
        new(Number(x, "tap needs X Y"), Host.CanvasSize.Y - Number(y, "tap needs X Y"));

    private Platform.Objects.Scene RequireScene() => Host.Scene ?? throw new ScriptException("no scene is loaded: use start first");

    private static void Expect(string[] words, int count)
    {
        if (words.Length != count) throw new ScriptException($"'{words[0]}' takes {count - 1} argument{(count == 2 ? "" : "s")}");
    }

    private static float Number(string text, string usage) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new ScriptException(usage);

    private static double Seconds(string text, string command)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0 || !double.IsFinite(v))
            throw new ScriptException($"{command} needs seconds");
        return v <= LongestStepSeconds ? v : throw new ScriptException($"{command} goes at most {LongestStepSeconds} seconds (30 days) at a time");
    }

    private int FrameCount(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
            throw new ScriptException("frames needs a whole number");
        return n * (double)headless.FrameDuration <= LongestStepSeconds ? n : throw new ScriptException("frames goes at most 30 days of game time at a time");
    }
}
