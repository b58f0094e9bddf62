using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// A font's glyphs and how wide they make a text. The TrueType file is read on the CPU, so texts are
/// measured the same with or without a window; the window turns the atlas into a texture to draw with.
/// Texts are encoded into one reused buffer, so the game's strings reach raylib without a copy on the
/// managed heap; a character the atlas lacks is encoded as the replacement box, since raylib would draw '?'.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Pixel height the glyphs are rendered at; big so scaled-down text stays crisp.</summary>
    public const int AtlasSize = 64;
    private const int Padding = 4;

    /// <summary>Glyphs and their places in the atlas; the texture is the window's to set.</summary>
    public Font Font;
    /// <summary>Letter spacing as a share of the drawn size.</summary>
    public readonly float SpacingRatio;
    // The size glyphs are drawn at, as a share of the size asked for.
    private readonly float sizeRatio;
    /// <summary>The file the glyphs come from; none for raylib's own font.</summary>
    public readonly string? Path;
    /// <summary>The characters asked for that the font does not have, drawn as the replacement.</summary>
    public readonly IReadOnlyList<int> Missing;
    private Image atlas;
    private readonly bool ownsGlyphs;
    // Ascending, for a search per character of a text.
    private readonly int[] held;
    private readonly int replacement;
    private byte[] buffer = new byte[256];

    private FontFace(Font font, Image atlas, float spacingRatio, float sizeRatio, bool ownsGlyphs, string? path, int[] held, int replacement, IReadOnlyList<int> missing)
    {
        Font = font;
        this.atlas = atlas;
        SpacingRatio = spacingRatio;
        this.sizeRatio = sizeRatio;
        this.ownsGlyphs = ownsGlyphs;
        Path = path;
        this.held = held;
        this.replacement = replacement;
        Missing = missing;
    }

    /// <summary>
    /// The glyphs of <paramref name="codepoints"/> (ascending, <see cref="GlyphSet"/>) that a TrueType or
    /// OpenType file has, and a box drawn for the rest; null when the file cannot be read as a font.
    /// </summary>
    public static FontFace? Load(string path, IReadOnlyList<int> codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        if (FontTables.Read(file) is not { } tables) return null;

        var held = new List<int>();
        var missing = new List<int>();
        try
        {
            foreach (int c in codepoints)
                if (c == GlyphSet.Replacement || tables.Has(c)) held.Add(c);
                else missing.Add(c);
            if (!held.Contains(GlyphSet.Replacement)) held.Add(GlyphSet.Replacement);
            held.Sort();
        }
        catch (ArgumentOutOfRangeException) { return null; }

        var codes = held.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* c = codes)
            glyphs = LoadFontData(data, file.Length, AtlasSize, c, codes.Length, FontType.Default);
        if (glyphs == null) return null;
        GlyphInfo* zero = null;
        for (int i = 0; i < codes.Length; i++)
            if (codes[i] == '0') zero = glyphs + i;
        for (int i = 0; i < codes.Length; i++)
        {
            // raylib measures a glyph with no outline, such as a no-break space, as no width at all.
            if (glyphs[i].Image.Data == null) glyphs[i].AdvanceX = tables.Advance(codes[i], AtlasSize);
            if (codes[i] == GlyphSet.Replacement) ReplacementBox.Draw(ref glyphs[i], *zero);
        }

        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codes.Length, AtlasSize, Padding, 0);
        var font = new Font { BaseSize = AtlasSize, GlyphCount = codes.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new FontFace(font, atlas, 0.01f, 1f, ownsGlyphs: true, path, codes, GlyphSet.Replacement, missing);
    }

    /// <summary>
    /// raylib's own small font, for a system with no TrueType font; needs a window. Its letters are wide
    /// and tall for their size, so it is drawn at four fifths of the size asked for, which makes a word
    /// about as wide as in the narrow bold faces the interface is laid out with. It has Latin-1 and no box,
    /// so anything else is drawn as the currency sign, which no text of the game uses.
    /// </summary>
    public static FontFace Builtin(IReadOnlyList<int> codepoints)
    {
        var held = new List<int>();
        for (int c = 32; c <= 255; c++)
            if (c < 127 || c >= 160) held.Add(c);
        var missing = new List<int>();
        foreach (int c in codepoints)
            if (c != GlyphSet.Replacement && held.BinarySearch(c) < 0) missing.Add(c);
        return new FontFace(GetFontDefault(), default, 0.1f, 0.8f, ownsGlyphs: false, null, held.ToArray(), 0xA4, missing);
    }

    /// <summary>
    /// The glyphs drawn into one image, handed once to the window to make its texture from and free; the
    /// face keeps no copy, since it measures from the glyphs' numbers alone.
    /// </summary>
    public Image TakeAtlas()
    {
        var taken = atlas;
        atlas = default;
        return taken;
    }

    /// <summary>Whether the atlas holds a glyph for the character.</summary>
    public bool Holds(int codepoint) => Array.BinarySearch(held, codepoint) >= 0;

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        size *= sizeRatio;
        fixed (byte* p = Encode(text)) return MeasureTextEx(Font, (sbyte*)p, size, size * SpacingRatio);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        size *= sizeRatio;
        fixed (byte* p = Encode(text)) DrawTextEx(Font, (sbyte*)p, topLeft, size, size * SpacingRatio, color);
    }

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int n = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            // A line break stays one: raylib starts the next line at it.
            if (c is >= 32 and < 127 or '\n') buffer[n++] = (byte)c;
            else if (!GlyphSet.Drawn(rune)) continue;
            else if (Holds(c)) n += rune.EncodeToUtf8(buffer.AsSpan(n));
            // A space the font lacks, such as the narrow one between thousands, is still a space.
            else if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator) buffer[n++] = (byte)' ';
            else n += new Rune(replacement).EncodeToUtf8(buffer.AsSpan(n));
        }
        buffer[n] = 0;
        return buffer;
    }

    /// <summary>Frees the glyphs and the atlas; the texture, if any, is the window's to unload.</summary>
    public void Dispose()
    {
        if (!ownsGlyphs || Font.Glyphs == null) return;
        UnloadFontData(Font.Glyphs, Font.GlyphCount);
        MemFree(Font.Recs);
        if (atlas.Data != null) UnloadImage(atlas);
        Font.Glyphs = null;
        Font.Recs = null;
    }
}
