/*
 * Checks that the set of code points chosen for the font atlas covers what will be drawn.
 * GlyphSet.For joins the characters of the given texts with those a culture writes numbers with,
 * and the tests look for both. The last test goes through TextDrawer.Glyphs instead, the set that
 * MeasuringFont also loads its face with.
 */
using System.Globalization;
using Skyhub.Desktop.Window;
using Skyhub.Game.Texts;

namespace Skyhub.Tests.Desktop;

public class GlyphSetTests
{
    public static TheoryData<string, string, int[], int[]> Cases() => new()
    {
        // text, culture, held, not held
        { "RÉGLAGES Ingénieur", "fr-FR", new[] { 0xC9, 0xE9 }, new[] { 0xC8 } },
        { "Über Größe", "de-DE", new[] { 0xDC, 0xF6, 0xDF }, Array.Empty<int>() },
        { "Ação não", "pt-BR", new[] { 0xE7, 0xE3 }, Array.Empty<int>() },
        { "Prix : 12\u00A0€", "fr-FR", new[] { 0x20AC, 0xA0 }, Array.Empty<int>() },
        { "Preis", "de-DE", Array.Empty<int>(), new[] { 0xA0, 0x202F } },
        // A character beyond the first plane is one codepoint, not two halves.
        { "\U0001F6EB", "en", new[] { 0x1F6EB }, new[] { 0xD83D, 0xDEEB } },
        // Controls and direction marks draw nothing, so they are never missing from a font.
        { "a\tb\n\u200Ec\u200F", "en", Array.Empty<int>(), new[] { 9, 10, 0x200E, 0x200F } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void HoldsEveryDrawnCharacterOfTheTexts(string text, string culture, int[] held, int[] notHeld)
    {
        var set = GlyphSet.For(new[] { text }, CultureInfo.GetCultureInfo(culture));
        foreach (int c in held) Assert.Contains(c, set);
        // The exclusions keep the set small: É is held for "RÉGLAGES", but its neighbour È is not,
        // as no text shows it.
        foreach (int c in notHeld) Assert.DoesNotContain(c, set);
        // Always: printable ASCII for digits, letters and typed text, and the box.
        for (int c = 32; c <= 126; c++) Assert.Contains(c, set);
        Assert.Contains(GlyphSet.Replacement, set);
        // The set must equal its own sorted, duplicate-free copy, so it has to come out in
        // ascending order with each code once.
        Assert.Equal(set.Distinct().Order(), set);
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("de-DE")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    [InlineData("ar-EG")]
    public void HoldsEveryCharacterTheCultureWritesABalanceWith(string culture)
    {
        var c = CultureInfo.GetCultureInfo(culture);
        var set = GlyphSet.For(Array.Empty<string>(), c);
        // No text is given, so separators and symbols must come from the culture. The large figure
        // brings group separators, the negative one the minus and decimal signs, and the last two
        // the culture's words or signs for NaN and infinity.
        foreach (var money in new[] { 1234568.0, -98765.4321, double.NaN, double.PositiveInfinity })
            foreach (var format in new[] { "N0", "F2", "P1" })
                foreach (var rune in money.ToString(format, c).EnumerateRunes())
                    if (GlyphSet.Drawn(rune)) Assert.Contains(rune.Value, set);
    }

    [Fact]
    public void HoldsEveryTextOfEveryLanguage()
    {
        foreach (var language in Language.All)
        {
            // Fails when a translation gains a character that the language's atlas would lack.
            var set = TextDrawer.Glyphs(language);
            foreach (var text in StringTable.AllTexts(language.Culture))
                foreach (var rune in text.EnumerateRunes())
                    if (GlyphSet.Drawn(rune)) Assert.Contains(rune.Value, set);
        }
    }
}
