/*
 * Holds the composed models as static arrays of parts and hands them out by mesh shape through Of.
 * Each part pairs a primitive with its scale, position and turn in degrees, and says whether its
 * colour multiplies the renderer's or stands as it is. The arrays are built once and then shared
 * by the callers.
 */
using System.Numerics;
using Skyhub.Platform;
using static Skyhub.Desktop.Window.ModelPart;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The composed models, each about one unit long along +z and centred on its origin; the scene scales
/// them to size. A plain shape is a single part at unit scale.
/// </summary>
public static class ModelParts
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// arrays that use them; below, the arrays would read zero vectors and the parts would come out
    /// black.
    /// </summary>
    private static readonly Vector3 Glass = new(0.16f, 0.24f, 0.36f);
    private static readonly Vector3 Rubber = new(0.12f, 0.12f, 0.14f);
    private static readonly Vector3 Metal = new(0.70f, 0.73f, 0.78f);
    private static readonly Vector3 Skin = new(0.98f, 0.80f, 0.64f);

    /// <summary>
    /// A shade of 1 leaves the renderer's colour unchanged.
    /// </summary>
    private static readonly ModelPart[] Cube = { Tint(Primitive.Cube, Vector3.One, Vector3.Zero, 1f) };
    private static readonly ModelPart[] Sphere = { Tint(Primitive.Sphere, Vector3.One, Vector3.Zero, 1f) };
    private static readonly ModelPart[] Cylinder = { Tint(Primitive.Cylinder, Vector3.One, Vector3.Zero, 1f) };
    private static readonly ModelPart[] Cone = { Tint(Primitive.Cone, Vector3.One, Vector3.Zero, 1f) };
    private static readonly ModelPart[] Quad = { Tint(Primitive.Quad, Vector3.One, Vector3.Zero, 1f) };

    // Swept wings read as an airliner from the camera's height; the tail fin gives the heading away.
    private static readonly ModelPart[] Plane =
    {
        Tint(Primitive.Cylinder, new(0.15f, 0.78f, 0.15f), Vector3.Zero, 1f, new(90, 0, 0)),
        Tint(Primitive.Sphere, new(0.15f, 0.15f, 0.24f), new(0, 0, 0.39f), 1f),
        Tint(Primitive.Cone, new(0.15f, 0.22f, 0.15f), new(0, 0.01f, -0.49f), 1f, new(-90, 0, 0)),
        Fixed(Primitive.Cube, new(0.155f, 0.03f, 0.56f), new(0, 0.03f, 0.02f), Glass),
        Fixed(Primitive.Cube, new(0.1f, 0.04f, 0.07f), new(0, 0.05f, 0.41f), Glass),
        Tint(Primitive.Cube, new(0.52f, 0.03f, 0.2f), new(0.25f, -0.03f, 0.0f), 0.86f, new(0, 22, 0)),
        Tint(Primitive.Cube, new(0.52f, 0.03f, 0.2f), new(-0.25f, -0.03f, 0.0f), 0.86f, new(0, -22, 0)),
        Fixed(Primitive.Cylinder, new(0.07f, 0.15f, 0.07f), new(0.2f, -0.08f, 0.1f), Metal, new(90, 0, 0)),
        Fixed(Primitive.Cylinder, new(0.07f, 0.15f, 0.07f), new(-0.2f, -0.08f, 0.1f), Metal, new(90, 0, 0)),
        Tint(Primitive.Cube, new(0.2f, 0.02f, 0.1f), new(0.1f, 0.02f, -0.42f), 0.8f, new(0, 25, 0)),
        Tint(Primitive.Cube, new(0.2f, 0.02f, 0.1f), new(-0.1f, 0.02f, -0.42f), 0.8f, new(0, -25, 0)),
        Tint(Primitive.Cube, new(0.025f, 0.2f, 0.14f), new(0, 0.13f, -0.41f), 0.72f, new(-25, 0, 0)),
    };

    /// <summary>
    /// Trim stands slightly proud of the body, since coincident faces would flicker: the side glass
    /// is 0.39 wide against 0.38, or 0.005 out on each side, and the windscreen reaches z = 0.51,
    /// past the front at 0.5. The wheels are cylinders along y turned 90 degrees about z, so their
    /// axle runs along x and their y scale, 0.06, is the tyre's width.
    /// </summary>
    private static readonly ModelPart[] Bus =
    {
        Tint(Primitive.Cube, new(0.38f, 0.3f, 1f), new(0, -0.02f, 0), 1f),
        Fixed(Primitive.Cube, new(0.36f, 0.05f, 0.96f), new(0, 0.15f, 0), new(0.96f, 0.96f, 0.96f)),
        Fixed(Primitive.Cube, new(0.39f, 0.1f, 0.84f), new(0, 0.06f, -0.03f), Glass),
        Fixed(Primitive.Cube, new(0.33f, 0.13f, 0.02f), new(0, 0.05f, 0.5f), Glass),
        Fixed(Primitive.Cylinder, new(0.17f, 0.06f, 0.17f), new(0.18f, -0.17f, 0.32f), Rubber, new(0, 0, 90)),
        Fixed(Primitive.Cylinder, new(0.17f, 0.06f, 0.17f), new(-0.18f, -0.17f, 0.32f), Rubber, new(0, 0, 90)),
        Fixed(Primitive.Cylinder, new(0.17f, 0.06f, 0.17f), new(0.18f, -0.17f, -0.32f), Rubber, new(0, 0, 90)),
        Fixed(Primitive.Cylinder, new(0.17f, 0.06f, 0.17f), new(-0.18f, -0.17f, -0.32f), Rubber, new(0, 0, 90)),
    };

    // A person stands one unit tall.
    private static readonly ModelPart[] Person =
    {
        Fixed(Primitive.Cylinder, new(0.24f, 0.34f, 0.24f), new(0, -0.33f, 0), new(0.22f, 0.25f, 0.36f)),
        Tint(Primitive.Cylinder, new(0.34f, 0.4f, 0.3f), new(0, 0.04f, 0), 1f),
        Tint(Primitive.Sphere, new(0.34f, 0.12f, 0.3f), new(0, 0.24f, 0), 1f),
        Fixed(Primitive.Sphere, new(0.27f, 0.27f, 0.27f), new(0, 0.38f, 0), Skin),
    };

    /// <summary>
    /// Factors, not final colours: a white renderer colour gives this gold, and a grey of 0.5 gives
    /// (0.5, 0.4, 0.11).
    /// </summary>
    private static readonly Vector3 BirdGold = new(1f, 0.8f, 0.22f);
    private static readonly Vector3 BirdDeep = new(0.93f, 0.62f, 0.1f);

    /// <summary>
    /// The beak alone is fixed and keeps its orange under any tint. The wings are rolled 16 degrees
    /// in opposite senses, which lifts both outer ends into a shallow V.
    /// </summary>
    private static readonly ModelPart[] Bird =
    {
        TintBy(Primitive.Sphere, new(0.3f, 0.26f, 0.66f), Vector3.Zero, BirdGold),
        TintBy(Primitive.Sphere, new(0.24f, 0.24f, 0.24f), new(0, 0.1f, 0.34f), BirdGold),
        Fixed(Primitive.Cone, new(0.08f, 0.16f, 0.08f), new(0, 0.08f, 0.52f), new(1f, 0.5f, 0.1f), new(90, 0, 0)),
        TintBy(Primitive.Cube, new(0.52f, 0.03f, 0.28f), new(0.3f, 0.07f, 0), BirdDeep, new(0, 0, 16)),
        TintBy(Primitive.Cube, new(0.52f, 0.03f, 0.28f), new(-0.3f, 0.07f, 0), BirdDeep, new(0, 0, -16)),
        TintBy(Primitive.Cube, new(0.2f, 0.03f, 0.22f), new(0, 0.02f, -0.4f), BirdDeep),
    };

    /// <summary>
    /// MeshShape.Plane is the flat quad; the airliner is MeshShape.PlaneModel. A shape without an
    /// arm falls back to the cube. The shared array itself is returned, so writing to an element
    /// would change the model for every later caller.
    /// </summary>
    public static ModelPart[] Of(MeshShape shape) => shape switch
    {
        MeshShape.Cube => Cube,
        MeshShape.Sphere => Sphere,
        MeshShape.Cylinder => Cylinder,
        MeshShape.Cone => Cone,
        MeshShape.Plane => Quad,
        MeshShape.PlaneModel => Plane,
        MeshShape.BusModel => Bus,
        MeshShape.PersonModel => Person,
        MeshShape.BirdModel => Bird,
        _ => Cube,
    };
}
