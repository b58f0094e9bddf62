namespace Skyhub.Game;

/// <summary>
/// The interface's texts that carry figures, together and with their values named (see
/// <see cref="TextPattern"/>), ready for a string table. Money values come with their "$" in the pattern.
/// </summary>
public static class UiTexts
{
    /// <summary>On the level bar: what has been earned toward the level's target.</summary>
    public const string LevelBar = "${amount} / ${target}";
    /// <summary>On a tutorial hint that asks for taps: how many so far of how many it takes.</summary>
    public const string HintCount = "{count} of {total}";
    /// <summary>On a buy button set to more than one level: how many levels a press buys.</summary>
    public const string BulkCaption = "UPGRADE x{count}";
    /// <summary>A price on a button.</summary>
    public const string Price = "${price}";
    /// <summary>On the prestige reset: the income multiplier now and after the reset.</summary>
    public const string ResetIncome = "Income x{now} to x{next}, for good";
    /// <summary>On the prestige reset: the runway's first upgrade after it.</summary>
    public const string ResetPrice = "Level 2 then costs ${price}";
}
