/*
 * Checks how a font file is searched for and how a missing font or glyph is reported. Finder
 * builds a FontFinder whose fc-match is a function returning canned answers, and whose search
 * folder is a temporary one that Font fills. Each query's arguments land in the asked list, so
 * tests can check both the candidates and what was asked to get them. xUnit makes a new instance
 * for each test, so folder and list start empty, and Dispose deletes the folder.
 */
using System.Globalization;
using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public sealed class FontFinderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("skyhub-fonts").FullName;
    private readonly List<string[]> asked = new();
    private static readonly int[] Codes = { 0x20, 0x21, 0x22, 0xE9, 0x202F };

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Creates an empty file, with its parent folders, and returns its full path. The finder is
    /// thus tested on names and existence, not on font contents.
    /// </summary>
    private string Font(string name)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        return path;
    }

    // A stand-in for fc-match: the family query answers the first text, the charset query the second.
    private FontFinder Finder(string? family, string? charset, params string[] known) => new((program, args) =>
    {
        Assert.Equal("fc-match", program);
        asked.Add(args.ToArray());
        return args[^1].Contains(":charset=") ? charset : family;
    }, known, root);

    [Fact]
    public void FontconfigsFamilyPickComesFirstThenItsPickForTheCharactersThenTheKnownPathsThenAnyTtf()
    {
        // The missing path is never created, so it must drop out of the candidates; a is also
        // passed as a known path, yet is expected only once.
        string a = Font("a.ttf"), b = Font("b.otf"), known = Font("k/known.ttf"), missing = Path.Combine(root, "gone.ttf");
        var finder = Finder(a + "\n0\n", b + "\n0\n", missing, known, a);
        Assert.Equal(new[] { a, b, known }, finder.Candidates(Codes, CultureInfo.GetCultureInfo("fr-FR")).ToArray());
        Assert.Equal(FontFinder.Families + ":bold:lang=fr", asked[0][^1]);
        // Neighbouring codes fold into a range and lone ones stand alone, in lowercase
        // hexadecimal: 0x20, 0x21, 0x22 become 20-22, then e9 and 202f.
        Assert.Equal(FontFinder.Families + ":bold:lang=fr:charset=20-22 e9 202f", asked[1][^1]);
        Assert.Equal(new[] { "--format", "%{file}\n%{index}\n" }, asked[0][..^1]);

        // The family pick is taken without asking again when it has every character.
        asked.Clear();
        // First takes a single candidate, and only one query is recorded, so the charset query
        // must not run before a caller goes past the family pick.
        Assert.Equal(a, finder.Candidates(Codes, CultureInfo.InvariantCulture).First());
        Assert.Single(asked);
        // The invariant culture has no language to name, so the pattern carries no lang part.
        Assert.Equal(FontFinder.Families + ":bold", asked[0][^1]);
    }

    [Theory]
    [InlineData(null)]                      // fc-match not installed, or it failed
    [InlineData("")]
    [InlineData("relative/a.ttf\n0\n")]
    [InlineData("/nowhere/a.ttf\n0\n")]
    [InlineData("{root}/c.ttc\n2\n")]       // not the collection's first font, the one raylib reads
    [InlineData("{root}/c.ttc\n")]
    public void AnAnswerThatIsNoReadableFirstFontIsPassedOver(string? printed)
    {
        // The collection really exists, so its two cases are refused for the index, 2 or absent,
        // and not for a missing file.
        Font("c.ttc");
        var finder = Finder(printed?.Replace("{root}", root), printed?.Replace("{root}", root));
        // Then the first *.ttf under the folder by name, whatever the case of its ending.
        Font("b/z.ttf");
        var a = Font("a/Sans.TTF");
        Font("a/notes.txt");
        Assert.Equal(new[] { a }, finder.Candidates(Codes, CultureInfo.InvariantCulture).ToArray());
    }

    [Fact]
    public void NoFontAnywhereGivesNoCandidate()
    {
        var finder = new FontFinder((_, _) => null, new[] { Path.Combine(root, "missing.ttf") }, Path.Combine(root, "nowhere"));
        Assert.Empty(finder.Candidates(Codes, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheSystemsFirstCandidateIsAnExistingFile()
    {
        var found = FontFinder.Find();
        // Null is accepted, so this also passes on a machine without fonts.
        Assert.True(found == null || File.Exists(found));
    }

    [Fact]
    public void AMissingFontOrGlyphIsToldOnceAcrossRebuilds()
    {
        var errors = new StringWriter();
        var warning = new FontWarning(errors);
        using var face = FontFace.Load("/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf", GlyphSet.For(new[] { "\u0627\u4E00" }))!;
        warning.Tell(face);
        warning.Tell(face);
        var builtin = FontFace.Builtin(GlyphSet.For(Array.Empty<string>()));
        warning.Tell(builtin);
        warning.Tell(builtin);
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Four calls leave two lines: one naming both characters the Serif file lacks, one for the
        // built-in font.
        Assert.Equal(2, lines.Length);
        Assert.Contains("U+0627, U+4E00", lines[0]);
        Assert.Contains("no TrueType font", lines[1]);
    }
}
