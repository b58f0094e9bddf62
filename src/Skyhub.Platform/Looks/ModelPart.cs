using System.Numerics;

namespace Skyhub.Platform.Looks;

/// <summary>
/// One primitive of a <see cref="Model"/>, placed in the model's unit space (y up, front along +z, +x to
/// its right). A tinted part multiplies the renderer's colour by <see cref="Color"/>; a fixed one keeps
/// its own colour and takes only the renderer's opacity.
/// </summary>
public readonly struct ModelPart
{
    public readonly MeshShape Shape;
    /// <summary>Scale, then turns about z, x and y (degrees), then the offset.</summary>
    public readonly Matrix4x4 Local;
    public readonly Color Color;
    public readonly bool Tinted;

    private ModelPart(MeshShape shape, Vector3 scale, Vector3 position, Vector3 degrees, Color color, bool tinted)
    {
        Shape = shape;
        const float toRad = MathF.PI / 180f;
        Local = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateRotationZ(degrees.Z * toRad)
            * Matrix4x4.CreateRotationX(degrees.X * toRad)
            * Matrix4x4.CreateRotationY(degrees.Y * toRad)
            * Matrix4x4.CreateTranslation(position);
        Color = color;
        Tinted = tinted;
    }

    /// <summary>A part in the renderer's colour, darkened by <paramref name="shade"/>.</summary>
    public static ModelPart Tint(MeshShape shape, Vector3 scale, Vector3 position, float shade, Vector3 degrees = default) =>
        new(shape, scale, position, degrees, new Color(shade, shade, shade), true);

    /// <summary>A part in a colour of its own, such as glass or tyres.</summary>
    public static ModelPart Fixed(MeshShape shape, Vector3 scale, Vector3 position, Color color, Vector3 degrees = default) =>
        new(shape, scale, position, degrees, color, false);
}
