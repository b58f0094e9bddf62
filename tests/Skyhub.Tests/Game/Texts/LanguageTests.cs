/*
 * Checks how the game settles on a language: from the desktop's environment variables, from a
 * culture, or from the player's pick in the settings file. The first two must end in a language
 * the table has, with English as the fallback. The plural rule of each language is checked here as
 * well, since counted texts depend on it.
 */
using System.Globalization;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Texts;

public sealed class LanguageTests
{
    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, and null or empty counts as not set. The first one
    /// set decides alone: ja_JP before fr_FR gives English, not French.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", null, null, "fr")]
    [InlineData(null, "de_AT.UTF-8", "fr_FR.UTF-8", "de")]
    [InlineData(null, null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, "pt_PT@euro", "pt-BR")]
    [InlineData(null, null, "es_MX", "es")]
    [InlineData("", "", "de_DE", "de")]
    [InlineData("ja_JP.UTF-8", null, "fr_FR.UTF-8", "en")]
    [InlineData("C", null, "fr_FR.UTF-8", "en")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, null, "en")]
    public void TheDesktopsLanguageIsTheFirstVariableSetAndEnglishForOneTheTableLacks(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, Language.FromEnvironment(name => variables[name]).Code);
    }

    [Theory]
    [InlineData("fr-CA", "fr")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("de", "de")]
    [InlineData("ja-JP", "en")]
    [InlineData("", "en")]
    [InlineData("qps-ploc", "qps-ploc")]
    public void ACultureReadsInTheLanguageItDescendsFrom(string culture, string code) =>
        Assert.Equal(code, Language.Of(CultureInfo.GetCultureInfo(culture)).Code);

    /// <summary>
    /// French and Brazilian Portuguese treat 0 as singular, the other languages tested only 1.
    /// </summary>
    [Theory]
    [InlineData("en", 0, false)]
    [InlineData("en", 1, true)]
    [InlineData("en", 2, false)]
    [InlineData("de", 0, false)]
    [InlineData("es", 1, true)]
    [InlineData("fr", 0, true)]
    [InlineData("fr", 1, true)]
    [InlineData("fr", 2, false)]
    [InlineData("pt-BR", 0, true)]
    [InlineData("pt-BR", 21, false)]
    public void EachLanguageCountsByItsOwnRule(string code, long count, bool one) =>
        Assert.Equal(one, Language.Find(code)!.IsOne(count));

    [Fact]
    public void APickedLanguageIsKeptAndSystemFollowsTheDesktopAgain()
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        var (settings, _) = SkyhubSettingsFile.Load(path);
        Assert.False(settings.LanguagePicked);

        Assert.Null(settings.Set("language", "de"));
        Assert.Same(Language.German.Culture, CultureInfo.CurrentUICulture);
        // Loading the file anew proves that Set has already written the pick.
        var (again, _) = SkyhubSettingsFile.Load(path);
        Assert.Equal(("de", true), (again.ValueOf("language"), again.LanguagePicked));

        Assert.Null(again.Set("language", "system"));
        // Compared with the real environment, so the test holds on a desktop of any language.
        Assert.Equal(Language.FromEnvironment(), again.Language);
        Assert.Equal("system", SkyhubSettingsFile.Load(path).Settings.ValueOf("language"));
    }
}
