namespace Skyhub.Game.Statistics;

/// <summary>Why a time away paid what it did.</summary>
public enum AbsenceReason
{
    Paid,
    /// <summary>Under three whole minutes pays nothing.</summary>
    TooShort,
    /// <summary>The clock reads earlier than when the game was left.</summary>
    ClockSetBack,
    /// <summary>The time the game was left could not be read.</summary>
    UnreadableSession,
}

/// <summary>
/// One time away: when it ended (Unix seconds), its whole minutes, why, and what its panel credited to
/// the balance (nothing until the player takes it, and nothing if they never do).
/// </summary>
public readonly record struct Absence(double EndedAt, int Minutes, AbsenceReason Reason, double Credited)
{
    /// <summary>Why nothing was paid, as the player reads it in the language in use.</summary>
    public static string Explained(AbsenceReason reason) => Texts.StringTable.Get("Absence." + reason);

    /// <summary>The reason in the words of the driver's dump, which stay English.</summary>
    public string ReasonText => Reason switch
    {
        AbsenceReason.TooShort => "under three minutes",
        AbsenceReason.ClockSetBack => "the clock was set back",
        AbsenceReason.UnreadableSession => "the last session could not be read",
        _ => "paid",
    };
}
