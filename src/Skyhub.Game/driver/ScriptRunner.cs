/*
 * Plays a text script against a headless game. Run strips comments and splits a line into words,
 * Execute picks the handler by the first word, and the handlers work on the host's scene, saved
 * values, clock, advert network or input state. A handler that cannot go on throws
 * ScriptException, which Run turns into an error line before reading further. Commands that touch
 * the scene need a start first, while prefs, clock and ads work without one. The script moves the
 * game on by asking the headless host for frames, as step, frames, tap, drag, key and advert do;
 * click asks for none.
 */
using System.Globalization;
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Driver;

/// <summary>
/// Runs driver scripts: one command a line, '#' starts a comment. A command that cannot be done prints
/// one line {"error": "..."} and the script goes on.
/// </summary>
public sealed class ScriptRunner
{
    private readonly HeadlessHost headless;
    private readonly TextWriter output;
    private GameHost Host => headless.Host;

    public ScriptRunner(HeadlessHost headless, TextWriter output)
    {
        this.headless = headless;
        this.output = output;
    }

    public void Run(TextReader script)
    {
        int lineNo = 0;
        while (script.ReadLine() is { } line)
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line in the script.
            lineNo++;
            // The cut is made at the first '#' wherever it stands, so no argument, not even a
            // string value for prefs, can hold one.
            int hash = line.IndexOf('#');
            var text = (hash >= 0 ? line[..hash] : line).Trim();
            if (text.Length == 0) continue;
            // Only ScriptException is turned into an error line; any other exception leaves Run
            // and ends the script. A new command must therefore throw ScriptException for mistakes
            // the script can make.
            try
            {
                Execute(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (ScriptException e)
            {
                output.WriteLine(JsonLine.Error($"line {lineNo}: {e.Message}"));
            }
        }
    }

    /// <summary>
    /// Words come split at any run of white space, so an object name or button name with a space in
    /// it cannot be given. The counts passed to Expect include the command word itself.
    /// </summary>
    private void Execute(string[] words)
    {
        switch (words[0])
        {
            // Needs no scene, so a script can set saved values before start loads the first one.
            case "prefs": Prefs(words); break;
            case "start": Expect(words, 1); Host.LoadSceneNow(0); break;
            case "reload": Expect(words, 1); Host.LoadSceneNow(RequireScene().Index); break;
            case "quit": Expect(words, 1); RequireScene(); Host.Quit(); break;
            case "clock": Expect(words, 2); Clock(words[1]); break;
            case "step": Expect(words, 2); RequireScene(); headless.Step(PositiveNumber(words[1], "step needs seconds")); break;
            case "frames": Expect(words, 2); RequireScene(); headless.Frames(Count(words[1])); break;
            case "click": Expect(words, 2); Click(words[1]); break;
            // Script points count y downwards but Tap wants it upwards, so CanvasPoint flips it:
            // "tap 540 200" becomes (540, 1720) on the 1920-high canvas. The points of tapworld
            // already count upwards and go in unflipped.
            case "tap": Expect(words, 3); Tap(CanvasPoint(words[1], words[2])); break;
            case "tapworld": Expect(words, 4); Tap(ScreenPointOf(new Vector3(Number(words[1], Usage), Number(words[2], Usage), Number(words[3], Usage)))); break;
            case "drag": Expect(words, 2); Drag(Number(words[1], "drag needs reference pixels")); break;
            case "key": Expect(words, 2); Key(words[1]); break;
            case "text": Expect(words, 2); Text(words[1]); break;
            case "ads": Expect(words, 2); Ads(words[1]); break;
            case "advert": Expect(words, 2); Advert(words[1]); break;
            case "dump": Expect(words, 1); output.WriteLine(StateDump.Write(Host, RequireScene())); break;
            default: throw new ScriptException($"unknown command '{words[0]}'");
        }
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
        // Five words are the least a set can have, so a string value needs at least one word and
        // an empty one cannot be written.
        if (w.Length < 5 || w[1] != "set") throw new ScriptException("use: prefs set KEY int|float|string VALUE, or prefs dump");
        // The value is joined again with single spaces: "prefs set K string a   b" stores "a b".
        // The number types insist on exactly five words, so trailing words are refused there.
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
            case "string": Host.Prefs.SetString(key, value); break;
            default: throw new ScriptException($"unknown type '{type}': use int, float or string");
        }
    }

