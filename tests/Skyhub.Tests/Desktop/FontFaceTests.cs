/*
 * Checks real font files for three things: which characters a font has, how wide a loaded face
 * measures text, and which of several fonts is chosen for a set of characters. FontconfigCharset
 * gives an independent answer from fc-query, against which the table reader is compared. The tests
 * need the DejaVu files at the fixed folder and a working fc-query, and each face is disposed by
 * the test that loaded it.
 */
using System.Globalization;
using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

/// <summary>The faces of the DejaVu files that CI installs (fonts-dejavu-core), read without a window.</summary>
public class FontFaceTests
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";
    private const string Sans = Folder + "DejaVuSans.ttf", Serif = Folder + "DejaVuSerif.ttf";
    private const int Alef = 0x0627, Ideograph = 0x4E00;

    [Theory]
    [InlineData(Sans)]
    [InlineData(Serif)]
    [InlineData(Folder + "DejaVuSansMono-Bold.ttf")]
    public void FontTablesKnowTheCharactersFontconfigKnows(string path)
    {
        var tables = FontTables.Read(File.ReadAllBytes(path))!;
        var listed = FontconfigCharset(path);
        // The comparison goes both ways, so a character wrongly claimed fails just as a missed one
        // does. It ends at U+2FFF.
        for (int c = 0; c < 0x3000; c++) Assert.True(listed.Contains(c) == tables.Has(c), $"U+{c:X4} in {path}");
    }

    [Fact]
    public void BlankCharactersHaveTheirWidthAndMissingOnesTheBox()
    {
        using var face = FontFace.Load(Sans, GlyphSet.For(new[] { "\u00A0\u202F" }))!;
        float Width(string text) => face.Measure(text, 40f).X;
        // A no-break space is as wide as a space; a narrow one narrower, but not nothing.
        Assert.Equal(Width("1 234"), Width("1\u00A0234"), 0.01f);
        // The margins make the order strict: the narrow space must add over 2 units to the
        // unspaced text, yet stay at least half a unit short of a full space.
        Assert.InRange(Width("1\u202F234"), Width("1234") + 2f, Width("1 234") - 0.5f);
        // raylib would draw '?' for what the atlas lacks; the face draws the box, as wide as a digit.
        Assert.Equal(Width("a0b"), Width("a\uFFFDb"), 0.01f);
        // U+4E00 was not among the characters asked for at loading, so it must be measured as the
        // box.
        Assert.Equal(Width("a0b"), Width("a\u4E00b"), 0.01f);
        Assert.NotEqual(Width("a?b"), Width("a\u4E00b"), 0.01f);
        // Controls and direction marks take no room; a line break is the one control kept (FontLinesTests).
        Assert.Equal(Width("ab"), Width("a\u200E\u0007b"), 0.01f);
    }

    [Fact]
    public void ASpaceTheAtlasLacksIsDrawnAsASpace()
    {
        // The range holds 32 to 126, printable ASCII only, so U+202F is left out and must borrow
        // the plain space's width.
        using var face = FontFace.Load(Sans, Enumerable.Range(32, 95).ToArray())!;
        Assert.False(face.Holds(0x202F));
        Assert.Equal(face.Measure("1 234", 40f).X, face.Measure("1\u202F234", 40f).X, 0.01f);
    }

    [Fact]
    public void TheChoiceIsTheFirstFontWithEveryCharacterElseTheOneMissingFewest()
    {
        var garbage = Path.GetTempFileName();
        File.WriteAllText(garbage, "not a font");
        try
        {
            var arabic = GlyphSet.For(new[] { "\u0627" });
            // The garbage file is passed over without an exception, and Serif, though listed
            // earlier, loses because it lacks the Arabic letter.
            using (var face = FaceChoice.Best(new[] { garbage, Serif, Sans }, arabic)!)
            {
                Assert.Equal(Sans, face.Path);
                Assert.Empty(face.Missing);
            }
            // No listed font has both characters: Serif misses two and Sans one, so Sans wins and
            // reports the ideograph as missing.
            using (var face = FaceChoice.Best(new[] { Serif, Sans }, GlyphSet.For(new[] { "\u4E00\u0627" }))!)
            {
                Assert.Equal(Sans, face.Path);
                Assert.Equal(new[] { Ideograph }, face.Missing);
                Assert.False(face.Holds(Ideograph));
                Assert.True(face.Holds(Alef));
            }
            Assert.Null(FaceChoice.Best(new[] { garbage, Path.Combine(Path.GetTempPath(), "none.ttf") }, arabic));
        }
        finally { File.Delete(garbage); }
    }

    private static HashSet<int> FontconfigCharset(string path)
    {
        var printed = ToolRun.Output("fc-query", new[] { "--format", "%{charset}", path }) ?? throw new Xunit.Sdk.XunitException("fc-query did not run");
        var set = new HashSet<int>();
        foreach (var range in printed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = range.Split('-');
            // Ends are hexadecimal. "20-7e" gives 0x20 to 0x7E, while a lone "e9" splits into one
            // part that serves as both ends.
            int from = int.Parse(ends[0], NumberStyles.HexNumber), to = int.Parse(ends[^1], NumberStyles.HexNumber);
            for (int c = from; c <= to; c++) set.Add(c);
        }
        return set;
    }
}
