using System.Numerics;
using Raylib_cs;
using Skyhub.Platform;
using static Raylib_cs.Raylib;
using Skyhub.Game.Settings;

namespace Skyhub.Desktop.Window;

/// <summary>The 3D airport: sky, ground, every shown renderer, trails, bursts and world texts.</summary>
public sealed class WorldPainter
{
    private readonly ShapeLibrary shapes;
    private readonly TrailPainter trails = new();

    public WorldPainter(ShapeLibrary shapes) => this.shapes = shapes;

    /// <param name="shake">How far the view stands off the camera for the haptic pulse, in the scene.</param>
    public void Draw(SceneLists lists, GameTime time, TextDrawer text, int width, int height, Vector3 shake)
    {
        ClearBackground(Colors.SkyBottom); // also clears depth, or last frame's objects hide the ground
        DrawRectangleGradientV(0, 0, width, height, Colors.SkyTop, Colors.SkyBottom);
        var camera = lists.Camera;
        if (camera == null) return;

        camera.Aspect = (float)width / height;
        var view = WorldMirror.Camera(camera);
        view.Position += WorldMirror.Point(shake);
        view.Target += WorldMirror.Point(shake);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        BeginMode3D(view);
        shapes.Shader.SetView(view.Position, camera.Far);

        AddGround(camera);
        AddRenderers(lists.Renderers, new ViewVolume(camera));
        // Reduced motion draws no bursts and no floating texts; the game still makes them, so every draw of chance stays as it was.
        bool still = SkyhubSettings.Current.ReducedMotion;
        if (!still) ParticlePainter.Add(shapes, lists.Bursts, time.Time);
        trails.Add(shapes, lists.Trails, time.Time, camera.Transform.Position);
        shapes.FlushSolid();
        Rlgl.DisableDepthMask();
        shapes.FlushSeeThrough();
        Rlgl.EnableDepthMask();
        EndMode3D();

        WorldTextPainter.Draw(text, camera, lists.Texts, width, height, skipFloating: still);
    }

    // A ground sheet under the scene's own surfaces, following the camera so it never ends in view.
    private void AddGround(Camera camera)
    {
        var at = camera.Transform.Position;
        float size = camera.Far * 3f;
        var place = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(at.X, -0.2f, at.Z);
        shapes.Add(MeshShape.Quad, place, Colors.ToVector(Colors.Ground));
    }

    private void AddRenderers(List<MeshRenderer> renderers, ViewVolume volume)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var world = renderer.Transform.WorldMatrix;
            // A shape scaled flat on one axis (an empty loading bar) has nothing to show, and its normals
            // would light it black.
            if (MathF.Abs(world.GetDeterminant()) < 1e-9f) continue;
            if (!volume.MayShow(world.Translation, ViewVolume.Radius(world))) continue;
            var material = renderer.SharedMaterial;
            var color = Colors.ToVector(renderer.DrawColor);
            float glow = 0f;
            if (material.EmissionEnabled)
            {
                var e = material.EmissionColor;
                glow = MathF.Max(e.R, MathF.Max(e.G, e.B));
                color += new Vector4(e.R, e.G, e.B, 0f) * 0.5f;
            }
            if (renderer.Model is not { } model)
            {
                shapes.Add(renderer.Shape, world, color, glow);
                continue;
            }
            var parts = model.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                ref readonly var part = ref parts[p];
                var own = Colors.ToVector(part.Color);
                var partColor = part.Tinted ? own * color : new Vector4(own.X, own.Y, own.Z, color.W);
                shapes.Add(part.Shape, part.Local * world, partColor, glow);
            }
        }
    }
}
