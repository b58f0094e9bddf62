using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>Sends buses in waves of three, one per lane; the last bus of a wave to leave starts the next.</summary>
public sealed class BusSpawn : Behaviour
{
    public Template[] BusPrefabs = Array.Empty<Template>();
    public BusSpawnSpots[] spawnSpots = Array.Empty<BusSpawnSpots>();
    public GameObject EndPoint = null!;
    public Routine? BusSpawnCor;
    public int rndPoint;
    /// <summary>Buses of the current wave not yet removed.</summary>
    public static int BusCount;

    private const int Lanes = 3;

    protected override void Start()
    {
        BusCount = 0;
        BusSpawnCor = StartRoutine(Spawn());
    }

    /// <summary>One wave: a bus on each lane, 0.25 s apart, sharing the wave's passengers.</summary>
    public IEnumerator Spawn()
    {
        for (int i = 0; i < Lanes; i++)
        {
            BusCount++;
            int a = Random.Range(0, BusPrefabs.Length);
            var lane = spawnSpots[i];
            int k = Random.Range(0, lane.Spots.Length);
            rndPoint = k;
            var bus = Instantiate(BusPrefabs[a], lane.Spots[k].Transform.Position, Quaternion.Identity);
            var controller = bus.GetComponent<BusController>()!;
            controller.StartRoutine(controller.MoveAndSpawn(lane.EndSpots[k].Transform, EndPoint.Transform, Share(StaticVariables.PassengersMaxAmount, i)));
            yield return Wait.Seconds(0.25f);
        }
    }

    /// <summary>Passengers of a wave on lane i: a third each, the remainder on the last lane.</summary>
    public static int Share(int waveSize, int lane) => lane < Lanes - 1 ? waveSize / 3 : waveSize - 2 * (waveSize / 3);
}
