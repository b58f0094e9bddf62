using System.Globalization;
using System.Text;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Finds TrueType fonts on the system as desktop programs do, through fontconfig; the game ships none of its
/// own. Narrow bold faces come first: the interface leaves about 40 reference pixels a character for a
/// 72-pixel balance. The candidates come best first: fontconfig's pick of those families, then its pick of
/// a face with every character the language needs, then the known paths, then any *.ttf.
/// </summary>
public sealed class FontFinder
{
    public const string Families = "Liberation Sans,DejaVu Sans Condensed,DejaVu Sans,Noto Sans,sans-serif";

    /// <summary>Where the usual distributions put those faces, for a system without fontconfig's tools.</summary>
    public static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    };

    /// <summary>The system's: fc-match, the known paths, /usr/share/fonts.</summary>
    public static readonly FontFinder System = new(ToolRun.Output, KnownPaths, "/usr/share/fonts");

    private readonly Func<string, IReadOnlyList<string>, string?> run;
    private readonly IReadOnlyList<string> knownPaths;
    private readonly string searchRoot;

    /// <param name="run">Runs a program with its arguments and gives what it printed, or null when it could not run or failed.</param>
    public FontFinder(Func<string, IReadOnlyList<string>, string?> run, IReadOnlyList<string> knownPaths, string searchRoot)
    {
        this.run = run;
        this.knownPaths = knownPaths;
        this.searchRoot = searchRoot;
    }

    /// <summary>The font files to try for these characters in this language, best first, each once; read lazily, so fontconfig is asked again only when its first pick falls short.</summary>
    public IEnumerable<string> Candidates(IReadOnlyList<int> codepoints, CultureInfo language)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        string pattern = Families + ":bold";
        if (language.Name.Length > 0) pattern += ":lang=" + language.TwoLetterISOLanguageName;
        foreach (var query in new[] { pattern, pattern + ":charset=" + Charset(codepoints) })
            if (Matched(query) is { } file && seen.Add(file)) yield return file;
        foreach (var path in knownPaths)
            if (File.Exists(path) && seen.Add(path)) yield return path;
        if (FirstTtf(searchRoot) is { } any && seen.Add(any)) yield return any;
    }

    /// <summary>The first candidate for ASCII in English: what the window draws with on this machine, for tests that measure as it does.</summary>
    public static string? Find() => System.Candidates(GlyphSet.For(Array.Empty<string>()), CultureInfo.InvariantCulture).FirstOrDefault();

    // fc-match prints its best match even when nothing is close; a face in the middle of a collection or a
    // variable font's named instance is not the file's first font, which is the one raylib reads.
    private string? Matched(string pattern)
    {
        var printed = run("fc-match", new[] { "--format", "%{file}\n%{index}\n", pattern });
        if (printed == null) return null;
        var lines = printed.Split('\n');
        if (lines.Length < 2 || lines[1].Trim() != "0") return null;
        var file = lines[0].Trim();
        return Path.IsPathRooted(file) && File.Exists(file) ? file : null;
    }

    /// <summary>fontconfig's charset value: hexadecimal codepoints and ranges, "20-7e a0 202f".</summary>
    public static string Charset(IReadOnlyList<int> ascending)
    {
        var text = new StringBuilder();
        for (int i = 0; i < ascending.Count; i++)
        {
            int start = ascending[i];
            while (i + 1 < ascending.Count && ascending[i + 1] == ascending[i] + 1) i++;
            if (text.Length > 0) text.Append(' ');
            text.Append(start.ToString("x", CultureInfo.InvariantCulture));
            if (ascending[i] != start) text.Append('-').Append(ascending[i].ToString("x", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The first *.ttf under the folder by name, or null.</summary>
    public static string? FirstTtf(string searchRoot)
    {
        if (!Directory.Exists(searchRoot)) return null;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        string? best = null;
        foreach (var file in Directory.EnumerateFiles(searchRoot, "*.ttf", options))
            if (best == null || string.CompareOrdinal(file, best) < 0) best = file;
        return best;
    }
}
