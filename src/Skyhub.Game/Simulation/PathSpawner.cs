using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Paths;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>
/// Builds the fleet of one runway when the runway first shows, adds a plane when an upgrade grows it, and
/// rebuilds it after a prestige reset. Sits under the runway's path object, whose path it hands its planes.
/// </summary>
public sealed partial class PathSpawner : Behaviour
{
    public Template PlanePrefab = null!;
    /// <summary>The runway number the template's planes carry; a template is a recipe we cannot read back.</summary>
    public int RunwayNum;
    public readonly List<PlaneController> Planes = new();

    private const int MaxPlanes = 7;
    private const float SpawnX = 250f;

    protected override void Start() => StartRoutine(Spawner(2f));

    /// <summary>One spawn run: a plane every 1.5 s until the runway has its number, re-read before each.</summary>
    public IEnumerator Spawner(float time)
    {
        yield return Wait.Seconds(time);
        int rw = RunwayNum;
        for (int i = 0; i < Math.Clamp(StaticVariables.PlanesAmount[rw], 1, MaxPlanes); i++)
        {
            if (Planes.Count < MaxPlanes) AddPlane();
            yield return Wait.Seconds(1.5f);
        }
    }

    public void AddPlane()
    {
        if (Planes.Count >= MaxPlanes) return;
        var at = Transform.Position;
        var plane = Instantiate(PlanePrefab, new Vector3(SpawnX, at.Y, at.Z), Quaternion.Identity)
            .GetComponent<PlaneController>()!;
        plane.pathCreator = Transform.Parent!.GameObject.GetComponent<PathCreator>()!;
        plane.pathSpawner = this;
        Planes.Add(plane);
    }

    /// <summary>Throws the whole fleet away, whatever its planes are doing, and builds it again.</summary>
    public void ResetPlanes()
    {
        foreach (var plane in Planes)
        {
            plane.Retire();
            Destroy(plane.GameObject);
        }
        Planes.Clear();
        StartRoutine(Spawner(2f));
    }
}
