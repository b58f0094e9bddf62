using System.Diagnostics;
using System.Numerics;
using Skyhub.Game;
using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The yardstick of the window benchmark: the same window and renderer drawing a scene as large as the
/// airport's view, built in a few lines, with none of the game: no rules, no airport to build, no save.
/// A block of 800 shapes over the ground ahead (about 400 of them in view), 170 more behind that only
/// cast shadows into it, in the renderer's instanced draws, and 58 short texts of about 400 letters in
/// all, in the game's font, lit by the sun with its shadow pass. The block is laid again and again down
/// the airport's length and the camera sweeps it as the game's bench sweeps the airport, so both see as
/// much in a frame and walk a scene as long. Its line has the same figures as the game's, to be read as
/// ratios.
/// </summary>
public static class ReferenceBench
{
    private const int Columns = 40, Rows = 20, Casters = 170, Texts = 58;

    /// <summary>From the back of a block's casters to the far end of its grid.</summary>
    private const float BlockLength = 66f + 496f;

    public static int Run(int frames)
    {
        if (!WindowRunner.HasDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("skyhub: no display to open a window on; run --bench-window under xvfb-run or in a desktop session.");
            return WindowRunner.NoDisplay;
        }
        var host = new GameHost(new MemoryPreferenceStore(), seed: 1, services: PlatformServices.Headless(seed: 1));
        host.AddScene("reference", Build);
        WindowShape.Open(capped: false, keeper: null);
        SetTargetFPS(0);
        try
        {
            host.LoadSceneNow(0);
            using var renderer = new WindowRenderer(new SkyhubSettings(), showFps: false, notice: null, cards: null, followsPointer: false);
            host.Frame(1f / 60f);
            WindowRunner.DrawFrame(host, renderer);
            double firstFrameMs = WindowBench.SinceStartMs();
            var camera = WindowBench.MainCamera(host.Scene!);
            var start = camera.Position;
            // No game to make: its first frame is the one with the whole scene.
            Console.WriteLine(WindowBench.Time(host, renderer, frames, firstFrameMs, firstFrameMs,
                i => camera.Position = start with { Z = WindowBench.SweepZ(start.Z, i, frames) }));
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = AirportLayout.CameraStart;
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, AirportLayout.CameraPitchDegrees * MathF.PI / 180f);
        camera.AddComponent<Camera>().FieldOfView = AirportLayout.CameraFieldOfView;

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0.55f, -1f, 0.3f)), Vector3.UnitY);
        sun.AddComponent<Light>();

        for (float z = AirportLayout.CameraStart.Z; z > AirportLayout.CameraMinZ - BlockLength; z -= BlockLength)
            Block(scene, AirportLayout.CameraStart with { Z = z });
    }

    // What the camera sees from start, and the casters behind it.
    private static void Block(Scene scene, Vector3 start)
    {
        // A grid over the ground in view, every shape and a spread of colours.
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                int i = row * Columns + column;
                var at = new Vector3(-250f + column * 500f / (Columns - 1), 8f, start.Z + 40f + row * 24f);
                Shape(scene, (MeshShape)(i % 5), at, new Vector3(9f, 12f + i % 7 * 3f, 9f), new Color(0.3f + i % 3 * 0.3f, 0.8f - i % 4 * 0.15f, 0.4f + i % 5 * 0.1f));
            }
        // Tall blocks under and behind the camera, out of view, whose shadows fall into it.
        for (int i = 0; i < Casters; i++)
            Shape(scene, MeshShape.Cube, new Vector3(-300f + i % 34 * 18f, 60f, start.Z - 10f - i / 34 * 14f), new Vector3(10f, 120f, 10f), new Color(0.7f, 0.7f, 0.75f));
        for (int i = 0; i < Texts; i++)
        {
            var text = scene.CreateObject("Text");
            text.Transform.LocalPosition = new Vector3(-240f + i % 8 * 68f, 30f, start.Z + 60f + i / 8 * 60f);
            var mesh = text.AddComponent<TextMesh>();
            mesh.Text = "+$" + (1.25f + i).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "K";
            mesh.Size = 5f + i % 3;
        }
    }

    private static void Shape(Scene scene, MeshShape shape, Vector3 at, Vector3 size, Color color)
    {
        var o = scene.CreateObject("Shape");
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.ColorOverride = color;
    }
}
