using System.Numerics;
using Skyhub.Game.Building.Scenery;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>
/// One object per runway and its tunnel, all hidden until the level system shows the open ones. Beneath
/// each lies its plot, always shown, so the airport still to be built reads as land waiting for runways.
/// </summary>
public static class RunwaysBuilder
{
    private const float TunnelX = -230f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var kit = new Kit(scene, parts.Palette);
        var apronSize = new Vector3(300f, AirportLayout.PassengerHeight, 44f);
        var apronCentre = new Vector3(-70f, AirportLayout.PassengerHeight / 2f, 57f);
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            float z = AirportLayout.RunwayZ(i);
            // Mown shorter than the fields around it, the runway's land shows before the runway is built.
            LookFactory.Part(scene, "RunwayPlot" + i, null, MeshShape.Cube, new Vector3(0f, 0.05f, z), new Vector3(420f, 0.1f, 60f), parts.Palette.Plot);

            var runway = scene.CreateObject("Runway" + i);
            runway.Transform.LocalPosition = new Vector3(0f, 0f, z);
            runway.SetActive(false);
            parts.Runways[i] = runway;
            // The raised strip the runway's queue stands on, from the line's head back past its gathering spot.
            LookFactory.Part(scene, "Apron" + i, runway.Transform, MeshShape.Cube, apronCentre, apronSize, parts.Palette.Platform);
            // The first runway's strip lies within the terminal's apron, which has its own finish.
            if (i > 0) ApronTrim.Add(kit, runway.Transform, apronCentre, apronSize);
            // The first runway's apron is the terminal's, furnished by the airport's look.
            RunwayDressing.Add(kit, runway.Transform, i, furnished: i > 0);

            var tunnel = kit.Group("Tunnel" + i, null, new Vector3(TunnelX, 0f, z));
            Tunnel(kit, tunnel);
            tunnel.GameObject.SetActive(false);
            parts.Tunnels[i] = tunnel.GameObject;
        }
        parts.LevelSystem.Runways = parts.Runways;
        parts.LevelSystem.Tunnels = parts.Tunnels;
    }

    // An arched tunnel the runway runs into at its west end, half sunk in the ground.
    private static void Tunnel(Kit kit, Transform tunnel)
    {
        var c = kit.Colors;
        kit.Lying(tunnel, Vector3.Zero, 60f, 90f, alongX: false, c.Metal);
        kit.Lying(tunnel, new Vector3(0f, 0f, -45.2f), 44f, 0.8f, alongX: false, c.RoofDark);
        kit.Lying(tunnel, new Vector3(0f, 0f, 45.2f), 44f, 0.8f, alongX: false, c.RoofDark);
        for (int k = -2; k <= 2; k++) kit.Lying(tunnel, new Vector3(0f, 0f, k * 18f), 61f, 1.4f, alongX: false, c.Steel);
    }
}
