using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// An open car park of rows of bays along x, two rows facing each other across each aisle, about three
/// bays in four taken; and a car park of several decks.
/// </summary>
public static class ParkingLots
{
    private const float Bay = 6.5f;
    private const float RowDepth = 11f;
    private const float Aisle = 10f;

    /// <summary>The open lot's size for its bays, so plans can place it.</summary>
    public static Vector2 Size(int bays, int rowPairs) => new(bays * Bay + 8f, rowPairs * (2f * RowDepth + Aisle) + 6f);

    public static void Open(Kit kit, Transform parent, Vector3 centre, int bays, int rowPairs, int seed)
    {
        var c = kit.Colors;
        var size = Size(bays, rowPairs);
        kit.Box(parent, centre + new Vector3(0f, 0.12f, 0f), new Vector3(size.X, 0.24f, size.Y), c.Asphalt);
        float x0 = centre.X - bays * Bay / 2f;
        float z = centre.Z - size.Y / 2f + 3f;
        for (int pair = 0; pair < rowPairs; pair++)
        {
            for (int side = 0; side < 2; side++)
            {
                float rowZ = z + RowDepth / 2f + side * (RowDepth + Aisle);
                for (int b = 0; b <= bays; b++)
                    kit.Box(parent, new Vector3(x0 + b * Bay, 0.28f, rowZ), new Vector3(0.45f, 0.08f, RowDepth - 1f), c.Paint);
                for (int b = 0; b < bays; b++)
                {
                    if (Taken(seed, pair * 2 + side, b))
                        Cars.Add(kit, parent, new Vector3(x0 + (b + 0.5f) * Bay, 0.3f, rowZ), alongX: false, c.Cars[(b * 7 + pair * 3 + side * 5 + seed) % c.Cars.Length]);
                }
            }
            z += 2f * RowDepth + Aisle;
        }
        Lamps.Add(kit, parent, centre + new Vector3(-size.X / 2f + 1f, 0f, -size.Y / 2f + 1f), 12f, 2f);
        Lamps.Add(kit, parent, centre + new Vector3(size.X / 2f - 1f, 0f, -size.Y / 2f + 1f), 12f, 2f);
    }

    /// <summary>A car park of <paramref name="decks"/> open decks on columns, cars on every deck.</summary>
    public static void Decks(Kit kit, Transform parent, Vector3 centre, int bays, int decks, int seed)
    {
        var c = kit.Colors;
        var size = Size(bays, 1);
        const float deckHeight = 6.5f;
        for (int d = 0; d <= decks; d++)
        {
            float y = d * deckHeight;
            kit.Box(parent, centre + new Vector3(0f, y + 0.6f, 0f), new Vector3(size.X, 1.2f, size.Y), d == 0 ? c.Asphalt : c.Concrete);
            if (d > 0) kit.Box(parent, centre + new Vector3(0f, y + 1.9f, -size.Y / 2f + 0.4f), new Vector3(size.X, 1.4f, 0.8f), c.ConcreteEdge);
            if (d == decks) break;
            for (int b = 0; b < bays; b += 2)
            {
                if (!Taken(seed, d, b)) continue;
                float x = centre.X - bays * Bay / 2f + (b + 0.5f) * Bay;
                Cars.Add(kit, parent, new Vector3(x, y + 1.2f, centre.Z - size.Y / 4f), alongX: false, c.Cars[(b + d * 3 + seed) % c.Cars.Length]);
                Cars.Add(kit, parent, new Vector3(x + Bay, y + 1.2f, centre.Z + size.Y / 4f), alongX: false, c.Cars[(b + d * 5 + seed + 2) % c.Cars.Length]);
            }
        }
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -size.X / 2f + 1f : size.X / 2f - 1f;
            float z = (i & 2) == 0 ? -size.Y / 2f + 1f : size.Y / 2f - 1f;
            kit.Block(parent, centre + new Vector3(x, 0f, z), new Vector3(2f, decks * deckHeight, 2f), c.ConcreteEdge);
        }
        // The ramp tower at one end, with a sign on top.
        kit.Block(parent, centre + new Vector3(size.X / 2f + 5f, 0f, 0f), new Vector3(10f, decks * deckHeight + 4f, 14f), c.Wall);
        kit.Block(parent, centre + new Vector3(size.X / 2f + 5f, decks * deckHeight + 4f, 0f), new Vector3(7f, 4f, 1.5f), c.Roof);
    }

    // Three bays in four, in a pattern that looks scattered rather than striped.
    private static bool Taken(int seed, int row, int bay) => ((uint)(bay * 5 + row * 11 + seed * 3 + 1) * 2654435761u >> 28) % 4 != 0;
}
