using System.Numerics;
using Skyhub.Platform;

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
        var tunnelMaterial = new Material(Color.FromBytes(96, 102, 112));
        var plotMaterial = new Material(Color.FromBytes(92, 156, 76));
        var apronMaterial = new Material(Color.FromBytes(188, 190, 196));
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            float z = AirportLayout.RunwayZ(i);
            LookFactory.Part(scene, "RunwayPlot" + i, null, MeshShape.Cube, new Vector3(0f, 0.05f, z), new Vector3(420f, 0.1f, 60f), plotMaterial);

            var runway = scene.CreateObject("Runway" + i);
            runway.Transform.LocalPosition = new Vector3(0f, 0f, z);
            runway.SetActive(false);
            parts.Runways[i] = runway;
            // The raised strip the runway's queue stands on, from the line's head back past its gathering spot.
            LookFactory.Part(scene, "Apron" + i, runway.Transform, MeshShape.Cube, new Vector3(-70f, AirportLayout.PassengerHeight / 2f, 57f),
                new Vector3(300f, AirportLayout.PassengerHeight, 44f), apronMaterial);

            var tunnel = LookFactory.Part(scene, "Tunnel" + i, null, MeshShape.Cube, new Vector3(TunnelX, 15f, z), new Vector3(60f, 30f, 90f), tunnelMaterial).GameObject;
            tunnel.SetActive(false);
            parts.Tunnels[i] = tunnel;
        }
        parts.LevelSystem.Runways = parts.Runways;
        parts.LevelSystem.Tunnels = parts.Tunnels;
    }
}
