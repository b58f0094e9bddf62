using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Draws and measures text in the loaded font. Texts are encoded into one reused buffer, so the game's
/// strings reach raylib without a copy on the managed heap.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    /// <summary>Pixel height the font atlas is rendered at; big so scaled-down text stays crisp.</summary>
    public const int AtlasSize = 64;
    private readonly Font font;
    private readonly bool ownsFont;
    private readonly float spacingRatio;
    private byte[] buffer = new byte[256];

    public TextDrawer(string? fontPath)
    {
        if (fontPath != null)
        {
            var codepoints = new int[126 - 32 + 1];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
            font = LoadFontEx(fontPath, AtlasSize, codepoints, codepoints.Length);
            ownsFont = IsFontValid(font) && font.Texture.Id != GetFontDefault().Texture.Id;
        }
        if (!ownsFont) font = GetFontDefault();
        else
        {
            GenTextureMipmaps(ref font.Texture);
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        spacingRatio = ownsFont ? 0.01f : 0.1f;
    }

    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* p = Encode(text)) return MeasureTextEx(font, (sbyte*)p, size, size * spacingRatio);
    }

    public unsafe void Draw(string text, Vector2 topLeft, float size, RColor color)
    {
        fixed (byte* p = Encode(text)) DrawTextEx(font, (sbyte*)p, topLeft, size, size * spacingRatio, color);
    }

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

    private byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, buffer, 0);
        buffer[n] = 0;
        return buffer;
    }

    public void Dispose()
    {
        if (ownsFont) UnloadFont(font);
    }
}
