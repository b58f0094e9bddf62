using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Texts;

/// <summary>Marks a label that shows one table text as it stands, so a new language can rewrite it.</summary>
public sealed partial class TableText : Component
{
    public string Key = "";
}
