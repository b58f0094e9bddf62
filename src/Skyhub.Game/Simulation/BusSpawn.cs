using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>
/// Sends buses in waves of three, one per lane; the last bus of a wave to leave starts the next. It also
/// sends the golden bird across the sky every 25 to 35 s.
/// </summary>
public sealed partial class BusSpawn : Behaviour
{
    public Template[] BusPrefabs = Array.Empty<Template>();
    public BusSpawnSpots[] spawnSpots = Array.Empty<BusSpawnSpots>();
    public GameObject EndPoint = null!;
    public Template Bird = null!;
    public Routine BusSpawnCor;
    public int rndPoint;
    /// <summary>Buses of the current wave not yet removed.</summary>
    public static int BusCount;

    private const int Lanes = 3;
    /// <summary>Every wave starts it: made once.</summary>
    private readonly Rerun wave;
    private readonly OwnWait birdWait = new();

    public BusSpawn() => wave = new Rerun(Spawn);

    protected override void Start()
    {
        BusCount = 0;
        SendWave();
        StartRoutine(BirdSpawn());
    }

    /// <summary>
    /// A bird every 25 to 35 s, whatever is shown or flying, made as the camera's child high in front of
    /// it and tipped so that its backward flight crosses the view from top to bottom; a drag takes it along.
    /// </summary>
    public IEnumerator BirdSpawn()
    {
        var cam = Camera.Main(Scene)!.Transform;
        var tipped = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        while (true)
        {
            yield return birdWait.Seconds(Random.Range(50f, 70f) / 2f);
            var local = new Vector3(Random.Range(-50f, 50f), 350f, 100f);
            Instantiate(Bird, cam.TransformPoint(local), cam.Rotation * tipped, cam);
        }
    }

    public void SendWave() => BusSpawnCor = StartRoutine(wave);

    /// <summary>One wave: a bus on each lane, 0.25 s apart, sharing the wave's passengers.</summary>
    private IEnumerator Spawn()
    {
        while (true)
        {
            for (int i = 0; i < Lanes; i++)
            {
                BusCount++;
                int a = Random.Range(0, BusPrefabs.Length);
                var lane = spawnSpots[i];
                int k = Random.Range(0, lane.Spots.Length);
                rndPoint = k;
                var bus = Instantiate(BusPrefabs[a], lane.Spots[k].Transform.Position, Quaternion.Identity);
                bus.GetComponent<BusController>()!.Drive(lane.EndSpots[k].Transform, EndPoint.Transform, Share(StaticVariables.PassengersMaxAmount, i));
                yield return Wait.Seconds(0.25f);
            }
            yield return Rerun.Done;
        }
    }

    /// <summary>Passengers of a wave on lane i: a third each, the remainder on the last lane.</summary>
    public static int Share(int waveSize, int lane) => lane < Lanes - 1 ? waveSize / 3 : waveSize - 2 * (waveSize / 3);
}
