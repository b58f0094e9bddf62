using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Resources;

namespace Skyhub.Game.Texts;

/// <summary>
/// Every text the player reads, by key, in the language of the thread's UI culture (which the settings
/// set; see <see cref="Settings.SkyhubSettings.Language"/>). The English table is the game's own
/// <c>Texts.resx</c>; each other language is a <c>Texts.CODE.resx</c> beside it, built into a satellite
/// assembly, and a key it lacks reads in English. Texts with values are <see cref="TextPattern"/>s;
/// a text that counts has a "KEY.one" and a "KEY.other" form, chosen by the language's rule.
/// </summary>
public static class StringTable
{
    private const string OneSuffix = ".one";
    private const string OtherSuffix = ".other";

    private static readonly ResourceManager Resources = new("Skyhub.Game.Texts.Texts", typeof(StringTable).Assembly);

    // Each language's texts are read once, whole: a look-up in play is then one dictionary probe.
    private static readonly ConcurrentDictionary<Language, Table> Tables = new();

    /// <summary>The language texts are read in now.</summary>
    public static Language Current => Language.Of(CultureInfo.CurrentUICulture);

    /// <summary>The text <paramref name="key"/> in the current language.</summary>
    public static string Get(string key) => Get(key, Current);

    public static string Get(string key, Language language) =>
        TableOf(language).Texts.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"the string table has no text '{key}'");

    /// <summary>The form of <paramref name="key"/> that goes with <paramref name="count"/> in the current language.</summary>
    public static string Plural(string key, long count) => Plural(key, count, Current);

    public static string Plural(string key, long count, Language language) =>
        TableOf(language).Plurals.TryGetValue(key, out var forms)
            ? language.IsOne(count) ? forms.One : forms.Other
            : throw new KeyNotFoundException($"the string table has no counted text '{key}'");

    /// <summary>
    /// Every text of the table in the language of <paramref name="culture"/> (English for a culture the
    /// table has no language for), patterns with their braces: what a font for that language must draw.
    /// </summary>
    public static IReadOnlyCollection<string> AllTexts(CultureInfo culture) => TableOf(Language.Of(culture)).Texts.Values;

    /// <summary>The keys of the English table, the one every language follows.</summary>
    public static IReadOnlyCollection<string> Keys => TableOf(Language.English).Texts.Keys;

    /// <summary>The keys the language's own file holds, without what it would borrow from English.</summary>
    public static IReadOnlyList<string> OwnKeys(Language language)
    {
        var keys = new List<string>();
        if (Resources.GetResourceSet(language.Culture, createIfNotExists: true, tryParents: false) is { } set)
            foreach (DictionaryEntry e in set) keys.Add((string)e.Key);
        return keys;
    }

    private static Table TableOf(Language language) => Tables.GetOrAdd(language, Read);

    private static Table Read(Language language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        Add(texts, Resources.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false));
        if (language == Language.Pseudo)
            foreach (var key in texts.Keys.ToArray()) texts[key] = PseudoText.Of(texts[key]);
        else if (language != Language.English)
            Add(texts, Resources.GetResourceSet(language.Culture, createIfNotExists: true, tryParents: false));

        var plurals = new Dictionary<string, (string One, string Other)>(StringComparer.Ordinal);
        foreach (var (key, one) in texts)
            if (key.EndsWith(OneSuffix, StringComparison.Ordinal))
            {
                var stem = key[..^OneSuffix.Length];
                plurals[stem] = (one, texts[stem + OtherSuffix]);
            }
        return new Table(texts, plurals);
    }

    private static void Add(Dictionary<string, string> texts, ResourceSet? set)
    {
        if (set == null) return;
        foreach (DictionaryEntry e in set) texts[(string)e.Key] = (string)e.Value!;
    }

    private sealed record Table(Dictionary<string, string> Texts, Dictionary<string, (string One, string Other)> Plurals);
}
