using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Draws and measures text in the window: the face of the font found for the settings' language, with its
/// atlas as a texture, else raylib's own font. A change of language builds the atlas again, once, before
/// the next text is measured or drawn.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private readonly SkyhubSettings settings;
    private readonly FontFinder finder;
    private readonly FontWarning warning = new(Console.Error);
    private bool stale;

    /// <summary>What measures and draws; the tests measure with a face of the same file.</summary>
    public FontFace Face { get; private set; }

    public TextDrawer(SkyhubSettings settings, FontFinder finder)
    {
        this.settings = settings;
        this.finder = finder;
        Face = Build();
        settings.Changed += Follow;
    }

    /// <summary>The characters a language's texts and numbers are written with, the device's numbers too.</summary>
    public static int[] Glyphs(Language language) =>
        GlyphSet.For(StringTable.AllTexts(language.Culture), language.Culture, CultureInfo.CurrentCulture);

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        if (stale) Rebuild();
        return Face.Measure(text, size);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color)
    {
        if (stale) Rebuild();
        Face.Draw(text, topLeft, size, color);
    }

    /// <summary>Text centred on a point, with a soft shadow under light colours so it reads on any ground.</summary>
    public void DrawCentred(ReadOnlySpan<char> text, Vector2 centre, float size, RColor color)
    {
        var extent = Measure(text, size);
        var topLeft = centre - extent / 2f;
        DrawWithShadow(text, topLeft, size, color);
    }

    public void DrawWithShadow(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color)
    {
        if (color.R + color.G + color.B > 540)
        {
            var offset = new Vector2(0, MathF.Max(1f, size * 0.06f));
            Draw(text, topLeft + offset, size, Colors.WithAlpha(Colors.Shadow, 0.35f * color.A / 255f));
        }
        Draw(text, topLeft, size, color);
    }

    private void Follow(string setting) => stale |= setting == "language";

    private FontFace Build()
    {
        var codes = Glyphs(settings.Language);
        var face = FaceChoice.Best(finder.Candidates(codes, settings.Language.Culture), codes) ?? FontFace.Builtin(codes);
        warning.Tell(face);
        if (face.Path == null) return face;
        var mipmapped = face.TakeAtlas();
        ImageMipmaps(ref mipmapped);
        face.Font.Texture = LoadTextureFromImage(mipmapped);
        UnloadImage(mipmapped);
        SetTextureFilter(face.Font.Texture, TextureFilter.Trilinear);
        return face;
    }

    private void Rebuild()
    {
        stale = false;
        // Draws batched this frame still sample the old atlas.
        Rlgl.DrawRenderBatchActive();
        Release();
        Face = Build();
    }

    private void Release()
    {
        if (Face.Path != null) UnloadTexture(Face.Font.Texture);
        Face.Dispose();
    }

    public void Dispose()
    {
        settings.Changed -= Follow;
        Release();
    }
}
