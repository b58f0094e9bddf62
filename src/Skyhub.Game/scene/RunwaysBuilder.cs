using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Scene;

/// <summary>One object per runway and its tunnel, all hidden until the level system shows the open ones.</summary>
public static class RunwaysBuilder
{
    private const float TunnelX = 230f;

    public static void Build(Skyhub.Platform.Scene scene, PlanesSceneParts parts)
    {
        var tunnelMaterial = new Material(Color.FromBytes(96, 102, 112));
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            float z = AirportLayout.RunwayZ(i);
            var runway = scene.CreateObject("Runway" + i);
            runway.Transform.LocalPosition = new Vector3(0f, 0f, z);
            runway.SetActive(false);
            parts.Runways[i] = runway;

            var tunnel = scene.CreateObject("Tunnel" + i);
            tunnel.Transform.LocalPosition = new Vector3(TunnelX, 15f, z);
            tunnel.Transform.LocalScale = new Vector3(60f, 30f, 90f);
            var look = tunnel.AddComponent<MeshRenderer>();
            look.Shape = MeshShape.Cube;
            look.SharedMaterial = tunnelMaterial;
            tunnel.SetActive(false);
            parts.Tunnels[i] = tunnel;
        }
        parts.LevelSystem.Runways = parts.Runways;
        parts.LevelSystem.Tunnels = parts.Tunnels;
    }
}
