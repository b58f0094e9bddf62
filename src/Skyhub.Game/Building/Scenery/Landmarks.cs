/*
 * Builds two independent landmarks straight under the given parent, each measured from a foot
 * point at ground level. The hotel grows with its floor count, while the fuel farm has a fixed
 * size.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>The big airport's extras: a hotel by the terminal and the fuel farm.</summary>
public static class Landmarks
{
    public static void Hotel(Kit kit, Transform parent, Vector3 foot, int floors)
    {
        var c = kit.Colors;
        // Five floors give 41. The last window band is centred at h - 5, so changing the 7 here
        // means changing the band spacing below too.
        float h = 6f + floors * 7f;
        kit.Block(parent, foot, new Vector3(46f, h, 30f), c.WallWarm);
        for (int f = 0; f < floors; f++)
            kit.Box(parent, foot + new Vector3(0f, 8f + f * 7f, -15.2f), new Vector3(42f, 3.6f, 0.8f), c.GlassDeep);
        kit.Box(parent, foot + new Vector3(0f, 3f, -15.8f), new Vector3(20f, 5f, 2f), c.Glass);
        kit.Block(parent, foot + new Vector3(0f, h, 0f), new Vector3(48f, 1.4f, 32f), c.Frame);
        kit.Block(parent, foot + new Vector3(0f, h + 1.4f, -12f), new Vector3(22f, 5f, 1.4f), c.Accent);
    }

    public static void FuelFarm(Kit kit, Transform parent, Vector3 foot)
    {
        var c = kit.Colors;
        kit.Box(parent, foot + new Vector3(0f, 0.6f, 0f), new Vector3(64f, 1.2f, 30f), c.ConcreteEdge);
        for (int i = 0; i < 3; i++)
        {
            // Tanks stand at x = -20, 0 and 20; being 16 wide, they leave gaps of 4. Each starts
            // at 1.2, the slab's top, and the pipe runs clear in front of them.
            var at = foot + new Vector3(-20f + i * 20f, 0f, 0f);
            kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 6.2f, 0f), new Vector3(16f, 10f, 16f), c.Wall);
            kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 11.4f, 0f), new Vector3(16.4f, 0.8f, 16.4f), c.Accent);
            kit.Part(parent, MeshShape.Cone, at + new Vector3(0f, 12.8f, 0f), new Vector3(15f, 2.4f, 15f), c.Metal);
        }
        kit.Lying(parent, foot + new Vector3(0f, 2f, -10f), 1.2f, 60f, alongX: true, c.Steel);
    }
}
