using System.Numerics;
using Skyhub.Platform.Looks;
using static Skyhub.Platform.Looks.ModelPart;

namespace Skyhub.Game.Building;

/// <summary>
/// The airport's composed looks, each about one unit long along +z and centred on its origin; the
/// builders scale them to size and give them their material, whose colour the tinted parts take.
/// </summary>
public static class Models
{
    private static readonly Color Glass = new(0.16f, 0.24f, 0.36f);
    private static readonly Color Rubber = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Metal = new(0.70f, 0.73f, 0.78f);
    private static readonly Color Roof = new(0.96f, 0.96f, 0.96f);

    // Swept wings read as an airliner from the camera's height; the tail fin gives the heading away.
    public static readonly Model Airliner = new("Airliner",
        Tint(MeshShape.Cylinder, new(0.15f, 0.78f, 0.15f), Vector3.Zero, 1f, new(90, 0, 0)),
        Tint(MeshShape.Sphere, new(0.15f, 0.15f, 0.24f), new(0, 0, 0.39f), 1f),
        Tint(MeshShape.Cone, new(0.15f, 0.22f, 0.15f), new(0, 0.01f, -0.49f), 1f, new(-90, 0, 0)),
        Fixed(MeshShape.Cube, new(0.155f, 0.03f, 0.56f), new(0, 0.03f, 0.02f), Glass),
        Fixed(MeshShape.Cube, new(0.1f, 0.04f, 0.07f), new(0, 0.05f, 0.41f), Glass),
        Tint(MeshShape.Cube, new(0.52f, 0.03f, 0.2f), new(0.25f, -0.03f, 0.0f), 0.86f, new(0, 22, 0)),
        Tint(MeshShape.Cube, new(0.52f, 0.03f, 0.2f), new(-0.25f, -0.03f, 0.0f), 0.86f, new(0, -22, 0)),
        Fixed(MeshShape.Cylinder, new(0.07f, 0.15f, 0.07f), new(0.2f, -0.08f, 0.1f), Metal, new(90, 0, 0)),
        Fixed(MeshShape.Cylinder, new(0.07f, 0.15f, 0.07f), new(-0.2f, -0.08f, 0.1f), Metal, new(90, 0, 0)),
        Tint(MeshShape.Cube, new(0.2f, 0.02f, 0.1f), new(0.1f, 0.02f, -0.42f), 0.8f, new(0, 25, 0)),
        Tint(MeshShape.Cube, new(0.2f, 0.02f, 0.1f), new(-0.1f, 0.02f, -0.42f), 0.8f, new(0, -25, 0)),
        Tint(MeshShape.Cube, new(0.025f, 0.2f, 0.14f), new(0, 0.13f, -0.41f), 0.72f, new(-25, 0, 0)));

    public static readonly Model Bus = new("Bus",
        Tint(MeshShape.Cube, new(0.38f, 0.3f, 1f), new(0, -0.02f, 0), 1f),
        Fixed(MeshShape.Cube, new(0.36f, 0.05f, 0.96f), new(0, 0.15f, 0), Roof),
        Fixed(MeshShape.Cube, new(0.39f, 0.1f, 0.84f), new(0, 0.06f, -0.03f), Glass),
        Fixed(MeshShape.Cube, new(0.33f, 0.13f, 0.02f), new(0, 0.05f, 0.5f), Glass),
        Fixed(MeshShape.Cylinder, new(0.17f, 0.06f, 0.17f), new(0.18f, -0.17f, 0.32f), Rubber, new(0, 0, 90)),
        Fixed(MeshShape.Cylinder, new(0.17f, 0.06f, 0.17f), new(-0.18f, -0.17f, 0.32f), Rubber, new(0, 0, 90)),
        Fixed(MeshShape.Cylinder, new(0.17f, 0.06f, 0.17f), new(0.18f, -0.17f, -0.32f), Rubber, new(0, 0, 90)),
        Fixed(MeshShape.Cylinder, new(0.17f, 0.06f, 0.17f), new(-0.18f, -0.17f, -0.32f), Rubber, new(0, 0, 90)));

    private static readonly Color Beak = new(1f, 0.5f, 0.1f);

    // Seen from above as it crosses the sky: a plump body, spread wings and a fanned tail.
    public static readonly Model Bird = new("Bird",
        Tint(MeshShape.Sphere, new(0.3f, 0.26f, 0.66f), Vector3.Zero, 1f),
        Tint(MeshShape.Sphere, new(0.24f, 0.24f, 0.24f), new(0, 0.1f, 0.34f), 1f),
        Fixed(MeshShape.Cone, new(0.08f, 0.16f, 0.08f), new(0, 0.08f, 0.52f), Beak, new(90, 0, 0)),
        Tint(MeshShape.Cube, new(0.52f, 0.03f, 0.28f), new(0.3f, 0.07f, 0), 0.86f, new(0, 0, 16)),
        Tint(MeshShape.Cube, new(0.52f, 0.03f, 0.28f), new(-0.3f, 0.07f, 0), 0.86f, new(0, 0, -16)),
        Tint(MeshShape.Cube, new(0.2f, 0.03f, 0.22f), new(0, 0.02f, -0.4f), 0.86f));
}
