/*
 * Turns the figures of one time away into the text a player reads, in the language and culture in
 * use. The values are fixed when the record is made, and nothing here credits money or changes
 * state. Text writes the time away through Span, then either the reason nothing was paid or the
 * whole sum, runway by runway. Its closing line uses NominalPerMinute to set the rate away beside
 * the rate in play.
 */
using System.Globalization;
using System.Text;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Texts;

namespace Skyhub.Game.Statistics;

/// <summary>
/// How the offline earnings were worked out, line by line, so a player can check them: the time away,
/// the minutes counted against the 30-hour cap, each runway's minutes times its rate, the multipliers to
/// what a collect credits, and the rate away against the rate in play.
/// </summary>
public sealed record OfflineDetails(
    TimeSpan? Away, AbsenceReason Reason, int MinutesCounted, float[] Rates, int Runways,
    float Multiplier, float DoubleCoefficient, double LiveRatePerMinute)
{
    /// <summary>
    /// Thirty hours of sixty minutes. Here it is only printed: MinutesCounted is not clamped to it,
    /// so the caller must pass minutes already capped.
    /// </summary>
    public const int CapMinutes = 1800;

    /// <summary>What one minute away earns before the multipliers, every open runway together.</summary>
    public float NominalPerMinute
    {
        // Summed anew at each read over the first Runways entries, so Rates must hold at least
        // that many.
        get
        {
            float sum = 0;
            for (int i = 0; i < Runways; i++) sum += Rates[i];
            return sum;
        }
    }

    public string Text(Notation notation)
    {
        var culture = StringTable.Current.Culture;
        var text = new StringBuilder();
        text.Append(TextPattern.Fill(StringTable.Get("Details.Away"), "time", Away is { } away ? Span(away) : StringTable.Get("Details.Unknown"))).Append('\n');
        // An unpaid absence ends after its reason; TrimEnd drops the line break left behind it.
        if (Reason != AbsenceReason.Paid)
        {
            text.Append(TextPattern.Fill(StringTable.Get("Details.Unpaid"), "reason", Absence.Explained(Reason))).Append('\n');
            return text.ToString().TrimEnd();
        }
        string counted = MinutesCounted.ToString(culture);
        text.Append(TextPattern.Fill(StringTable.Get("Details.Counted"), "minutes", counted, "cap", CapMinutes.ToString(culture))).Append('\n');
        float nominal = 0;
        for (int i = 0; i < Runways; i++)
        {
            float earned = MinutesCounted * Rates[i];
            nominal += earned;
            text.Append(TextPattern.Fill(StringTable.Get("Details.Runway"), ("runway", (i + 1).ToString(culture)), ("minutes", counted),
                ("rate", MoneyFormat.Text(Rates[i], notation)), ("earned", MoneyFormat.Text(earned, notation)))).Append('\n');
        }
        // With 200 minutes, rates 4 and 40, a multiplier of 1.5 and no doubling, nominal is 8800
        // and credited is 1.5 * 8800 * 1 * 4 = 52800.
        float credited = Multiplier * nominal * DoubleCoefficient * StaticVariables.IncomeFactor;
        text.Append(TextPattern.Fill(StringTable.Get("Details.Credited"), ("nominal", MoneyFormat.Text(nominal, notation)),
            ("multiplier", Multiplier.ToString("0.##", culture)), ("doubled", DoubleCoefficient.ToString("0.##", culture)),
            ("factor", StaticVariables.IncomeFactor.ToString(culture)), ("credited", MoneyFormat.Text(credited, notation)))).Append('\n');
        text.Append(TextPattern.Fill(StringTable.Get("Details.Advert"), "amount", MoneyFormat.Text(credited * RewardOffer.AdvertFactor, notation))).Append('\n');
        // The same multipliers on a single minute: rates 4 and 40 at 1.5 give 264, which over 200
        // minutes is the 52800 credited.
        float away4 = Multiplier * NominalPerMinute * DoubleCoefficient * StaticVariables.IncomeFactor;
        text.Append(TextPattern.Fill(StringTable.Get("Details.Rates"), "away", MoneyFormat.Text(away4, notation), "play", MoneyFormat.Text((float)LiveRatePerMinute, notation)));
        return text.ToString();
    }

    /// <summary>Days, hours and minutes, leaving out the larger units that are zero.</summary>
    public static string Span(TimeSpan span)
    {
        var culture = StringTable.Current.Culture;
        string sign = span < TimeSpan.Zero ? "-" : "";
        // The sign is kept apart and the span made positive, since the unit tests below look for
        // parts above zero: minus 90 seconds reads as "-" before 1 minute and 30 seconds.
        if (span < TimeSpan.Zero) span = span.Negate();
        string days = span.Days.ToString(culture), hours = span.Hours.ToString(culture);
        string minutes = span.Minutes.ToString(culture), seconds = span.Seconds.ToString(culture);
        return sign + (span.Days > 0 ? TextPattern.Fill(StringTable.Get("Span.Days"), ("days", days), ("hours", hours), ("minutes", minutes))
            : span.Hours > 0 ? TextPattern.Fill(StringTable.Get("Span.Hours"), "hours", hours, "minutes", minutes)
            : span.Minutes > 0 ? TextPattern.Fill(StringTable.Get("Span.Minutes"), "minutes", minutes, "seconds", seconds)
            : TextPattern.Fill(StringTable.Get("Span.Seconds"), "seconds", seconds));
    }
}
