using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// The finish of a raised apron where passengers wait: paving in two tones over the top, a darker lip
/// and plinth along the side that faces the runway and the camera, and a yellow line where waiting stops.
/// </summary>
public static class ApronTrim
{
    private const float Tile = 20f;

    public static void Add(Kit kit, Transform? parent, Vector3 centre, Vector3 size)
    {
        var c = kit.Colors;
        float top = centre.Y + size.Y / 2f, front = centre.Z - size.Z / 2f;
        var at = parent ?? kit.Group("ApronTrim", null, Vector3.Zero);
        kit.Box(at, new Vector3(centre.X, top - 0.7f, front - 0.25f), new Vector3(size.X + 0.6f, 1.4f, 0.6f), c.ConcreteEdge);
        kit.Box(at, new Vector3(centre.X, 2.2f, front - 0.2f), new Vector3(size.X + 0.4f, 4.4f, 0.5f), c.Steel);
        kit.Box(at, new Vector3(centre.X, top + 0.04f, front + 2.6f), new Vector3(size.X - 4f, 0.08f, 0.9f), c.Yellow);
        int across = (int)(size.X / Tile), deep = (int)((size.Z - 4f) / Tile + 0.5f);
        float tileDepth = (size.Z - 4f) / deep;
        for (int i = 0; i < across; i++)
            for (int j = (i & 1); j < deep; j += 2)
                kit.Box(at, new Vector3(centre.X - size.X / 2f + (i + 0.5f) * Tile, top + 0.02f, front + 4f + (j + 0.5f) * tileDepth),
                    new Vector3(Tile - 0.6f, 0.06f, tileDepth - 0.6f), c.PlatformTile);
    }
}
