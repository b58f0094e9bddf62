using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// A font's glyphs and how wide they make a text. The TrueType file is read on the CPU, so texts are
/// measured the same with or without a window; the window turns the atlas into a texture to draw with.
/// Texts are encoded into one reused buffer, so the game's strings reach raylib without a copy on the
/// managed heap.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Pixel height the glyphs are rendered at; big so scaled-down text stays crisp.</summary>
    public const int AtlasSize = 64;
    private const int Padding = 4;
    private const int FirstCode = 32, LastCode = 126;

    /// <summary>Glyphs and their places in the atlas; the texture is the window's to set.</summary>
    public Font Font;
    /// <summary>Letter spacing as a share of the font size.</summary>
    public readonly float SpacingRatio;
    private readonly Image atlas;
    private readonly bool ownsGlyphs;
    private byte[] buffer = new byte[256];

    private FontFace(Font font, Image atlas, float spacingRatio, bool ownsGlyphs)
    {
        Font = font;
        this.atlas = atlas;
        SpacingRatio = spacingRatio;
        this.ownsGlyphs = ownsGlyphs;
    }

    /// <summary>The printable ASCII glyphs of a TrueType file, as the window loads them; null when the file cannot be read as a font.</summary>
    public static FontFace? Load(string path)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }

        int count = LastCode - FirstCode + 1;
        var codepoints = new int[count];
        for (int i = 0; i < count; i++) codepoints[i] = FirstCode + i;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codes = codepoints)
            glyphs = LoadFontData(data, file.Length, AtlasSize, codes, count, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, count, AtlasSize, Padding, 0);
        var font = new Font { BaseSize = AtlasSize, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new FontFace(font, atlas, 0.01f, ownsGlyphs: true);
    }

    /// <summary>raylib's own small font, for a system with no TrueType font; needs a window.</summary>
    public static FontFace Builtin() => new(GetFontDefault(), default, 0.1f, ownsGlyphs: false);

    /// <summary>The glyphs drawn into one image, for the window to make its texture from.</summary>
    public Image Atlas => atlas;

    public Vector2 Measure(string text, float size)
    {
        fixed (byte* p = Encode(text)) return MeasureTextEx(Font, (sbyte*)p, size, size * SpacingRatio);
    }

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = Encode(text)) DrawTextEx(Font, (sbyte*)p, topLeft, size, size * SpacingRatio, color);
    }

    private byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, buffer, 0);
        buffer[n] = 0;
        return buffer;
    }

    /// <summary>Frees the glyphs and the atlas; the texture, if any, is the window's to unload.</summary>
    public void Dispose()
    {
        if (!ownsGlyphs || Font.Glyphs == null) return;
        UnloadFontData(Font.Glyphs, Font.GlyphCount);
        MemFree(Font.Recs);
        UnloadImage(atlas);
        Font.Glyphs = null;
        Font.Recs = null;
    }
}
