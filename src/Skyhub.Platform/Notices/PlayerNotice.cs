using Skyhub.Platform.Input;

namespace Skyhub.Platform.Notices;

/// <summary>
/// A message for the player from below the game, which has no string table: the table's key and the
/// values its pattern names, for the game to put into the player's language, and the English text the
/// log and standard error write.
/// </summary>
public sealed record PlayerNotice(string Key, string Text, params (string Name, string Value)[] Values)
{
    public override string ToString() => Text;
}
