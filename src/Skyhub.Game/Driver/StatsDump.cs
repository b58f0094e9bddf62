using Skyhub.Game.Statistics;

namespace Skyhub.Game.Driver;

/// <summary>
/// The statistics ledger as one JSON line: what each source credited since the statistics began, and the
/// records, with every level reached in order of level (the play time it took and the play time it was reached at).
/// </summary>
public static class StatsDump
{
    public static string Write(Platform.Objects.Scene scene)
    {
        var ledger = scene.FindObjectOfType<IncomeLedger>() ?? throw new ScriptException("the scene keeps no statistics");
        return JsonLine.Write(w =>
        {
            w.WriteStartObject("sources");
            for (int s = 0; s < IncomeSources.Count; s++) w.WriteNumber(IncomeSources.Names[s], ledger.Total((IncomeSource)s));
            w.WriteEndObject();
            w.WriteStartObject("records");
            w.WriteNumber("playSeconds", Math.Round(ledger.PlaySeconds, 3));
            w.WriteNumber("awaySeconds", ledger.AwaySeconds);
            w.WriteNumber("bestMinute", ledger.BestMinute);
            w.WriteNumber("passengers", ledger.Passengers);
            w.WriteNumber("fastestLevelSeconds", Math.Round(ledger.FastestLevelSeconds, 3));
            w.WriteStartArray("levels");
            for (int l = 0; l < ledger.Levels.Count; l++)
            {
                var time = ledger.Levels[l];
                w.WriteStartObject();
                w.WriteNumber("level", time.Level);
                w.WriteNumber("seconds", Math.Round(time.Seconds, 3));
                w.WriteNumber("reachedAt", Math.Round(time.ReachedAt, 3));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("ratePerMinute", ledger.RatePerMinute());
            w.WriteStartArray("absences");
            for (int a = 0; a < ledger.AbsencesKept; a++)
            {
                var absence = ledger.Absences[a];
                w.WriteStartObject();
                w.WriteNumber("minutes", absence.Minutes);
                w.WriteString("reason", absence.ReasonText);
                w.WriteNumber("credited", absence.Credited);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        });
    }
}
