using System.Globalization;
using System.Text;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;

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
    public const int CapMinutes = 1800;

    /// <summary>What one minute away earns before the multipliers, every open runway together.</summary>
    public float NominalPerMinute
    {
        get
        {
            float sum = 0;
            for (int i = 0; i < Runways; i++) sum += Rates[i];
            return sum;
        }
    }

    public string Text(Notation notation)
    {
        var culture = CultureInfo.CurrentCulture;
        var text = new StringBuilder();
        text.Append("Time away: ").Append(Away is { } away ? Span(away) : "unknown").Append('\n');
        if (Reason != AbsenceReason.Paid)
        {
            text.Append("Nothing paid: ").Append(new Absence(0, 0, Reason, 0).ReasonText).Append('\n');
            return text.ToString().TrimEnd();
        }
        text.Append("Minutes counted: ").Append(MinutesCounted.ToString(culture))
            .Append(" (at most ").Append(CapMinutes.ToString(culture)).Append(", 30 h)\n");
        float nominal = 0;
        for (int i = 0; i < Runways; i++)
        {
            float earned = MinutesCounted * Rates[i];
            nominal += earned;
            text.Append("Runway ").Append((i + 1).ToString(culture)).Append(": ")
                .Append(MinutesCounted.ToString(culture)).Append(" min x $").Append(MoneyFormat.Text(Rates[i], notation))
                .Append(" = $").Append(MoneyFormat.Text(earned, notation)).Append('\n');
        }
        float credited = Multiplier * nominal * DoubleCoefficient * StaticVariables.IncomeFactor;
        text.Append('$').Append(MoneyFormat.Text(nominal, notation))
            .Append(" x ").Append(Multiplier.ToString("0.##", culture)).Append(" multiplier")
            .Append(" x ").Append(DoubleCoefficient.ToString("0.##", culture)).Append(" doubled")
            .Append(" x ").Append(StaticVariables.IncomeFactor.ToString(culture)).Append(" = $").Append(MoneyFormat.Text(credited, notation)).Append(" credited\n");
        text.Append("With the advert: $").Append(MoneyFormat.Text(credited * RewardOffer.AdvertFactor, notation)).Append('\n');
        float away4 = Multiplier * NominalPerMinute * DoubleCoefficient * StaticVariables.IncomeFactor;
        text.Append("Away: $").Append(MoneyFormat.Text(away4, notation)).Append(" a minute; in play: $")
            .Append(MoneyFormat.Text((float)LiveRatePerMinute, notation)).Append(" a minute");
        return text.ToString();
    }

    /// <summary>Days, hours and minutes, leaving out the larger units that are zero.</summary>
    public static string Span(TimeSpan span)
    {
        var culture = CultureInfo.CurrentCulture;
        string sign = span < TimeSpan.Zero ? "-" : "";
        if (span < TimeSpan.Zero) span = span.Negate();
        if (span.Days > 0) return string.Create(culture, $"{sign}{span.Days} d {span.Hours} h {span.Minutes} min");
        if (span.Hours > 0) return string.Create(culture, $"{sign}{span.Hours} h {span.Minutes} min");
        if (span.Minutes > 0) return string.Create(culture, $"{sign}{span.Minutes} min {span.Seconds} s");
        return string.Create(culture, $"{sign}{span.Seconds} s");
    }
}
