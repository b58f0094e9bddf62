using System.Globalization;
using System.Numerics;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Game.Settings;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Replay;

/// <summary>
/// Plays a session written by <see cref="SessionRecorder"/> again, headless: the same start on a store in
/// memory, the same services as the window has (the rating dialog waits for its answer; nothing is opened
/// or written), then every frame with its duration, input and clock step, every pause notice and the quit.
/// </summary>
public static class SessionReplay
{
    public static ReplayResult Play(TextReader recording, IFaultLog faults, string version)
    {
        if (recording.ReadLine() != SessionStart.FirstLine) throw new InvalidDataException("this is not a recorded session");
        var start = SessionStart.FromJson(recording.ReadLine() ?? throw new InvalidDataException("the recording ends before its start"));

        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(start.Culture);
        try
        {
            var store = new MemoryPreferenceStore();
            // The saved keys as they were when the session started.
            store.SetAll(start.Store);
            var services = new PlatformServices(ServiceSettings.Default with { LocalAds = start.Ads },
                new LocalAdNetwork(start.Ads, start.Seed), new MemoryAnalytics(), new LocalSocial(),
                new LocalReviewFlow(interactive: true), new RecordedHaptics(), new RecordedOpener());
            var host = new GameHost(store, start.Seed, new LocalClock(start.LocalTime), services, faults);
            host.Application.Version = version;
            host.Application.Debug = start.Debug;
            // The built-in settings, as the recording ran: a replay reads no player's file.
            SceneRegistry.Register(host, new SkyhubSettings());
            host.LoadSceneNow(0);

            string? recorded = new Player(host).Run(recording);
            return new ReplayResult(host, StateDump.Write(host, host.Scene!), recorded);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>Steps through the lines after the start, carrying the pointer and the view's shape from frame to frame.</summary>
    private sealed class Player
    {
        private readonly GameHost host;
        private PointerState pointer;
        private float aspect = float.NaN;
        private int lineNo = 2;

        public Player(GameHost host) => this.host = host;

        /// <summary>Plays every line; returns the dump the recording ended with.</summary>
        public string? Run(TextReader recording)
        {
            while (recording.ReadLine() is { } line)
            {
                lineNo++;
                if (line.StartsWith("end ", StringComparison.Ordinal)) return line[4..];
                var w = line.Split(' ');
                switch (w[0])
                {
                    case "f": Frame(w); break;
                    case "pause" when w.Length == 3: Clock(w[2]); host.Pause(w[1] == "1"); break;
                    case "quit" when w.Length == 2: Clock(w[1]); host.Quit(); break;
                    default: throw Bad("a line of unknown kind");
                }
            }
            return null;
        }

        private void Frame(string[] w)
        {
            if (w.Length < 3) throw Bad("a frame without its clock step and duration");
            Clock(w[1]);
            float delta = Hex(w[2]);
            var input = host.Input;
            var drag = Vector2.Zero;
            for (int i = 3; i < w.Length; i++)
            {
                switch (w[i])
                {
                    case "p" when i + 5 < w.Length:
                        pointer = PointerState.FromFlags(Flags(w[i + 1]),
                            new Vector2(Hex(w[i + 2]), Hex(w[i + 3])), new Vector2(Hex(w[i + 4]), Hex(w[i + 5])));
                        i += 5;
                        break;
                    case "d" when i + 2 < w.Length: drag = new Vector2(Hex(w[i + 1]), Hex(w[i + 2])); i += 2; break;
                    case "v" when i + 1 < w.Length: aspect = Hex(w[++i]); break;
                    case "k" when i + 1 < w.Length: input.PressKey(Parse<Key>(w[++i])); break;
                    // What the player did to an advert or the dialog came before the game's input, as in the window.
                    case "a" when i + 1 < w.Length: ViewerActions.Perform(Parse<ViewerAction>(w[++i]), host.Services.Ads, host.Services.Review); break;
                    default: throw Bad($"'{w[i]}' in a frame");
                }
            }
            pointer.ApplyTo(input);
            input.DragDelta = drag;
            // A reloaded scene has a new camera: the window gives it its shape before the next frame, and so does this;
            // the canvas has the same shape, so the widgets lie where they lay for the player.
            if (!float.IsNaN(aspect) && host.Scene is { } scene && Camera.Main(scene) is { } camera)
            {
                camera.Aspect = aspect;
                host.CanvasSize = UIRect.CanvasSizeFor(aspect);
            }
            host.Frame(delta);
        }

        private void Clock(string ticks) =>
            host.Clock.Advance(TimeSpan.FromTicks(long.TryParse(ticks, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) && t >= 0 ? t : throw Bad($"'{ticks}' is not a clock step")));

        private int Flags(string text) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var flags) && flags is >= 0 and <= 7 ? flags : throw Bad($"'{text}' is not the pointer's state");

        private float Hex(string text) =>
            int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits) ? BitConverter.Int32BitsToSingle(bits) : throw Bad($"'{text}' is not a number's bits");

        private T Parse<T>(string name) where T : struct, Enum =>
            Enum.TryParse<T>(name, out var v) && Enum.IsDefined(v) ? v : throw Bad($"'{name}' is not a {typeof(T).Name}");

        private InvalidDataException Bad(string what) => new($"line {lineNo} of the recording: {what}");
    }
}
