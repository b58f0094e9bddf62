/*
 * Fixes the text of money amounts for each notation and language, from hand-written strings and,
 * for the short form, from a second version of the rule run on random floats. The text depends on
 * the language in force, so a LanguageScope is opened before any formatting and lasts to the end
 * of the test. Amounts are single-precision floats, so the long expected numbers are the digits
 * the float really holds, not those of the literal.
 */
using System.Globalization;
using Skyhub.Game;
using Skyhub.Game.Settings;

namespace Skyhub.Tests.Game.Shared;

public sealed class MoneyFormatTests
{
    [Theory]
    [InlineData(1234567f, Notation.Standard, "en", "1.23M")]
    [InlineData(1234567f, Notation.Scientific, "en", "1.23e6")]
    [InlineData(1234567f, Notation.Engineering, "en", "1.23e6")]
    [InlineData(12345678f, Notation.Engineering, "en", "12.35e6")]
    [InlineData(1234567f, Notation.Names, "en", "1.23 million")]
    [InlineData(1234567f, Notation.Full, "en", "1,234,567")]
    [InlineData(1234567f, Notation.Standard, "de", "1,23M")]
    [InlineData(1234567f, Notation.Scientific, "de", "1,23e6")]
    [InlineData(12345678f, Notation.Engineering, "de", "12,35e6")]
    [InlineData(1234567f, Notation.Names, "de", "1,23 Millionen")]
    [InlineData(1234567f, Notation.Standard, "fr", "1,23M")]
    [InlineData(1234567f, Notation.Full, "fr", "1\u202F234\u202F567")]
    [InlineData(1234567f, Notation.Names, "es", "1,23 millones")]
    [InlineData(2.5e27f, Notation.Standard, "pt-BR", "2,50 O")]
    [InlineData(1234567f, Notation.Full, "pt-BR", "1.234.567")]
    [InlineData(1234567f, Notation.Full, "de", "1.234.567")]
    [InlineData(1000f, Notation.Scientific, "en", "1.00e3")]
    [InlineData(1000f, Notation.Names, "en", "1.00 thousand")]
    [InlineData(1000f, Notation.Full, "en", "1,000")]
    [InlineData(1234f, Notation.Engineering, "en", "1.23e3")]
    [InlineData(123456f, Notation.Engineering, "en", "123.46e3")]
    [InlineData(123456f, Notation.Scientific, "en", "1.23e5")]
    [InlineData(2.5e27f, Notation.Standard, "en", "2.50 O")]
    [InlineData(2.5e27f, Notation.Names, "en", "2.50 octillion")]
    [InlineData(1e15f, Notation.Names, "en", "1.00 quadrillion")]
    [InlineData(2e38f, Notation.Standard, "en", "200.00U")]
    [InlineData(2e38f, Notation.Scientific, "en", "2.00e38")]
    [InlineData(float.MaxValue, Notation.Engineering, "en", "340.28e36")]
    [InlineData(float.MaxValue, Notation.Names, "en", "340.28 undecillion")]
    [InlineData(float.MaxValue, Notation.Full, "en", "340,282,346,638,528,859,811,704,183,484,516,925,440")]
    [InlineData(1234.75f, Notation.Full, "en", "1,235")]
    [InlineData(0f, Notation.Scientific, "en", "0.00")]
    [InlineData(999.5f, Notation.Engineering, "en", "999.50")]
    [InlineData(999.5f, Notation.Full, "de", "999,50")]
    [InlineData(999.999f, Notation.Names, "en", "1000.00")]
    [InlineData(-0.004f, Notation.Full, "en", "0.00")]
    [InlineData(-5000f, Notation.Scientific, "en", "-5000.00")]
    [InlineData(-5000f, Notation.Full, "en", "-5000.00")]
    public void WritesEachNotation(float value, Notation notation, string culture, string text)
    {
        // The scope must be held in a variable: it is undone when the method ends, and the next
        // row may use another language.
        using var _ = new LanguageScope(culture);
        // Below 1000 every notation writes plain money with two decimals, and so it does for
        // negatives: -5000 stays -5000.00. From 1000 on, Engineering keeps the exponent a multiple
        // of three, so 12345678 is 12.35e6, and Full drops the decimals, so 1234.75 is 1,235. The
        // size is judged before rounding, which is why 999.999 gives 1000.00 and not 1.00
        // thousand. -0.004 must lose its minus sign.
        Assert.Equal(text, MoneyFormat.Text(value, notation));
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("de-DE")]
    [InlineData("ar-EG")]
    public void EnglishMoneyIsTheSameWhateverTheDevicesCulture(string device)
    {
        using var _ = new LanguageScope("en");
        // French and German write a decimal comma, so a formatter that used the device's culture
        // would give 1,23M here. The second scope needs another name because _ is a real variable
        // in a using declaration.
        using var __ = new CultureScope(device);
        // The expected texts follow the order of the enum's values, so a notation added or moved
        // changes this list and the ones in the test below.
        Assert.Equal(new[] { "1.23M", "1.23e6", "1.23e6", "1.23 million", "1,234,567" },
            Enum.GetValues<Notation>().Select(n => MoneyFormat.Text(1234567f, n)).ToArray());
    }

