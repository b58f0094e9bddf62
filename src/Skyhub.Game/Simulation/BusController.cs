using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>One bus: drives to its stop, lets its passengers out at its doors (its direct children), drives off.</summary>
public sealed partial class BusController : Behaviour
{
    public Template[] PassengersPrefabs = Array.Empty<Template>();
    public Template VIPPassengerPrefab = null!;
    public BusSpawn busSpawn = null!;
    /// <summary>Buses are reused, and each drive starts the same routine: made once.</summary>
    private readonly Rerun drive;
    /// <summary>Where the next drive stops, where it ends and how many it brings.</summary>
    private Transform stopAt = null!, endAt = null!;
    private int bringing;

    public BusController() => drive = new Rerun(MoveAndSpawn);

    protected override void Start() => busSpawn = FindObjectOfType<BusSpawn>()!;

    /// <summary>Time between two passengers leaving the bus; quicker as the airport's buses get faster.</summary>
    public static float UnloadInterval => StaticVariables.StartBusSpeed * 0.2f / StaticVariables.BusSpeed;

    /// <summary>Drives to <paramref name="stop"/>, lets <paramref name="passengers"/> out and drives off past <paramref name="end"/>.</summary>
    public void Drive(Transform stop, Transform end, int passengers)
    {
        stopAt = stop;
        endAt = end;
        bringing = passengers;
        StartRoutine(drive);
    }

    private IEnumerator MoveAndSpawn()
    {
        while (true)
        {
            var pos = stopAt;
            var endPos = endAt;
            int passengersAmount = bringing;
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
                var door = Transform.GetChild(Random.Range(0, Transform.ChildCount));
                var passenger = Instantiate(template, door.Position, Quaternion.Identity);
                passenger.GetComponent<PassengerController>()!.SetTarget();
                passenger.SetLayerWithChildren(PhysicsLayers.Walking);
                yield return Wait.Seconds(UnloadInterval);
            }
            yield return Wait.Seconds(UnloadInterval);

            while (true)
            {
                MoveStep();
                if (Transform.Position.X <= endPos.Position.X) break;
                yield return null;
            }
            BusSpawn.BusCount--;
            if (BusSpawn.BusCount <= 0) busSpawn.SendWave();
            Destroy(GameObject);
            yield return Rerun.Done;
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
