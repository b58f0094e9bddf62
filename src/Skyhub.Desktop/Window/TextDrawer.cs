using System.Numerics;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Skyhub.Desktop.Window;

/// <summary>Draws and measures text in the window: the found font's face with its atlas as a texture, else raylib's own font.</summary>
public sealed class TextDrawer : IDisposable
{
    /// <summary>What measures and draws; the tests measure with a face of the same file.</summary>
    public readonly FontFace Face;
    private readonly bool ownsTexture;

    public TextDrawer(string? fontPath)
    {
        var loaded = fontPath != null ? FontFace.Load(fontPath) : null;
        Face = loaded ?? FontFace.Builtin();
        if (loaded == null) return;
        var mipmapped = ImageCopy(Face.Atlas);
        ImageMipmaps(ref mipmapped);
        Face.Font.Texture = LoadTextureFromImage(mipmapped);
        UnloadImage(mipmapped);
        SetTextureFilter(Face.Font.Texture, Raylib_cs.TextureFilter.Trilinear);
        ownsTexture = true;
    }

    public Vector2 Measure(string text, float size) => Face.Measure(text, size);

    public void Draw(string text, Vector2 topLeft, float size, RColor color) => Face.Draw(text, topLeft, size, color);

    /// <summary>Text centred on a point, with a soft shadow under light colours so it reads on any ground.</summary>
    public void DrawCentred(string text, Vector2 centre, float size, RColor color)
    {
        var extent = Measure(text, size);
        var topLeft = centre - extent / 2f;
        DrawWithShadow(text, topLeft, size, color);
    }

    public void DrawWithShadow(string text, Vector2 topLeft, float size, RColor color)
    {
        if (color.R + color.G + color.B > 540)
        {
            var offset = new Vector2(0, MathF.Max(1f, size * 0.06f));
            Draw(text, topLeft + offset, size, Colors.WithAlpha(Colors.Shadow, 0.35f * color.A / 255f));
        }
        Draw(text, topLeft, size, color);
    }

    public void Dispose()
    {
        if (ownsTexture) UnloadTexture(Face.Font.Texture);
        Face.Dispose();
    }
}
