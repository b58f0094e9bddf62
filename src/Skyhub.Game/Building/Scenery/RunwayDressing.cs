/*
 * Adds the fittings around one runway, in coordinates relative to the runway's transform, so they
 * follow wherever it is placed. The sign and furniture stand at passenger height, while the
 * approach lights and windsock start from y = 0. The zero-based index sets the number shown and
 * which runways get a windsock; the furnished flag decides only on benches, planter and lamps.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// What a built runway has besides its strip, in the runway's own space: its number on a sign at the
/// head of its apron, benches and lamps clear of the queue, approach lights past the east end, and a
/// windsock by every third runway.
/// </summary>
public static class RunwayDressing
{
    public static void Add(Kit kit, Transform runway, int index, bool furnished)
    {
        var c = kit.Colors;
        float top = AirportLayout.PassengerHeight;
        Sign(kit, runway, new Vector3(12f, top, 74f), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (furnished)
        {
            ApronDecor.Bench(kit, runway, new Vector3(36f, top, 72f));
            ApronDecor.Bench(kit, runway, new Vector3(58f, top, 72f));
            ApronDecor.Planter(kit, runway, new Vector3(-190f, top, 70f), 7f);
            Lamps.Add(kit, runway, new Vector3(74f, top, 44f), 11f, -2f);
            Lamps.Add(kit, runway, new Vector3(-200f, top, 44f), 11f, -2f);
        }
        for (int k = 0; k < 5; k++)
        {
            // Posts run from x = 244 to 300 in steps of 14, and the bars shorten from 9 to 5 with
            // distance.
            var at = new Vector3(244f + k * 14f, 0f, 0f);
            kit.Box(runway, at + new Vector3(0f, 0.8f, 0f), new Vector3(0.6f, 1.6f, 0.6f), c.Steel);
            kit.Box(runway, at + new Vector3(0f, 1.8f, 0f), new Vector3(1.4f, 0.6f, 9f - k), c.Paint);
        }
        // Indexes 1, 4 and 7 match, which are the runways signed 2, 5 and 8.
        if (index % 3 == 1) Windsock(kit, runway, new Vector3(150f, 0f, -26f));
    }

    private static void Sign(Kit kit, Transform runway, Vector3 foot, string number)
    {
        var c = kit.Colors;
        kit.Part(runway, MeshShape.Cylinder, foot + new Vector3(0f, 4f, 0f), new Vector3(0.9f, 8f, 0.9f), c.Steel);
        var board = kit.Group("GateSign", runway, foot + new Vector3(0f, 10f, 0f));
        // Tips the board back by about 34 degrees, so its -z face looks partly upward. The label
        // is a child of the board and tilts with it.
        board.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f);
        kit.Box(board, Vector3.Zero, new Vector3(12f, 7f, 0.8f), c.Yellow);
        var label = kit.Scene.CreateObject("GateNumber", board);
        // The board's face is at z = -0.4, so the number floats 0.2 in front instead of being
        // buried in it.
        label.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.6f);
        var text = label.AddComponent<TextMesh>();
        text.Text = number;
        text.Size = 7f;
        text.Color = Color.FromBytes(40, 48, 64);
    }

    private static void Windsock(Kit kit, Transform runway, Vector3 foot)
    {
        var c = kit.Colors;
        kit.Part(runway, MeshShape.Cylinder, foot + new Vector3(0f, 7f, 0f), new Vector3(0.7f, 14f, 0.7f), c.Paint);
        var sock = kit.Part(runway, MeshShape.Cone, foot + new Vector3(3.4f, 13.2f, 0f), new Vector3(2.6f, 7f, 2.6f), c.Hazard);
        // Nearly a quarter turn lays the cone along x; with its centre 3.4 out and length 7, one
        // end meets the pole and the other droops slightly.
        sock.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.45f);
    }
}
