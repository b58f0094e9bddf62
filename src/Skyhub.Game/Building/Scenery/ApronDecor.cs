/*
 * Builds static furniture for the waiting apron out of the kit's simple shapes. ForLook furnishes
 * a whole terminal look: it picks a set by index, turns world places into the look's coordinates
 * and hands them to the piece methods, which can also be called on their own. Each piece takes the
 * point its foot stands on, in the parent's coordinates, and stacks its shapes upward from there.
 * Nothing is kept or returned; the shapes hang under the given parent and are hidden or shown with
 * it.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// Furniture for the raised apron where passengers wait, clear of the first runway's queue: benches and
/// planters, then departure boards, a kiosk with tables under umbrellas, flags, a shade canopy and a
/// fountain as the airport grows. Placed by world x along the apron's top.
/// </summary>
public static class ApronDecor
{
    /// <summary>
    /// The apron slab rises from the ground to the passengers' height, so its top is the floor for
    /// the furniture.
    /// </summary>
    private static float Top => AirportLayout.PassengerHeight;

    /// <summary>
    /// Box takes a centre, so the 1.8 high legs sit at 0.9 to reach the ground, and the seat, from
    /// 1.5 to 2.3, overlaps their tops. The backrest is on the +z side, which turns the bench
    /// toward the runway and the camera.
    /// </summary>
    public static void Bench(Kit kit, Transform parent, Vector3 at)
    {
        var c = kit.Colors;
        kit.Box(parent, at + new Vector3(0f, 1.9f, 0f), new Vector3(11f, 0.8f, 3.6f), c.Trunk);
        kit.Box(parent, at + new Vector3(0f, 3.6f, 1.6f), new Vector3(11f, 2.6f, 0.6f), c.Trunk);
        kit.Box(parent, at + new Vector3(-4.5f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 3.2f), c.Steel);
        kit.Box(parent, at + new Vector3(4.5f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 3.2f), c.Steel);
    }

    public static void Planter(Kit kit, Transform parent, Vector3 at, float size)
    {
        // Block stands on its point instead of being centred on it, so the tub's rim and the
        // bush's foot are both at 2.6.
        kit.Block(parent, at, new Vector3(size, 2.6f, size), kit.Colors.ConcreteEdge);
        Trees.Add(kit, parent, at + new Vector3(0f, 2.6f, 0f), size * 0.55f, Trees.Kind.Bush);
        kit.Part(parent, MeshShape.Sphere, at + new Vector3(size * 0.25f, 3.2f, -size * 0.25f), new Vector3(2f, 1.6f, 2f), kit.Colors.Flowers);
    }

    /// <summary>A departures board on a post, its face tipped up toward the camera, rows of times in colour.</summary>
    public static void Board(Kit kit, Transform parent, Vector3 at)
    {
        var c = kit.Colors;
        kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 4f, 0f), new Vector3(1.2f, 8f, 1.2f), c.Steel);
        var face = kit.Group("Board", parent, at + new Vector3(0f, 10.5f, 0f));
        // About 31.5 degrees around x brings the lower edge forward. The bars below are children
        // of the face, so they tilt with it.
        face.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.55f);
        kit.Box(face, Vector3.Zero, new Vector3(18f, 8f, 1f), c.RoofDark);
        for (int row = 0; row < 4; row++)
        {
            // The slab's front is at -0.5 and the bars run from -0.65 to -0.45: proud enough to be
            // seen, with no surface shared that could flicker. Four rows step from 2.6 down to
            // -2.8, inside the slab's half height of 4.
            kit.Box(face, new Vector3(-3f, 2.6f - row * 1.8f, -0.55f), new Vector3(10f, 0.8f, 0.2f), c.Paint);
            kit.Box(face, new Vector3(6f, 2.6f - row * 1.8f, -0.55f), new Vector3(3f, 0.8f, 0.2f), row % 2 == 0 ? c.Yellow : c.Leaf);
        }
    }

    public static void Kiosk(Kit kit, Transform parent, Vector3 at)
    {
        var c = kit.Colors;
        kit.Block(parent, at, new Vector3(14f, 9f, 9f), c.Wall);
        kit.Box(parent, at + new Vector3(0f, 4.5f, -4.6f), new Vector3(10f, 3.6f, 0.4f), c.GlassDeep);
        kit.Box(parent, at + new Vector3(0f, 8.2f, -6f), new Vector3(16f, 0.6f, 5f), c.Accent);
        kit.Box(parent, at + new Vector3(0f, 10.2f, 0f), new Vector3(10f, 2.4f, 1f), c.Yellow);
        // The step of 2 skips the middle, giving one table on either side, in front of the awning.
        for (int i = -1; i <= 1; i += 2) Umbrella(kit, parent, at + new Vector3(i * 13f, 0f, -12f), i < 0 ? c.Accent : c.Roof);
    }

    private static void Umbrella(Kit kit, Transform parent, Vector3 at, Material cloth)
    {
        var c = kit.Colors;
        kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 1.6f, 0f), new Vector3(4.4f, 0.5f, 4.4f), c.Paint);
        kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 4.5f, 0f), new Vector3(0.4f, 9f, 0.4f), c.Steel);
        kit.Part(parent, MeshShape.Cone, at + new Vector3(0f, 9f, 0f), new Vector3(11f, 2.6f, 11f), cloth);
    }

    public static void Flags(Kit kit, Transform parent, Vector3 at, int count)
    {
        var c = kit.Colors;
        for (int i = 0; i < count; i++)
        {
            var foot = at + new Vector3(i * 9f, 0f, 0f);
            kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, 9f, 0f), new Vector3(0.5f, 18f, 0.5f), c.Paint);
            // Half the flag's width plus a sliver sets it beside its pole, not across it. Stepping
            // by 3 gives neighbours different colours, and the remainder keeps any count within
            // the palette.
            kit.Box(parent, foot + new Vector3(2.6f, 15.6f, 0f), new Vector3(5f, 3.2f, 0.3f), c.Cars[(i * 3 + 1) % c.Cars.Length]);
        }
    }

    /// <summary>A pergola of white slats on slim columns, high enough to walk under; its shade falls in stripes.</summary>
    public static void Canopy(Kit kit, Transform parent, Vector3 at, float width, float depth)
    {
        var c = kit.Colors;
        for (int s = -1; s <= 1; s += 2)
            kit.Box(parent, at + new Vector3(0f, 14.6f, s * (depth / 2f - 2f)), new Vector3(width, 1.2f, 1.2f), c.Frame);
        // Slats rest on the beams, whose tops are at 15.2. They are 1.6 wide every 4.5, which
        // leaves the gaps that stripe the shade.
        for (float x = -width / 2f + 1f; x <= width / 2f; x += 4.5f)
            kit.Box(parent, at + new Vector3(x, 15.6f, 0f), new Vector3(1.6f, 0.8f, depth), c.Frame);
        // Three steps span the width less 6, so posts stand 3 in from both ends: for width 52 at
        // -23, -7.67, 7.67 and 23. The bound lies 1 past the last post to absorb rounding. Width
        // must exceed 6, or the step is not positive and the loop cannot end.
        for (float x = -width / 2f + 3f; x <= width / 2f - 2f; x += width / 3f - 2f)
            for (int s = -1; s <= 1; s += 2)
                kit.Part(parent, MeshShape.Cylinder, at + new Vector3(x, 7.5f, s * (depth / 2f - 2f)), new Vector3(1.2f, 15f, 1.2f), c.Steel);
    }

    public static void Fountain(Kit kit, Transform parent, Vector3 at)
    {
        var c = kit.Colors;
        kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 1.2f, 0f), new Vector3(22f, 2.4f, 22f), c.ConcreteEdge);
        // The basin is a solid disc, so the water has to top it, at 2.7 against 2.4, to be
        // visible; its smaller radius leaves the rim showing.
        kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 1.5f, 0f), new Vector3(19f, 2.4f, 19f), c.Glass);
        kit.Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 3.4f, 0f), new Vector3(4f, 4f, 4f), c.ConcreteEdge);
        kit.Part(parent, MeshShape.Cone, at + new Vector3(0f, 7f, 0f), new Vector3(5f, 4.4f, 5f), c.Paint);
    }

    /// <summary>
    /// The furniture of one look, richer with each; <paramref name="look"/> is its index. What a narrow
    /// window shows of the apron, right of the first runway's queue, changes with every look.
    /// </summary>
    public static void ForLook(Kit kit, Transform parent, int look, Vector3 worldToLocal)
    {
        float z = AirportLayout.ApronZ;
        // The offset is the negated position of the look, so a look at x -60 puts world x 10 at
        // local 70. This holds only while the parent is neither turned nor scaled.
        Vector3 W(float x, float dz) => new Vector3(x, Top, z + dz) + worldToLocal;
        switch (look)
        {
            case 0:
                Bench(kit, parent, W(10f, 14f));
                Planter(kit, parent, W(32f, 16f), 7f);
                break;
            case 1:
                Bench(kit, parent, W(10f, 14f));
                Planter(kit, parent, W(32f, 16f), 7f);
                Board(kit, parent, W(58f, 10f));
                Bench(kit, parent, W(90f, 14f));
                Planter(kit, parent, W(-210f, 10f), 8f);
                break;
            case 2:
                Kiosk(kit, parent, W(38f, 18f));
                Board(kit, parent, W(72f, 10f));
                Flags(kit, parent, W(110f, 22f), 3);
                Bench(kit, parent, W(150f, 14f));
                Planter(kit, parent, W(-210f, 10f), 8f);
                break;
            case 3:
                Canopy(kit, parent, W(30f, 2f), 52f, 32f);
                Bench(kit, parent, W(16f, 8f));
                Bench(kit, parent, W(44f, 8f));
                Planter(kit, parent, W(30f, -8f), 7f);
                Board(kit, parent, W(74f, 12f));
                Kiosk(kit, parent, W(130f, 18f));
                Flags(kit, parent, W(180f, 22f), 3);
                Planter(kit, parent, W(-210f, 10f), 8f);
                break;
            default:
                Fountain(kit, parent, W(8f, 0f));
                Flags(kit, parent, W(-52f, 24f), 5);
                Canopy(kit, parent, W(58f, 2f), 40f, 32f);
                Bench(kit, parent, W(50f, 8f));
                Bench(kit, parent, W(68f, 8f));
                Kiosk(kit, parent, W(130f, 18f));
                Board(kit, parent, W(180f, 12f));
                Kiosk(kit, parent, W(-240f, -8f));
                Planter(kit, parent, W(230f, 16f), 8f);
                break;
        }
    }
}
