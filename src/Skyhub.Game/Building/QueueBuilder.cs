using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Building;

/// <summary>
/// The airport's queues: one controller, one line head and one gathering spot per runway. The gathering
/// spot carries the runway's passenger volume; it is kept small so that no two runways' volumes meet,
/// yet holds every place a passenger is dropped at (a disc of radius 4.5 around the spot).
/// </summary>
public static class QueueBuilder
{
    private static readonly Vector3 VolumeSize = new(24f, 20f, 24f);

    /// <summary>Call after the counter is made: controllers look the counter and the system up on creation.</summary>
    public static OrderSystem Build(Scene scene, PassengerTemplates passengers)
    {
        var root = scene.CreateObject("OrderSystem");
        var system = root.AddComponent<OrderSystem>();
        system.orderControllers = new OrderController[AirportLayout.RunwayCount];
        system.TargetPoints = new GameObject[AirportLayout.RunwayCount];

        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            var head = scene.CreateObject("TargetPoint" + i, root.Transform);
            head.Transform.LocalPosition = AirportLayout.QueueHead(i);
            system.TargetPoints[i] = head;

            var spot = scene.CreateObject("GatheringSpot" + i, head.Transform);
            spot.Transform.Position = AirportLayout.GatheringSpot(i);
            spot.Tag = Tags.RunwayVolume;
            spot.Layer = PhysicsLayers.RunwayVolumes;
            var volume = spot.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = VolumeSize;
            volume.IsStatic = true;
            spot.AddComponent<GetRunwayNum>().RunwayNumber = i;

            var controllerObject = scene.CreateObject("OrderController" + i, root.Transform);
            var controller = controllerObject.AddComponent<OrderController>();
            controller.RunwayNum = i;
            controller.PassengersPrefabs = passengers.Ordinary;
            controller.VIPPassenger = passengers.Vip;
            system.orderControllers[i] = controller;
        }
        return system;
    }
}
