using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The finish of a raised apron where passengers wait: paving joints over the top, a darker lip and
/// plinth along the side that faces the runway and the camera, and a yellow line where the waiting stops.
/// </summary>
public static class ApronTrim
{
    private const float Joint = 20f;

    public static void Add(Kit kit, Transform? parent, Vector3 centre, Vector3 size)
    {
        var c = kit.Colors;
        float top = centre.Y + size.Y / 2f, front = centre.Z - size.Z / 2f;
        var at = parent ?? kit.Group("ApronTrim", null, Vector3.Zero);
        kit.Box(at, new Vector3(centre.X, top - 0.7f, front - 0.25f), new Vector3(size.X + 0.6f, 1.4f, 0.6f), c.ConcreteEdge);
        kit.Box(at, new Vector3(centre.X, 2.2f, front - 0.2f), new Vector3(size.X + 0.4f, 4.4f, 0.5f), c.Steel);
        kit.Box(at, new Vector3(centre.X, top + 0.04f, front + 2.6f), new Vector3(size.X - 4f, 0.08f, 0.9f), c.Yellow);
        for (float x = centre.X - size.X / 2f + Joint; x < centre.X + size.X / 2f - 1f; x += Joint)
            kit.Box(at, new Vector3(x, top + 0.02f, centre.Z + 1.5f), new Vector3(0.5f, 0.06f, size.Z - 3f), c.ConcreteEdge);
        for (float z = front + Joint; z < centre.Z + size.Z / 2f - 1f; z += Joint)
            kit.Box(at, new Vector3(centre.X, top + 0.02f, z), new Vector3(size.X, 0.06f, 0.5f), c.ConcreteEdge);
    }
}