    private void Clock(string arg)
    {
        // The sign is checked and cut off before parsing, so "+90" gives 90 minutes, while "+-5"
        // parses as -5 and is refused: the clock only goes forward. NaN has to be caught by the
        // finite test, since it is not less than 0.
        if (!arg.StartsWith('+') || !double.TryParse(arg.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !double.IsFinite(minutes) || minutes < 0)
            throw new ScriptException("use: clock +MINUTES");
        Host.Clock.Advance(TimeSpan.FromMinutes(minutes));
    }

    private LocalAdNetwork Network => Host.Services.Ads as LocalAdNetwork
        ?? throw new ScriptException("the advert network is not the local one");

    private void Ads(string mode)
    {
        // The mode stays in force for later commands until another ads line changes it.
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
        // Matches only a local network with a screen up; with any other network the check passes.
        if (Host.Services.Ads is LocalAdNetwork { Screen: not null })
            throw new ScriptException("an advert is on screen: use advert watch or advert close");
    }

    /// <summary>
    /// Presses the button directly, without pointer input or a frame, so anything the game does
    /// about it in its frame step waits for the next command that runs frames.
    /// </summary>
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
        // The first live, active object with a camera wins; the assignment inside the condition
        // leaves camera null when none is found.
        foreach (var o in RequireScene().Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && (camera = o.GetComponent<Camera>()) != null) break;
        if (camera == null) throw new ScriptException("the scene has no camera");
        // The projection must use the canvas's proportions, or the viewport fractions would not
        // scale to the right canvas point below.
        camera.Aspect = UIRect.CanvasWidth / UIRect.CanvasHeight;
        var v = camera.WorldToViewportPoint(world);
        // Depth is tested as well as the edges, because a point behind the camera can still
        // project to fractions between 0 and 1.
        if (v.Z <= camera.Near || v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) throw new ScriptException("that point is not on screen");
        // A viewport point of (0.5, 0.25) becomes (540, 480) on the 1080x1920 canvas.
        return new Vector2(v.X * UIRect.CanvasWidth, v.Y * UIRect.CanvasHeight);
    }

    /// <summary>A touch lasts one frame, as a tap of a finger does.</summary>
    private void Tap(Vector2 canvas)
    {
        RequireScene();
        RequireNoAdvert();
        var input = Host.Input;
        input.PointerDown = true;
        input.PointerHeld = true;
        input.PointerCanvas = canvas;
        input.PointerViewport = new Vector2(canvas.X / UIRect.CanvasWidth, canvas.Y / UIRect.CanvasHeight);
        headless.Frames(1);
        // The release is set after the frame has run, so the game can only see it in a later
        // frame; a script that depends on it must run one more.
        input.PointerHeld = false;
        input.PointerUp = true;
    }

    private void Drag(float dy)
    {
        RequireScene();
        Host.Input.DragDelta = new Vector2(0, dy);
        headless.Frames(1);
    }

    private void Key(string name)
    {
        RequireScene();
        Host.Input.PressKey(KeyNamed(name));
        headless.Frames(1);
    }

    // By name only: enum parsing would also take numbers and lists of names.
    private static Key KeyNamed(string name)
    {
        // Case is ignored, so "f1" finds F1, but "1" is refused because the digit keys go by names
        // such as Digit1.
        foreach (var key in Enum.GetValues<Key>())
            if (string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase)) return key;
        throw new ScriptException($"unknown key '{name}': keys are named like A, Digit1, F1, Escape, Space, Left");
    }

    private void Text(string name)
    {
        var obj = SceneQuery.Find(RequireScene(), name) ?? throw new ScriptException($"no object named '{name}'");
        // Looks at the object's own UIText, then its TextMesh, then the UIText of a child called
        // "Text", so a button can be asked for its label by the button's name. An empty text
        // counts as found; only null moves on to the next place.
        var text = obj.GetComponent<UIText>()?.Text ?? obj.GetComponent<TextMesh>()?.Text
            ?? obj.Transform.Find("Text")?.GameObject.GetComponent<UIText>()?.Text
            ?? throw new ScriptException($"'{name}' has no text");
        output.WriteLine(JsonLine.Write(j => { j.WriteString("name", name); j.WriteString("text", text); }));
    }

    /// <summary>Script points are on the 1080x1920 canvas from its top-left corner.</summary>
    private static Vector2 CanvasPoint(string x, string y) =>
        new(Number(x, "tap needs X Y"), UIRect.CanvasHeight - Number(y, "tap needs X Y"));

    private Platform.Scene RequireScene() => Host.Scene ?? throw new ScriptException("no scene is loaded: use start first");

    private static void Expect(string[] words, int count)
    {
        if (words.Length != count) throw new ScriptException($"'{words[0]}' takes {count - 1} argument{(count == 2 ? "" : "s")}");
    }

    /// <summary>
    /// Parsing alone would let "NaN" and "Infinity" through, so the finite test refuses them before
    /// they reach positions or drags. The invariant culture keeps the decimal sign a point whatever
    /// language the game runs in.
    /// </summary>
    private static float Number(string text, string usage) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new ScriptException(usage);

    /// <summary>
    /// Zero passes too; only negative and non-finite values are refused.
    /// </summary>
    private static double PositiveNumber(string text, string usage) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && double.IsFinite(v) ? v : throw new ScriptException(usage);

    /// <summary>
    /// Zero is allowed, while "-1", "2.5" and numbers too large for an int get the usage error.
    /// </summary>
    private static int Count(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : throw new ScriptException("frames needs a whole number");
}
