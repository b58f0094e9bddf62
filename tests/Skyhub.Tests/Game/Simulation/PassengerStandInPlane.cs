using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>
/// A plane that stands still wherever it is put, for boarding a queue directly: it never flies, because
/// it starts stopped and already at the end of any stretch it could be allowed.
/// </summary>
public static class PassengerStandInPlane
{
    private static readonly Template Puff = new("Puff", s => s.CreateObject("Puff"));

    public static PlaneController Make(GameFixture airport, int runway, Vector3 at)
    {
        PlaneController plane = null!;
        airport.Scene.Build(() =>
        {
            var obj = airport.Scene.CreateObject("StandInPlane");
            obj.Layer = PhysicsLayers.Planes;
            obj.Transform.LocalPosition = at;
            obj.AddComponent<BoxCollider>();
            var bar = airport.Scene.CreateObject("PlaneLoadProgress", obj.Transform);
            airport.Scene.CreateObject("Bar", bar.Transform);
            bar.SetActive(false);
            plane = obj.AddComponent<PlaneController>();
            plane.RunwayNum = runway;
            plane.LoadedParticle = Puff;
            plane.move = false;
            plane.timeTravelled = 1f;
        });
        airport.Frames(1);
        return plane;
    }
}
