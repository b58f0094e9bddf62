using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>Marks the root of a widget tree; widgets draw in tree order, later ones on top.</summary>
public sealed partial class Canvas : Component
{
    public int SortOrder;
}