    [Theory]
    [InlineData(3, "1000.00", "1000.00", "1000.00", "1000.00")]
    [InlineData(6, "1000.00K", "1.00e6", "1.00 million", "1,000,000")]
    [InlineData(9, "1000.00M", "1.00e9", "1.00 billion", "999,999,936")]
    [InlineData(12, "1000.00B", "1.00e12", "1.00 trillion", "999,999,930,368")]
    [InlineData(15, "1000.00T", "1.00e15", "1.00 quadrillion", "999,999,919,882,240")]
    [InlineData(18, "1000.00q", "1.00e18", "1.00 quintillion", "999,999,915,587,272,704")]
    [InlineData(21, "1000.00Q", "1.00e21", "1.00 sextillion", "999,999,949,672,133,165,056")]
    [InlineData(24, "1000.00s", "1.00e24", "1.00 septillion", "999,999,941,790,833,817,157,632")]
    [InlineData(27, "1000.00S", "1.00e27", "1.00 octillion", "999,999,914,697,178,458,896,728,064")]
    [InlineData(30, "1000.00 O", "1.00e30", "1.00 nonillion", "999,999,939,489,602,493,962,365,435,904")]
    [InlineData(33, "1000.00N", "1.00e33", "1.00 decillion", "999,999,917,124,474,831,091,725,703,839,744")]
    [InlineData(36, "1000.00d", "1.00e36", "1.00 undecillion", "999,999,882,462,153,731,101,078,006,664,265,728")]
    public void TheFloatBelowEachThresholdRoundsUpIntoTheNextUnit(int power, string standard, string engineering, string names, string full)
    {
        using var _ = new LanguageScope("en");
        // The largest float under the threshold, read without regard to the device's culture. For
        // power 6 it is 999999.9375: Standard picks K before rounding and writes 1000.00K, while
        // the others carry over to 1.00e6 and 1.00 million. Floats near a billion lie 64 apart,
        // which gives 999,999,936 for power 9.
        float below = MathF.BitDecrement(float.Parse("1e" + power, CultureInfo.InvariantCulture));
        // Scientific and Engineering share one expected text, since at powers that are multiples
        // of three they write the same exponent.
        Assert.Equal(new[] { standard, engineering, engineering, names, full },
            Enum.GetValues<Notation>().Select(n => MoneyFormat.Text(below, n)).ToArray());
    }

    [Theory]
    [InlineData(float.NaN, "en", "NaN")]
    [InlineData(float.PositiveInfinity, "en", "∞U")]
    [InlineData(float.NegativeInfinity, "en", "-∞")]
    [InlineData(float.NaN, "de", "NaN")]
    public void NanAndInfinityReadTheSameInEveryNotation(float value, string culture, string text)
    {
        using var _ = new LanguageScope(culture);
        // Positive infinity passes the highest threshold and is still infinite after the division,
        // so it gets that suffix, U. NaN fails each comparison and negative infinity lies below
        // every threshold, so both stay bare.
        foreach (var n in Enum.GetValues<Notation>()) Assert.Equal(text, MoneyFormat.Text(value, n));
    }

    [Fact]
    public void StandardIsTheShortMoneyTextOnRandomFloats()
    {
        using var _ = new LanguageScope("en");
        // The seed is fixed, so a failure comes back with the same value on the next run.
        var random = new Random(7);
        // Taken once, outside the loop: stack memory is freed only when the method returns, so
        // taking it for each of the 100,000 values would use up the stack.
        Span<char> written = stackalloc char[MoneyFormat.MaxLength];
        for (int i = 0; i < 100_000; i++)
        {
            // Every bit pattern: tiny, huge, negative, NaN and infinity all turn up.
            float value = BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31));
            string expected = ShortMoneyByTheRule(value);
            Assert.Equal(expected, MoneyFormat.Text(value, Notation.Standard));
            // Write returns how many characters it wrote. The buffer still holds the end of
            // earlier, longer texts, so only that many may be compared.
            Assert.Equal(expected, written[..MoneyFormat.Write(value, Notation.Standard, written)].ToString());
        }
    }

    // The rule as written: the first threshold reached decides; divide in single precision, two decimals, the suffix.
    private static string ShortMoneyByTheRule(float money)
    {
        // F2 would write a tiny negative or a negative zero as -0.00, so those become plain zero
        // first.
        if (money <= 0f && money >= -0.005f) money = 0f;
        (float threshold, string suffix)[] steps =
        {
            (1e36f, "U"), (1e33f, "d"), (1e30f, "N"), (1e27f, " O"), (1e24f, "S"), (1e21f, "s"),
            (1e18f, "Q"), (1e15f, "q"), (1e12f, "T"), (1e9f, "B"), (1e6f, "M"), (1e3f, "K"),
        };
        // The steps must run from the largest down. 2.5e27 reaches the threshold 1e27 first and
        // gives "2.50 O"; starting from the small end it would stop at K.
        foreach (var (threshold, suffix) in steps)
            if (money >= threshold) return (money / threshold).ToString("F2", CultureInfo.CurrentUICulture) + suffix;
        // Reached by amounts below 1000, by all negatives and by NaN, none of which takes a
        // suffix.
        return money.ToString("F2", CultureInfo.CurrentUICulture);
    }
}
