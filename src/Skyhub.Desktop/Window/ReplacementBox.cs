using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The glyph drawn for a character the font lacks: an empty box as tall as a digit, the same in every
/// font, so a player sees that something is missing rather than a question mark that reads as text.
/// </summary>
public static unsafe class ReplacementBox
{
    /// <summary>Replaces the glyph's picture with the box, shaped after <paramref name="digit"/> of the same font.</summary>
    public static void Draw(ref GlyphInfo glyph, GlyphInfo digit)
    {
        if (glyph.Image.Data != null) UnloadImage(glyph.Image);
        int width = Math.Max(4, digit.Image.Width * 4 / 5), height = Math.Max(4, digit.Image.Height);
        int stroke = Math.Max(1, height / 12);
        var pixels = (byte*)MemAlloc((uint)(width * height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = x < stroke || y < stroke || x >= width - stroke || y >= height - stroke ? (byte)255 : (byte)0;
        glyph.Image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        glyph.OffsetX = digit.OffsetX + (digit.Image.Width - width) / 2;
        glyph.OffsetY = digit.OffsetY;
        glyph.AdvanceX = digit.AdvanceX;
    }
}
