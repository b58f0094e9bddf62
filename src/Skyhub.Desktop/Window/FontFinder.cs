namespace Skyhub.Desktop.Window;

/// <summary>
/// Finds a TrueType font on the system; the game ships none of its own. Narrow bold faces come first:
/// the interface leaves about 40 reference pixels a character for a 72-pixel balance.
/// </summary>
public static class FontFinder
{
    public static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    };

    public static string? Find() => Find(KnownPaths, "/usr/share/fonts");

    /// <summary>The first known path that exists, else the first *.ttf under the folder by name, else null.</summary>
    public static string? Find(IReadOnlyList<string> knownPaths, string searchRoot)
    {
        foreach (var path in knownPaths)
            if (File.Exists(path)) return path;
        if (!Directory.Exists(searchRoot)) return null;

        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        string? best = null;
        foreach (var file in Directory.EnumerateFiles(searchRoot, "*.ttf", options))
            if (best == null || string.CompareOrdinal(file, best) < 0) best = file;
        return best;
    }
}
