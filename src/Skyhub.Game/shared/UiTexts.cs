namespace Skyhub.Game;

/// <summary>
/// The interface's texts that carry figures, together and with their values named (see
/// <see cref="TextPattern"/>), ready for a string table. Money values come with their "$" in the pattern.
/// </summary>
public static class UiTexts
{
    /// <summary>On the level bar: what has been earned toward the level's target.</summary>
    public const string LevelBar = "${amount} / ${target}";
}
