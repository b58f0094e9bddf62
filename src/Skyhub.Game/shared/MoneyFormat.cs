using System.Globalization;
using Skyhub.Game.Settings;

namespace Skyhub.Game;

/// <summary>
/// The one writer of money on screen, in the notation it is given, for every part of the game that shows
/// money, down to a save's preview. Below 1000, and for NaN and the infinities, every notation writes what
/// the standard short form writes: the same two decimals.
/// </summary>
public static class MoneyFormat
{
    /// <summary>Room for any float in any notation: 39 digits with their separators, a sign, a point, two decimals and a suffix.</summary>
    public const int MaxLength = 64;

    private static readonly float[] StandardThresholds =
        { 1e36f, 1e33f, 1e30f, 1e27f, 1e24f, 1e21f, 1e18f, 1e15f, 1e12f, 1e9f, 1e6f, 1e3f };

    private static readonly string[] StandardSuffixes =
        { "U", "d", "N", " O", "S", "s", "Q", "q", "T", "B", "M", "K" };

    // Short-scale names of each power of a thousand from 10^3; floats end below 10^39.
    private static readonly string[] Names =
    {
        " thousand", " million", " billion", " trillion", " quadrillion", " quintillion", " sextillion",
        " septillion", " octillion", " nonillion", " decillion", " undecillion",
    };

    private static readonly double[] PowersOfTen = MakePowers();

    /// <summary>The names of the standard letters, for the legend shown over money.</summary>
    public static readonly (string Letter, string Name)[] StandardLetters =
    {
        ("K", "thousand, 10^3"), ("M", "million, 10^6"), ("B", "billion, 10^9"), ("T", "trillion, 10^12"),
        ("q", "quadrillion, 10^15"), ("Q", "quintillion, 10^18"), ("s", "sextillion, 10^21"), ("S", "septillion, 10^24"),
        ("O", "octillion, 10^27"), ("N", "nonillion, 10^30"), ("d", "decillion, 10^33"), ("U", "undecillion, 10^36"),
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
        var culture = CultureInfo.CurrentCulture;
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
                string name = Names[e3 / 3 - 1];
                name.AsSpan().CopyTo(into[n..]);
                return n + name.Length;
            }
        }
    }

    /// <summary>The short form: two decimals and a thousands suffix.</summary>
    private static int WriteStandard(float money, Span<char> into)
    {
        var culture = CultureInfo.CurrentCulture;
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
