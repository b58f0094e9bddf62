using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Skyhub.Game.Settings;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The 3D airport: every shown renderer, trails, bursts and world texts over the grass, lit by the
/// scene's sun. A frame first queues what it will draw, then draws the sun's shadow map, then the
/// camera's view: solid shapes, the ground, and see-through shapes last.
/// </summary>
public sealed class WorldPainter : IDisposable
{
    /// <summary>The sun when the scene has none: high up, from behind the camera's left shoulder.</summary>
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.45f, -1f, 0.3f));

    /// <summary>How much of a surface's colour a light of intensity 1 adds where it falls square on; the
    /// sky's ambient light does the rest, so faces away from the sun keep their colour.</summary>
    private const float SunStrength = 0.58f;

    private readonly ShapeLibrary shapes;
    private readonly ShadowMap shadows = new();
    private readonly GroundPainter ground = new();
    private readonly TrailPainter trails = new();

    private readonly SkyhubSettings settings;

    public WorldPainter(ShapeLibrary shapes, SkyhubSettings settings)
    {
        this.shapes = shapes;
        this.settings = settings;
    }

    /// <param name="shake">How far the view stands off the camera for the haptic pulse, in the scene.</param>
    public void Draw(SceneLists lists, GameTime time, TextDrawer text, int width, int height, Vector3 shake)
    {
        var camera = lists.Camera;
        if (camera == null)
        {
            ClearBackground(Colors.SkyBottom);
            DrawRectangleGradientV(0, 0, width, height, Colors.SkyTop, Colors.SkyBottom);
            return;
        }
        camera.Aspect = (float)width / height;
        var sunDirection = lists.Sun?.Direction ?? DefaultSun;
        var sun = SunView.Fit(camera, sunDirection, ShadowMap.Size);
        AddRenderers(lists.Renderers, new ViewVolume(camera), sun);
        // Reduced motion draws no bursts and no floating texts; the game still makes them, so every draw of chance stays as it was.
        bool still = settings.ReducedMotion;
        if (!still) ParticlePainter.Add(shapes, lists.Bursts, time.Time);
        trails.Add(shapes, lists.Trails, time.Time, camera.Transform.Position);
        shadows.Render(sun);

        ClearBackground(Colors.SkyBottom); // also clears depth, or last frame's objects hide the ground
        var view = WorldMirror.Camera(camera);
        view.Position += WorldMirror.Point(shake);
        view.Target += WorldMirror.Point(shake);
        var light = new SceneLight(Vector3.Normalize(WorldMirror.Point(sunDirection)), SunColor(lists.Sun), sun, view.Position, 1f / ShadowMap.Size);
        shapes.Shader.SetLight(light);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        BeginMode3D(view);
        shadows.Bind();
        shapes.FlushSolid();
        ground.Draw(light, view.Position, camera.Far * 3f);
        Rlgl.DisableDepthMask();
        shapes.FlushSeeThrough();
        Rlgl.EnableDepthMask();
        shadows.Unbind();
        EndMode3D();

        WorldTextPainter.Draw(text, camera, lists.Texts, width, height, skipFloating: still, settings.Palette);
    }

    private static Vector3 SunColor(Light? sun) =>
        (sun == null ? Colors.Sunlight : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity) * SunStrength;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddRenderers(List<MeshRenderer> renderers, ViewVolume volume, in SunView sun)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var world = renderer.Transform.WorldMatrix;
            // A shape scaled flat on one axis (an empty loading bar) has nothing to show, and its normals
            // would light it black.
            if (MathF.Abs(world.GetDeterminant()) < 1e-9f) continue;
            float radius = ViewVolume.Radius(world);
            bool shown = volume.MayShow(world.Translation, radius);
            var color = Colors.ToVector(WorldPalette.Safe(renderer.DrawColor, settings.Palette));
            bool casts = color.W >= 0.999f && sun.MayCast(world.Translation, radius);
            if (!shown && !casts) continue;
            var material = renderer.SharedMaterial;
            float glow = 0f;
            if (material.EmissionEnabled)
            {
                var e = material.EmissionColor;
                glow = MathF.Max(e.R, MathF.Max(e.G, e.B));
                color += new Vector4(e.R, e.G, e.B, 0f) * 0.5f;
            }
            if (renderer.Model is not { } model)
            {
                Add(renderer.Shape, world, color, glow, shown, casts);
                continue;
            }
            var parts = model.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                ref readonly var part = ref parts[p];
                var own = Colors.ToVector(part.Color);
                var partColor = part.Tinted ? own * color : new Vector4(own.X, own.Y, own.Z, color.W);
                Add(part.Shape, part.Local * world, partColor, glow, shown, casts);
            }
        }
    }

    private void Add(MeshShape shape, in Matrix4x4 world, Vector4 color, float glow, bool shown, bool casts)
    {
        if (casts && Height(world) >= MinCasterHeight) shadows.Add(shape, world);
        if (shown) shapes.Add(shape, world, color, glow);
    }

    /// <summary>Paint, paving and slabs lie flat on what they cover; their shadow would not show.</summary>
    private const float MinCasterHeight = 1.2f;

    // The vertical reach of a unit shape placed by a world matrix (row vectors).
    private static float Height(in Matrix4x4 world) => MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32);

    public void Dispose()
    {
        shadows.Dispose();
        ground.Dispose();
    }
}

