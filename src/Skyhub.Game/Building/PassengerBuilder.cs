using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Navigation;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Building;

/// <summary>
/// Passenger templates: small figures standing on their feet at the object's origin. The first three
/// children of an ordinary passenger are the ones it colours itself (legs, hair, shirt); the head keeps
/// its skin colour. The VIP wears gold and is never recoloured, and a tall top hat, so that it is known
/// by its outline as well as its colour.
/// </summary>
public static class PassengerBuilder
{

    /// <summary>Shape of one figure: heights and widths of its parts in scene units, its hair's (or hat's) in heads.</summary>
    private readonly record struct Figure(string Name, float LegHeight, float BodyHeight, float Width, MeshShape Body, MeshShape Hair,
        float HairWidth = 1.05f, float HairHeight = 0.5f);

    private static readonly Figure[] Figures =
    {
        new("Passenger", 3.5f, 3.0f, 2.6f, MeshShape.Cube, MeshShape.Sphere),
        new("PassengerTall", 4.2f, 3.4f, 2.2f, MeshShape.Cylinder, MeshShape.Cylinder),
        new("PassengerStout", 3.0f, 3.2f, 3.3f, MeshShape.Cube, MeshShape.Cone),
    };

    /// <summary>Buses bring passengers all game long, so boarded ones are put back and sent again.</summary>
    public static PassengerTemplates Build()
    {
        // One set of materials for every copy; each passenger colours itself through overrides.
        var cloth = new Material(Color.White);
        var skin = new Material(Color.FromBytes(241, 194, 160));
        var ordinary = new Template[Figures.Length];
        for (int i = 0; i < Figures.Length; i++)
        {
            var figure = Figures[i];
            ordinary[i] = new Template(figure.Name, scene => Person(scene, figure, cloth, cloth, cloth, skin, vip: false), reusable: true);
        }

        var suit = new Material(Color.FromBytes(28, 28, 34));
        var gold = new Material(Color.FromBytes(255, 196, 36));
        var vipFigure = new Figure("VIPPassenger", 3.6f, 3.4f, 2.8f, MeshShape.Cube, MeshShape.Cylinder, HairWidth: 0.9f, HairHeight: 1.4f);
        var vip = new Template(vipFigure.Name, scene => Person(scene, vipFigure, suit, suit, gold, skin, vip: true), reusable: true);

        return new PassengerTemplates { Ordinary = ordinary, Vip = vip };
    }

    private static GameObject Person(Scene scene, Figure f, Material legs, Material hair, Material body, Material skin, bool vip)
    {
        var root = scene.CreateObject(f.Name);
        root.Tag = Tags.Passenger;
        var t = root.Transform;
        float head = 1.8f;
        float bodyTop = f.LegHeight + f.BodyHeight;
        LookFactory.Part(scene, "Legs", t, MeshShape.Cylinder, new Vector3(0f, f.LegHeight / 2f, 0f), new Vector3(f.Width * 0.6f, f.LegHeight, f.Width * 0.6f), legs);
        // Hair sits on the crown, from seven tenths of the head up.
        float hairHeight = head * f.HairHeight;
        LookFactory.Part(scene, "Hair", t, f.Hair, new Vector3(0f, bodyTop + head * 0.7f + hairHeight / 2f, 0f), new Vector3(head * f.HairWidth, hairHeight, head * f.HairWidth), hair);
        LookFactory.Part(scene, "Body", t, f.Body, new Vector3(0f, f.LegHeight + f.BodyHeight / 2f, 0f), new Vector3(f.Width, f.BodyHeight, f.Width * 0.7f), body);
        LookFactory.Part(scene, "Head", t, MeshShape.Sphere, new Vector3(0f, bodyTop + head / 2f, 0f), new Vector3(head, head, head), skin);
        // The top hat's brim, wider than the head: the outline that tells a VIP from above.
        if (vip) LookFactory.Part(scene, "HatBrim", t, MeshShape.Cylinder, new Vector3(0f, bodyTop + head * 0.75f, 0f), new Vector3(head * 1.7f, head * 0.1f, head * 1.7f), hair);

        float height = bodyTop + head;
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, height / 2f, 0f);
        box.Size = new Vector3(f.Width, height, f.Width);
        root.AddComponent<Rigidbody>();
        // Quick to full speed, so the walk to the counter is mostly at the airport's walking speed.
        root.AddComponent<NavAgent>().Acceleration = 120f;
        var passenger = root.AddComponent<PassengerController>();
        passenger.VIP = vip;
        // Filled at start-up; made here so that every life of a reused copy fills the same array.
        passenger.rends = new MeshRenderer[t.ChildCount];
        return root;
    }
}
