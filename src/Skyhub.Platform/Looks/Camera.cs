using System.Numerics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Platform.Looks;

/// <summary>
/// The view into the 3D scene: a perspective camera looking along its forward (+z) axis with +x to the
/// right of the picture, as the scene is laid out; the window mirrors it into its own handedness.
/// </summary>
public sealed partial class Camera : Component
{
    public float FieldOfView = 60f;
    public float Near = 1f;
    public float Far = 5000f;
    /// <summary>Width over height of the view; the window keeps it up to date.</summary>
    public float Aspect = ReferenceAspect;

    /// <summary>The shape the scene is framed for. A wider view sees more at the sides; a narrower one
    /// keeps this width and sees more above and below, so the airport's sides never leave the picture
    /// and the canvas's widgets stay beside what they belong to.</summary>
    public const float ReferenceAspect = 9f / 16f;

    /// <summary>Tangent of half the vertical angle of view, after the widening for a narrow view.</summary>
    public float HalfHeightTan => MathF.Tan(FieldOfView * MathF.PI / 360f) * MathF.Max(1f, ReferenceAspect / Aspect);

    /// <summary>The vertical angle of view in degrees, as the picture is drawn.</summary>
    public float VerticalFieldOfView => 360f / MathF.PI * MathF.Atan(HalfHeightTan);

    /// <summary>The shown camera of the object tagged "MainCamera", the view the player sees.</summary>
    public static Camera? Main(Scene scene)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == "MainCamera" && !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Camera>() is { } camera) return camera;
        }
        return null;
    }

    public Vector3 Forward => Transform.TransformDirection(Vector3.UnitZ);
    public Vector3 Up => Transform.TransformDirection(Vector3.UnitY);

    /// <summary>A ray from the camera through a viewport point (0 to 1 from the lower-left corner).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float h = HalfHeightTan;
        float x = (viewport.X * 2 - 1) * h * Aspect;
        float y = (viewport.Y * 2 - 1) * h;
        var right = Transform.TransformDirection(Vector3.UnitX);
        var dir = Vector3.Normalize(Forward + right * x + Up * y);
        return new Ray(Transform.Position, dir);
    }

    /// <summary>Where a world point shows, as a viewport point; z is the depth along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var rel = world - Transform.Position;
        var right = Transform.TransformDirection(Vector3.UnitX);
        float depth = Vector3.Dot(rel, Forward);
        float h = HalfHeightTan;
        float x = Vector3.Dot(rel, right) / (depth * h * Aspect);
        float y = Vector3.Dot(rel, Up) / (depth * h);
        return new Vector3((x + 1) / 2, (y + 1) / 2, depth);
    }
}
