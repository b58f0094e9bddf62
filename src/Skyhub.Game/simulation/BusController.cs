/*
 * Runs one bus's whole trip as a single coroutine, MoveAndSpawn, which BusSpawn starts right after
 * creating the bus. It drives, unloads and leaves in turn, yielding between frames and passengers.
 * The static BusSpawn.BusCount links the buses of a wave: each takes itself off, and the one that
 * brings it to zero launches the next wave.
 */
using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>One bus: drives to its stop, lets its passengers out at its doors (its direct children), drives off.</summary>
public sealed partial class BusController : Behaviour
{
    public Template[] PassengersPrefabs = Array.Empty<Template>();
    public Template VIPPassengerPrefab = null!;
    public BusSpawn busSpawn = null!;

    protected override void Start() => busSpawn = FindObjectOfType<BusSpawn>()!;

    /// <summary>Time between two passengers leaving the bus; quicker as the airport's buses get faster.</summary>
    public static float UnloadInterval => StaticVariables.StartBusSpeed * 0.2f / StaticVariables.BusSpeed;

    public IEnumerator MoveAndSpawn(Transform pos, Transform endPos, int passengersAmount)
    {
        while (Transform.Position.X > pos.Position.X)
        {
            MoveStep();
            yield return null;
        }
        yield return Wait.Seconds(UnloadInterval);

        for (int j = 0; j < passengersAmount; j++)
        {
            var template = Random.Range(0f, 101f) <= StaticVariables.VIPChance
                ? VIPPassengerPrefab
                : PassengersPrefabs[Random.Range(0, PassengersPrefabs.Length)];
            // Every direct child counts as a door, so any other child added to the bus would also
            // let passengers out.
            var door = Transform.GetChild(Random.Range(0, Transform.ChildCount));
            var passenger = Instantiate(template, door.Position, Quaternion.Identity);
            var controller = passenger.GetComponent<PassengerController>()!;
            // The walk runs on the passenger's own controller because the bus is destroyed at the
            // end of its trip.
            controller.StartRoutine(controller.SetTarget());
            passenger.SetLayerWithChildren(PhysicsLayers.Walking);
            // Read anew each time, so a speed upgrade takes effect mid-unload: 0.2 s at the
            // starting speed, 0.1 s at double.
            yield return Wait.Seconds(UnloadInterval);
        }
        yield return Wait.Seconds(UnloadInterval);

        while (true)
        {
            MoveStep();
            if (Transform.Position.X > endPos.Position.X)
            {
                yield return null;
                continue;
            }
            BusSpawn.BusCount--;
            // Started on busSpawn, not on this bus, which is destroyed on the next line.
            if (BusSpawn.BusCount <= 0) busSpawn.BusSpawnCor = busSpawn.StartRoutine(busSpawn.Spawn());
            Destroy(GameObject);
            yield break;
        }
    }

    /// <summary>Buses drive toward -x whichever way their model faces.</summary>
    private void MoveStep()
    {
        var p = Transform.Position;
        p.X -= StaticVariables.BusSpeed * StaticVariables.BusSpeedCoefficient * Time.DeltaTime;
        Transform.Position = p;
    }
}
