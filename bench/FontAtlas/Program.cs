using System.Diagnostics;
using System.Globalization;
using Skyhub.Desktop.Window;
using Skyhub.Game.Texts;

// One JSON line per atlas: its glyphs, its image's size and bytes (two bytes a pixel, grey and alpha; the
// window's texture adds a third for its mipmaps), and the median and slowest of 20 builds, from finding the
// font (fc-match) to the packed image. "ascii" is the atlas of codepoints 32 to 126 the window used to build.
const int runs = 20;
var font = FontFinder.Find() ?? throw new InvalidOperationException("no TrueType font on this system");
Measure("ascii", () => FontFace.Load(font, Enumerable.Range(32, 95).ToArray())!);
foreach (var language in Language.All.Append(Language.Pseudo))
    Measure(language.Code, () =>
    {
        var codes = TextDrawer.Glyphs(language);
        return FaceChoice.Best(FontFinder.System.Candidates(codes, language.Culture), codes)!;
    });

static void Measure(string name, Func<FontFace> build)
{
    build().Dispose();
    var ms = new double[runs];
    FontFace? face = null;
    for (int i = 0; i < runs; i++)
    {
        face?.Dispose();
        var watch = Stopwatch.StartNew();
        face = build();
        ms[i] = watch.Elapsed.TotalMilliseconds;
    }
    Array.Sort(ms);
    var atlas = face!.TakeAtlas();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{{\"atlas\":\"{name}\",\"font\":\"{Path.GetFileName(face.Path)}\",\"glyphs\":{face.Font.GlyphCount},\"missing\":{face.Missing.Count},\"width\":{atlas.Width},\"height\":{atlas.Height},\"imageMb\":{atlas.Width * atlas.Height * 2 / 1048576.0:F1},\"medianMs\":{ms[runs / 2]:F1},\"maxMs\":{ms[^1]:F1}}}"));
    Raylib_cs.Raylib.UnloadImage(atlas);
    face.Dispose();
}
