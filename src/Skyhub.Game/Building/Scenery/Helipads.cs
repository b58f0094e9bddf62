/*
 * Builds a round pad from flat discs and bars, then a helicopter in a group of its own, so the
 * craft's parts are placed relative to the pad's top. Only the rotor has a further group, which
 * carries the behaviour that turns it. The caller's material colours the hull, boom and fin; the
 * rest comes from the kit's palette.
 */
using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>A helipad with its white ring and H, and a helicopter on it idling, its rotor turning.</summary>
public static class Helipads
{
    public static void Add(Kit kit, Transform parent, Vector3 foot, Material body)
    {
        var c = kit.Colors;
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, 0.3f, 0f), new Vector3(30f, 0.6f, 30f), c.ConcreteEdge);
        // The ring is what shows of this disc around the next one: tops step up 0.6, 0.65, 0.7 so
        // none share a surface, and diameters 26 and 23.6 leave a band 1.2 wide.
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, 0.35f, 0f), new Vector3(26f, 0.6f, 26f), c.Paint);
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, 0.4f, 0f), new Vector3(23.6f, 0.6f, 23.6f), c.ConcreteEdge);
        kit.Box(parent, foot + new Vector3(-4f, 0.75f, 0f), new Vector3(1.8f, 0.1f, 11f), c.Paint);
        kit.Box(parent, foot + new Vector3(4f, 0.75f, 0f), new Vector3(1.8f, 0.1f, 11f), c.Paint);
        kit.Box(parent, foot + new Vector3(0f, 0.75f, 0f), new Vector3(8f, 0.1f, 1.8f), c.Paint);
        // The bars of the H end at 0.8, so the group's y = 0 is the surface the skids rest on.
        Helicopter(kit, kit.Group("Helicopter", parent, foot + new Vector3(0f, 0.8f, 0f)), body);
    }

    private static void Helicopter(Kit kit, Transform at, Material body)
    {
        var c = kit.Colors;
        kit.Part(at, MeshShape.Sphere, new Vector3(0f, 4.2f, 1f), new Vector3(6.4f, 5.6f, 11f), body);
        kit.Part(at, MeshShape.Sphere, new Vector3(0f, 4.8f, 4.2f), new Vector3(5f, 3.6f, 5.2f), c.GlassDeep);
        kit.Lying(at, new Vector3(0f, 5f, -8f), 1.8f, 11f, alongX: false, body);
        kit.Box(at, new Vector3(0f, 7f, -13.2f), new Vector3(0.6f, 4.4f, 2.6f), body);
        kit.Box(at, new Vector3(1f, 7.4f, -13.4f), new Vector3(0.3f, 2.6f, 0.5f), c.Rotor);
        for (int side = -1; side <= 1; side += 2)
        {
            kit.Lying(at, new Vector3(side * 2.8f, 0.4f, 0.6f), 0.7f, 11f, alongX: false, c.Steel);
            kit.Box(at, new Vector3(side * 2.6f, 1.3f, 3f), new Vector3(0.4f, 1.8f, 0.4f), c.Steel);
            kit.Box(at, new Vector3(side * 2.6f, 1.3f, -2f), new Vector3(0.4f, 1.8f, 0.4f), c.Steel);
        }
        kit.Part(at, MeshShape.Cylinder, new Vector3(0f, 7.6f, 1f), new Vector3(1.4f, 1.4f, 1.4f), c.Rotor);

        // Both blades are centred on this group's origin, so turning the group spins them about
        // the hub as one cross. A blade placed directly under the helicopter would stay still.
        var rotor = kit.Group("Rotor", at, new Vector3(0f, 8.4f, 1f));
        rotor.GameObject.AddComponent<HelicopterRotate>();
        kit.Box(rotor, Vector3.Zero, new Vector3(26f, 0.3f, 1.3f), c.Rotor);
        kit.Box(rotor, Vector3.Zero, new Vector3(1.3f, 0.3f, 26f), c.Rotor);
    }
}
