using System.Globalization;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;

namespace Skyhub.Game;

/// <summary>
/// The one writer of money on screen, in the notation it is given, for every part of the game that shows
/// money, down to a save's preview. Below 1000, and for NaN and the infinities, every notation writes what
/// the standard short form writes: the same two decimals. Figures follow the language in use (see
/// <see cref="StringTable"/>), not the device: the standard letters stay, the separators are the
/// language's, and the names of the Names notation are the table's.
/// </summary>
public static class MoneyFormat
{
    /// <summary>Room for any float in any notation: 39 digits with their separators, a sign, a point, two decimals and a suffix.</summary>
    public const int MaxLength = 64;

    private static readonly float[] StandardThresholds =
        { 1e36f, 1e33f, 1e30f, 1e27f, 1e24f, 1e21f, 1e18f, 1e15f, 1e12f, 1e9f, 1e6f, 1e3f };

    private static readonly string[] StandardSuffixes =
        { "U", "d", "N", " O", "S", "s", "Q", "q", "T", "B", "M", "K" };

    // The table's keys of the short-scale name of each power of a thousand from 10^3 (" thousand" in
    // English, its blank included); floats end below 10^39.
    private static readonly string[] Names =
    {
        "Money.Name3", "Money.Name6", "Money.Name9", "Money.Name12", "Money.Name15", "Money.Name18", "Money.Name21",
        "Money.Name24", "Money.Name27", "Money.Name30", "Money.Name33", "Money.Name36",
    };

    private static readonly double[] PowersOfTen = MakePowers();

    /// <summary>The standard letters with the table's key of what each stands for, for the legend shown over money.</summary>
    public static readonly (string Letter, string Name)[] StandardLetters =
    {
        ("K", "Money.Letter3"), ("M", "Money.Letter6"), ("B", "Money.Letter9"), ("T", "Money.Letter12"),
        ("q", "Money.Letter15"), ("Q", "Money.Letter18"), ("s", "Money.Letter21"), ("S", "Money.Letter24"),
        ("O", "Money.Letter27"), ("N", "Money.Letter30"), ("d", "Money.Letter33"), ("U", "Money.Letter36"),
    };

    public static string Text(float money, Notation notation)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(money, notation, text)]);
    }

    /// <summary>Writes the money text into <paramref name="into"/> and returns its length, making no string.</summary>
    public static int Write(float money, Notation notation, Span<char> into)
    {
        if (notation == Notation.Standard || !(money >= 1000f) || float.IsInfinity(money)) return WriteStandard(money, into);
        var culture = StringTable.Current.Culture;
        double value = money;
        switch (notation)
        {
            case Notation.Full:
                value.TryFormat(into, out int digits, "N0", culture);
                return digits;
            case Notation.Scientific:
            {
                int n = Mantissa(value, 1, into, culture, out int exponent);
                return n + Exponent(exponent, into[n..]);
            }
            default:
            {
                int n = Mantissa(value, 3, into, culture, out int e3);
                if (notation == Notation.Engineering) return n + Exponent(e3, into[n..]);
                string name = StringTable.Get(Names[e3 / 3 - 1]);
                name.AsSpan().CopyTo(into[n..]);
                return n + name.Length;
            }
        }
    }

    /// <summary>The short form: two decimals and a thousands suffix.</summary>
    private static int WriteStandard(float money, Span<char> into)
    {
        var culture = StringTable.Current.Culture;
        // Negative zero and anything that rounds to zero would read "-0.00". The float nearest -0.005 lies
        // just above it and still rounds to zero; the next one down gives -0.01.
        if (money <= 0f && money >= -0.005f) money = 0f;
        for (int i = 0; i < StandardThresholds.Length; i++)
        {
            // Written as "not reached" so NaN, which reaches no threshold, reads "NaN" and not "NaNU".
            if (!(money >= StandardThresholds[i])) continue;
            (money / StandardThresholds[i]).TryFormat(into, out int n, "F2", culture);
            StandardSuffixes[i].AsSpan().CopyTo(into[n..]);
            return n + StandardSuffixes[i].Length;
        }
        money.TryFormat(into, out int written, "F2", culture);
        return written;
    }

    // Writes value / 10^e with two decimals, e a multiple of step chosen so the written figure has at most
    // step digits before the separator; a figure that rounds up to 10 (or 1000) moves to the next power.
    private static int Mantissa(double value, int step, Span<char> into, CultureInfo culture, out int exponent)
    {
        int e = 0;
        while (e + 1 < PowersOfTen.Length && PowersOfTen[e + 1] <= value) e++;
        e -= e % step;
        int fraction = 2 + culture.NumberFormat.NumberDecimalSeparator.Length;
        while (true)
        {
            (value / PowersOfTen[e]).TryFormat(into, out int n, "F2", culture);
            if (n - fraction <= step || e + step >= PowersOfTen.Length)
            {
                exponent = e;
                return n;
            }
            e += step;
        }
    }

    private static int Exponent(int exponent, Span<char> into)
    {
        into[0] = 'e';
        exponent.TryFormat(into[1..], out int n, default, CultureInfo.InvariantCulture);
        return n + 1;
    }

    private static double[] MakePowers()
    {
        var p = new double[40];
        for (int i = 0; i < p.Length; i++) p[i] = double.Parse("1e" + i, CultureInfo.InvariantCulture);
        return p;
    }
}
