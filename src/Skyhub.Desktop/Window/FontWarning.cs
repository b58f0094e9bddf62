using System.Globalization;
using System.Text;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Tells on standard error, once, that the window draws without a font or without some characters: a
/// rebuild for another language names only what was not named before, so nothing is said twice.
/// </summary>
public sealed class FontWarning
{
    private readonly TextWriter output;
    private readonly HashSet<int> named = new();
    private bool noFontSaid;

    public FontWarning(TextWriter output) => this.output = output;

    public void Tell(FontFace face)
    {
        if (face.Path == null)
        {
            if (noFontSaid) return;
            noFontSaid = true;
            output.WriteLine("skyhub: no TrueType font found through fontconfig (fc-match) or under /usr/share/fonts; texts are drawn in raylib's small built-in font. Install fonts-dejavu-core for the game's own look.");
            return;
        }
        var line = new StringBuilder();
        foreach (int c in face.Missing)
            if (named.Add(c)) line.Append(line.Length == 0 ? "" : ", ").Append(CultureInfo.InvariantCulture, $"U+{c:X4}");
        if (line.Length > 0)
            output.WriteLine($"skyhub: the font {face.Path} has no glyph for {line}, drawn as an empty box; no other font on this system has them all. Install fonts-dejavu-core or fonts-noto-core.");
    }
}
