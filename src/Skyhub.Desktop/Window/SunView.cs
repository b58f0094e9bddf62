using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Physics;
using static Raylib_cs.Raymath;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The sun's orthographic view of what the camera sees: a box along the light around the ground in view
/// and everything up to <see cref="CasterTop"/> above it. The box keeps its size while the camera moves
/// and slides in whole texels of the shadow map, so shadow edges stand still instead of crawling.
/// Matrices are in raylib's space and convention, as its shaders read them.
/// </summary>
public readonly struct SunView
{
    /// <summary>Highest point that casts a shadow into view: planes turn at 150 over their runway.</summary>
    public const float CasterTop = 170f;

    private const float FootprintStep = 16f;

    public readonly Matrix4x4 View;
    public readonly Matrix4x4 Projection;
    /// <summary>View then projection: a raylib-space world point to the map's clip cube.</summary>
    public readonly Matrix4x4 ViewProjection;
    /// <summary>World units across the box, along the map's x and y.</summary>
    public readonly Vector2 Extent;

    private SunView(Matrix4x4 view, Matrix4x4 projection, Vector2 extent)
    {
        View = view;
        Projection = projection;
        ViewProjection = MatrixMultiply(view, projection);
        Extent = extent;
    }

    /// <param name="sunDirection">Where the light travels, in scene space.</param>
    public static SunView Fit(Camera camera, Vector3 sunDirection, int mapSize)
    {
        var toward = Vector3.Normalize(WorldMirror.Point(sunDirection));
        var up = MathF.Abs(toward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        // A fixed eye: only the box moves, so it can be snapped to the map's grid.
        var view = MatrixLookAt(-toward * 1000f, Vector3.Zero, up);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var ray = camera.ViewportPointToRay(new Vector2(corner & 1, (corner >> 1) & 1));
            var p = Vector3Transform(WorldMirror.Point(Hit(ray, corner < 4 ? 0f : CasterTop, camera.Far)), view);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // The box's size changes only with the window's shape, and its corner moves texel by texel.
        var size = new Vector2(RoundUp(max.X - min.X), RoundUp(max.Y - min.Y));
        var texel = size / mapSize;
        float left = MathF.Floor(min.X / texel.X) * texel.X;
        float bottom = MathF.Floor(min.Y / texel.Y) * texel.Y;
        // Looking along -z: nearer the sun is larger z. A little room each way for what stands on the edge.
        var projection = MatrixOrtho(left, left + size.X, bottom, bottom + size.Y, -max.Z - 20f, -min.Z + 20f);
        return new SunView(view, projection, size);
    }

    private static Vector3 Hit(Platform.Physics.Ray ray, float height, float far)
    {
        float t = ray.Direction.Y < -1e-3f ? (height - ray.Origin.Y) / ray.Direction.Y : far;
        return ray.Origin + ray.Direction * Math.Clamp(t, 0f, far);
    }

    private static float RoundUp(float v) => MathF.Ceiling(v / FootprintStep) * FootprintStep + FootprintStep;

    /// <summary>Whether a sphere around a scene-space point may fall in the sun's box, so it may cast into view.</summary>
    public bool MayCast(Vector3 scenePoint, float radius)
    {
        var p = Vector3Transform(WorldMirror.Point(scenePoint), ViewProjection);
        float rx = radius * 2f / Extent.X, ry = radius * 2f / Extent.Y;
        return p.X > -1f - rx && p.X < 1f + rx && p.Y > -1f - ry && p.Y < 1f + ry;
    }
}
