using System.Globalization;

namespace Skyhub.Game.Texts;

/// <summary>
/// A language the player can read the game in: its code as <c>settings.json</c> and the driver write it,
/// the culture its numbers follow, and how it counts.
/// </summary>
public sealed class Language
{
    public static readonly Language English = new("en", zeroIsOne: false);
    public static readonly Language German = new("de", zeroIsOne: false);
    public static readonly Language French = new("fr", zeroIsOne: true);
    public static readonly Language Spanish = new("es", zeroIsOne: false);
    public static readonly Language BrazilianPortuguese = new("pt-BR", zeroIsOne: true);

    /// <summary>The languages the table is translated into, in the order the settings row cycles through them.</summary>
    public static readonly Language[] All = { English, German, French, Spanish, BrazilianPortuguese };

    /// <summary>
    /// Not for players: every English text accented, longer by two fifths and in brackets, so a layout too
    /// tight for a longer language, or a text that never went through the table, shows at a glance.
    /// </summary>
    public static readonly Language Pseudo = new("qps-ploc", zeroIsOne: false);

    public string Code { get; }
    /// <summary>The culture the language's numbers are written in; also the culture its resources are found by.</summary>
    public CultureInfo Culture { get; }

    // French and Brazilian Portuguese say "0 avion", as they say "1 avion"; the others count 0 as many.
    private readonly bool zeroIsOne;

    private Language(string code, bool zeroIsOne)
    {
        Code = code;
        Culture = CultureInfo.GetCultureInfo(code);
        this.zeroIsOne = zeroIsOne;
    }

    /// <summary>Whether <paramref name="count"/> takes the language's "one" form; every other count takes "other".</summary>
    public bool IsOne(long count) => count == 1 || (zeroIsOne && count == 0);

    /// <summary>The language with this code, the pseudo-language's included, or null.</summary>
    public static Language? Find(string code)
    {
        if (code == Pseudo.Code) return Pseudo;
        foreach (var language in All)
            if (language.Code == code) return language;
        return null;
    }

    /// <summary>The language whose culture this is or descends from; English for any other.</summary>
    public static Language Of(CultureInfo culture)
    {
        foreach (var language in All)
            if (ReferenceEquals(language.Culture, culture)) return language;
        if (culture.Name.Equals(Pseudo.Code, StringComparison.OrdinalIgnoreCase)) return Pseudo;
        return Matching(culture.Name) ?? English;
    }

    /// <summary>
    /// The language the desktop asks for, as other programs read it: the first of LC_ALL, LC_MESSAGES and
    /// LANG that is set ("pt_BR.UTF-8"), English for a language the table does not have, or none.
    /// </summary>
    public static Language FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value)
                return Matching(value) ?? English;
        return English;
    }

    public static Language FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    // "de_AT.UTF-8", "fr-CA", "pt_PT@euro": the language part decides; Portuguese of any country reads
    // Brazilian Portuguese more easily than English.
    private static Language? Matching(string locale)
    {
        int end = locale.IndexOfAny(new[] { '_', '-', '.', '@' });
        var language = end < 0 ? locale : locale[..end];
        foreach (var l in All)
            if (l.Culture.TwoLetterISOLanguageName.Equals(language, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    /// <summary>The language's name as its speakers write it, for the settings row.</summary>
    public string Name => StringTable.Get("Language.Name", this);

    public override string ToString() => Code;
}
