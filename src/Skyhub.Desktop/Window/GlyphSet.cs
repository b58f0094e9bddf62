using System.Globalization;
using System.Text;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The characters an atlas must hold for one language: every character of its texts, printable ASCII (digits,
/// the standard notation's letters, paths and typed names), the characters the cultures write numbers with,
/// the spaces .NET puts between thousands, and the replacement box drawn for anything else.
/// </summary>
public static class GlyphSet
{
    /// <summary>Drawn in place of a character the atlas lacks; the face draws its own box for it.</summary>
    public const int Replacement = 0xFFFD;

    /// <summary>The codepoints in ascending order, each once.</summary>
    /// <param name="cultures">Whose numbers are shown: the language's and the device's.</param>
    public static int[] For(IEnumerable<string> texts, params CultureInfo[] cultures)
    {
        var set = new SortedSet<int> { Replacement };
        for (int c = 32; c <= 126; c++) set.Add(c);
        foreach (var text in texts) Add(set, text);
        foreach (var culture in cultures)
        {
            var f = culture.NumberFormat;
            // .NET writes ASCII digits in every culture; what differs is around them.
            foreach (var s in new[] { f.NumberGroupSeparator, f.NumberDecimalSeparator, f.NegativeSign, f.PositiveSign, f.PercentSymbol, f.NaNSymbol, f.PositiveInfinitySymbol, f.NegativeInfinitySymbol })
                Add(set, s);
        }
        var codes = new int[set.Count];
        set.CopyTo(codes);
        return codes;
    }

    /// <summary>Whether the character has a shape or a width; controls and the invisible direction marks have neither.</summary>
    public static bool Drawn(Rune rune) => !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;

    private static void Add(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (Drawn(rune)) set.Add(rune.Value);
    }
}
