using System.Numerics;

namespace Skyhub.Platform.UI;

/// <summary>One drag event: where the pointer is and how far it moved since the last one, both in
/// reference canvas pixels with y up.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 Delta);
