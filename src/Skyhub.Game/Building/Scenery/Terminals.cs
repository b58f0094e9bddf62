using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// The terminal building, its front on z = 0 of its parent facing the road and its body reaching back
/// along +z. The style grows with the airport: small windows and an awning, then bands of glass, then a
/// curtain wall, then a barrel-vaulted hall, then twin vaults around a glass atrium.
/// </summary>
public static class Terminals
{
    public const float StoreyHeight = 10f;
    public const float GroundFloor = 14f;

    public static float Height(int storeys) => GroundFloor + (storeys - 1) * StoreyHeight;

    public static void Add(Kit kit, Transform parent, float width, float depth, int storeys, int style)
    {
        var c = kit.Colors;
        float h = Height(storeys);
        kit.Block(parent, new Vector3(0f, 0f, depth / 2f), new Vector3(width + 3f, 1.2f, depth + 3f), c.ConcreteEdge);
        kit.Block(parent, new Vector3(0f, 1.2f, depth / 2f), new Vector3(width, h - 1.2f, depth), style == 0 ? c.WallWarm : c.Wall);

        // The ground floor: glass doors behind a canopy over the entrance.
        kit.Box(parent, new Vector3(0f, 5f, -0.3f), new Vector3(width * 0.86f, 7f, 0.8f), c.Glass);
        float entrance = 18f + style * 6f;
        kit.Box(parent, new Vector3(0f, 4.2f, -1.4f), new Vector3(entrance, 8.4f, 2.2f), c.GlassDeep);
        kit.Box(parent, new Vector3(0f, 9.4f, -3f), new Vector3(entrance + 10f, 1f, 6f), c.Accent);

        if (style < 2) WindowBands(kit, parent, width, storeys, style);
        else CurtainWall(kit, parent, width, h);
        if (style >= 3) Arcade(kit, parent, width, style);
        Roof(kit, parent, width, depth, h, style);
    }

    // Small windows in a row for the first look, long bands of glass for the second.
    private static void WindowBands(Kit kit, Transform parent, float width, int storeys, int style)
    {
        var c = kit.Colors;
        for (int s = 1; s < storeys; s++)
        {
            float y = GroundFloor + (s - 1) * StoreyHeight + StoreyHeight / 2f;
            kit.Box(parent, new Vector3(0f, y, -0.3f), new Vector3(width * 0.92f, 5f, 0.8f), c.GlassDeep);
        }
        if (style == 0)
        {
            // The first terminal's upper wall carries a row of little windows under its flat roof.
            int n = (int)(width / 14f);
            for (int i = 0; i < n; i++)
                kit.Box(parent, new Vector3((i - (n - 1) / 2f) * 14f, 11.6f, -0.25f), new Vector3(6f, 2.2f, 0.6f), c.GlassDeep);
        }
    }

    private static void CurtainWall(Kit kit, Transform parent, float width, float h)
    {
        var c = kit.Colors;
        float glassHeight = h - GroundFloor - 1f;
        kit.Box(parent, new Vector3(0f, GroundFloor + glassHeight / 2f, -0.35f), new Vector3(width * 0.94f, glassHeight, 0.8f), c.Glass);
        int n = (int)(width * 0.94f / 16f);
        for (int i = 0; i <= n; i++)
            kit.Box(parent, new Vector3((i - n / 2f) * 16f, GroundFloor + glassHeight / 2f, -0.9f), new Vector3(1.2f, glassHeight, 0.6f), c.Frame);
        for (float y = GroundFloor + StoreyHeight; y < h - 2f; y += StoreyHeight)
            kit.Box(parent, new Vector3(0f, y, -0.9f), new Vector3(width * 0.94f, 0.8f, 0.6f), c.Frame);
    }

    // The big halls' street front: a canopy the length of the building on white columns, with a
    // coloured fascia on the largest.
    private static void Arcade(Kit kit, Transform parent, float width, int style)
    {
        var c = kit.Colors;
        kit.Box(parent, new Vector3(0f, 12.6f, -3.5f), new Vector3(width * 0.9f, 1.2f, 7f), c.Frame);
        if (style > 3) kit.Box(parent, new Vector3(0f, 13.6f, -7f), new Vector3(width * 0.9f, 2.2f, 0.8f), c.Accent);
        for (float x = -width * 0.44f; x <= width * 0.44f + 1f; x += style > 3 ? 18f : 30f)
            kit.Part(parent, MeshShape.Cylinder, new Vector3(x, 6.2f, -6.4f), new Vector3(1.6f, 12.4f, 1.6f), c.Frame);
    }

    private static void Roof(Kit kit, Transform parent, float width, float depth, float h, int style)
    {
        var c = kit.Colors;
        float overhang = Math.Min(style * 1.8f, 6f);
        kit.Box(parent, new Vector3(0f, h + 0.8f, depth / 2f - overhang / 2f), new Vector3(width + 4f, 1.6f, depth + 4f + overhang), style == 0 ? c.Accent : c.Frame);
        switch (style)
        {
            case 0:
            case 1:
                // Plant on a flat roof, and a sign over the entrance.
                kit.Block(parent, new Vector3(-width * 0.25f, h + 1.6f, depth * 0.6f), new Vector3(14f, 4f, 10f), c.Metal);
                kit.Block(parent, new Vector3(width * 0.22f, h + 1.6f, depth * 0.55f), new Vector3(9f, 3f, 9f), c.Metal);
                kit.Block(parent, new Vector3(0f, h + 1.6f, 2f), new Vector3(36f + style * 14f, 5f, 1.6f), c.Roof);
                break;
            case 2:
                kit.Box(parent, new Vector3(0f, h + 1.7f, depth / 2f), new Vector3(width * 0.8f, 0.4f, depth * 0.55f), c.Roof);
                for (int i = -2; i <= 2; i++)
                    kit.Block(parent, new Vector3(i * width * 0.16f, h + 1.6f, depth * 0.5f), new Vector3(10f, 2.5f, depth * 0.3f), c.Glass);
                break;
            case 3:
                kit.Lying(parent, new Vector3(0f, h + 1.6f, depth / 2f), depth * 0.82f, width * 0.86f, alongX: true, c.Roof);
                break;
            default:
                kit.Lying(parent, new Vector3(-width * 0.26f, h + 1.6f, depth / 2f), depth * 0.8f, width * 0.4f, alongX: true, c.Roof);
                kit.Lying(parent, new Vector3(width * 0.26f, h + 1.6f, depth / 2f), depth * 0.8f, width * 0.4f, alongX: true, c.Roof);
                kit.Block(parent, new Vector3(0f, h + 1.6f, depth / 2f), new Vector3(width * 0.1f, depth * 0.42f, depth * 0.6f), c.Glass);
                kit.Block(parent, new Vector3(0f, h + 1.6f + depth * 0.42f, depth / 2f), new Vector3(width * 0.12f, 1.2f, depth * 0.66f), c.Frame);
                break;
        }
    }
}
