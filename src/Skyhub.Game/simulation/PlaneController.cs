using System.Collections;
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>
/// One plane flying its runway's closed path lap after lap: land, stand at the boarding point until the
/// queue has filled it, take off, get paid at the pay trigger, rest at the path end.
/// </summary>
public sealed class PlaneController : Behaviour
{
    public int RunwayNum;
    public Template SmokeParticle = null!;
    public Template AddedMoneyText = null!;
    public PathCreator pathCreator = null!;
    public PathSpawner pathSpawner = null!;
    public EndOfPathInstruction endOfPathInstruction = EndOfPathInstruction.Loop;
    public float timeTravelled;
    public bool move = true;
    public bool Loading;
    public Routine? StopCor;
    public int passengersCount;
    public float speedCoefficient;
    public GameObject loadProgressGO = null!;
    public GameObject loadProgress = null!;
    public readonly List<TrailEffect> trails = new();
    public Template LoadedParticle = null!;
    public BoxCollider coll = null!;
    public float limitedTime;
    public bool looped;

    private const float startCoeff = 0.9f;
    private const float stopTime = 0.585f;

    private readonly Action<float> setSpeedCoefficient;

    public PlaneController() => setSpeedCoefficient = v => speedCoefficient = v;

    /// <summary>Waits a frame, then eases the speed factor to <paramref name="accelSpeed"/> over 0.35 s.</summary>
    public IEnumerator Acceleration(float accelSpeed)
    {
        yield return null;
        Tweens.Float(speedCoefficient, accelSpeed, 0.35f, setSpeedCoefficient, GameObject);
    }

    public void TrailsOnOff(bool b)
    {
        foreach (var trail in trails) trail.Emitting = b;
    }

    public void LoadProgressUpdate(float count, float amount) =>
        Tweens.ScaleAxis(loadProgress.Transform, 1, count / amount, 0.2f);

    public void SpawnLoadedParticle()
    {
        var effect = Instantiate(LoadedParticle, Transform.Position, Quaternion.Identity);
        Destroy(effect, 1f);
    }
}
