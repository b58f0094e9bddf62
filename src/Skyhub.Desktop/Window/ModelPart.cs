using System.Numerics;

namespace Skyhub.Desktop.Window;

/// <summary>
/// One primitive of a composed model, placed in the model's unit space (y up, nose along +z, +x to its
/// right). A tinted part multiplies the renderer's colour by <see cref="Color"/>; a fixed one keeps it.
/// </summary>
public readonly struct ModelPart
{
    public readonly Primitive Primitive;
    public readonly Matrix4x4 Local;
    public readonly Vector4 Color;
    public readonly bool Tinted;

    private ModelPart(Primitive primitive, Vector3 scale, Vector3 position, Vector3 degrees, Vector4 color, bool tinted)
    {
        Primitive = primitive;
        const float toRad = MathF.PI / 180f;
        Local = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateRotationZ(degrees.Z * toRad)
            * Matrix4x4.CreateRotationX(degrees.X * toRad)
            * Matrix4x4.CreateRotationY(degrees.Y * toRad)
            * Matrix4x4.CreateTranslation(position);
        Color = color;
        Tinted = tinted;
    }

    public static ModelPart Tint(Primitive p, Vector3 scale, Vector3 position, float shade, Vector3 degrees = default) =>
        new(p, scale, position, degrees, new Vector4(shade, shade, shade, 1f), true);

    public static ModelPart TintBy(Primitive p, Vector3 scale, Vector3 position, Vector3 factor, Vector3 degrees = default) =>
        new(p, scale, position, degrees, new Vector4(factor, 1f), true);

    public static ModelPart Fixed(Primitive p, Vector3 scale, Vector3 position, Vector3 rgb, Vector3 degrees = default) =>
        new(p, scale, position, degrees, new Vector4(rgb, 1f), false);
}
