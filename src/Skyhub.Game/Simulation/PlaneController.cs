using System.Collections;
using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Game.Texts;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Paths;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>
/// One plane flying its runway's closed path lap after lap: land, stand at the boarding point until the
/// queue has filled it, take off, get paid at the pay trigger, rest at the path end. It is placed on the
/// path each frame, never moved by physics; its collision box only tells it when it runs into another.
/// </summary>
public sealed partial class PlaneController : Behaviour
{
    public OrderSystem orderSystem = null!;
    public int RunwayNum;
    public Template SmokeParticle = null!;
    public Template AddedMoneyText = null!;
    public PathCreator pathCreator = null!;
    public PathSpawner pathSpawner = null!;
    public EndOfPathInstruction endOfPathInstruction = EndOfPathInstruction.Loop;
    public float timeTravelled;
    public bool move = true;
    public bool Loading;
    public Routine StopCor;
    public GameProgress gameProgress = null!;
    public int passengersCount;
    public float speedCoefficient;
    public GameObject loadProgressGO = null!;
    public GameObject loadProgress = null!;
    public readonly List<TrailEffect> trails = new();
    public Template LoadedParticle = null!;
    public BoxCollider coll = null!;
    private const float startCoeff = 0.9f;
    private const float stopTime = 0.585f;
    public float limitedTime;
    public bool looped;

    private readonly Action<float> setSpeedCoefficient;
    // Each lap starts these again: made once, so that a lap allocates nothing.
    private readonly Rerun planeStop, startMoveDelay, acceleration, landing, smokeSpawn;
    /// <summary>The speed factor the next <see cref="Accelerate"/> eases to.</summary>
    private float accelerateTo;

    public PlaneController()
    {
        setSpeedCoefficient = v => speedCoefficient = v;
        planeStop = new Rerun(PlaneStop);
        startMoveDelay = new Rerun(StartMoveDelay);
        acceleration = new Rerun(Acceleration);
        landing = new Rerun(Landing);
        smokeSpawn = new Rerun(SmokeSpawn);
    }

    /// <summary>
    /// False from the moment a fleet reset throws the plane away (its object goes at the end of that
    /// frame). A boarding still holding the plane checks this and leaves it alone; the plane's own
    /// operations do nothing once it is out of service.
    /// </summary>
    public bool InService => Enabled && !GameObject.IsDestroyed;

    /// <summary>Takes the plane out of service at once, before its object is destroyed.</summary>
    public void Retire()
    {
        Enabled = false;
        StopAllRoutines();
    }

    protected override void Start()
    {
        gameProgress = FindObjectOfType<GameProgress>()!;
        orderSystem = FindObjectOfType<OrderSystem>()!;
        speedCoefficient = startCoeff;
        Accelerate(3f);
        loadProgressGO = Transform.Find("PlaneLoadProgress")!.GameObject;
        loadProgress = loadProgressGO.Transform.GetChild(0).GameObject;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var trail = Transform.GetChild(i).GameObject.GetComponent<TrailEffect>();
            if (trail != null) trails.Add(trail);
        }
        TrailsOnOff(false);
        coll = GameObject.GetComponent<BoxCollider>()!;
        limitedTime = stopTime;
    }

    protected override void Update()
    {
        if (StandsUnasked()) StopCor = StartRoutine(planeStop);
        if (!move || timeTravelled >= limitedTime) return;

        int rw = RunwayNum;
        timeTravelled += speedCoefficient * StaticVariables.PlanesSpeedCoefficients[rw] * StaticVariables.PlanesSpeed[rw] * Time.DeltaTime;
        var path = pathCreator.Path;
        Transform.Position = path.GetPointAtTime(timeTravelled, endOfPathInstruction);
        Transform.Rotation = path.GetRotationAtTime(timeTravelled, endOfPathInstruction);

        if (timeTravelled >= limitedTime && limitedTime < 1f && !looped)
        {
            looped = true;
            loadProgress.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            loadProgressGO.SetActive(true);
            StopCor = StartRoutine(planeStop);
        }
        if (timeTravelled >= 1f && move)
        {
            move = false;
            StartRoutine(startMoveDelay);
        }
    }

    /// <summary>
    /// Standing at the boarding point with nobody boarding it and nobody asking for it: a contact that
    /// set <see cref="move"/> ended its PlaneStop, and without a new one it would stand there for ever.
    /// </summary>
    private bool StandsUnasked() =>
        looped && limitedTime < 1f && timeTravelled >= limitedTime && !Loading && !StopCor.IsRunning;

    /// <summary>Stands at the boarding point and keeps asking the runway's queue for passengers.</summary>
    private IEnumerator PlaneStop()
    {
        while (true)
        {
            move = false;
            while (!move && !Loading)
            {
                var queue = orderSystem.orderControllers[RunwayNum];
                queue.SendPassengers(Transform, this);
                // A boarding that began stopped this run: the pass ends here rather than after a wait.
                if (Loading) break;
                yield return Wait.Seconds(WaitUnit() * 1.67f);
            }
            yield return Rerun.Done;
        }
    }

    /// <summary>Rests at the path end with the collision box off, then starts the next lap.</summary>
    private IEnumerator StartMoveDelay()
    {
        while (true)
        {
            coll.Enabled = false;
            timeTravelled = 0f;
            float timer = 0f;
            while (timer < RestTime())
            {
                timer += Time.DeltaTime;
                yield return null;
            }
            looped = false;
            timeTravelled = 0f;
            speedCoefficient = startCoeff * 3f;
            coll.Enabled = true;
            move = true;
            limitedTime = stopTime;
            yield return Rerun.Done;
        }
    }

    /// <summary>The rest at the path end grows with the fleet and, every ten levels up to thirty, with the level.</summary>
    public float RestTime()
    {
        int rw = RunwayNum;
        int f = Math.Clamp(StaticVariables.RunwayLevel[rw] / 10, 1, 3);
        return WaitUnit() * StaticVariables.PlanesAmount[rw] * 1.2f * f;
    }

    private float WaitUnit() =>
        StaticVariables.PassengersWaitTime[RunwayNum] * StaticVariables.WaitTimeCoefficients[RunwayNum];

    /// <summary>Waits a frame, then eases the speed factor to <paramref name="speed"/> over 0.35 s.</summary>
    public void Accelerate(float speed)
    {
        accelerateTo = speed;
        StartRoutine(acceleration);
    }

    private IEnumerator Acceleration()
    {
        while (true)
        {
            // Read before the wait: another start within the frame asks for its own speed.
            float speed = accelerateTo;
            yield return null;
            if (InService) Tweens.Float(speedCoefficient, speed, 0.35f, setSpeedCoefficient, GameObject);
            yield return Rerun.Done;
        }
    }

    private IEnumerator Landing()
    {
        while (true)
        {
            yield return null;
            TrailsOnOff(false);
            Tweens.Float(speedCoefficient, startCoeff, 0.5f, setSpeedCoefficient, GameObject);
            yield return Rerun.Done;
        }
    }

    private IEnumerator SmokeSpawn()
    {
        while (true)
        {
            for (int i = 0; i < 3; i++)
            {
                var p = Transform.Position;
                var puff = Instantiate(SmokeParticle, new Vector3(p.X, 0f, p.Z + Random.Range(-10f, 10f)), Quaternion.Identity);
                Destroy(puff, 1.5f);
                yield return Wait.Seconds(0.1f);
            }
            yield return Rerun.Done;
        }
    }

    public void TrailsOnOff(bool b)
    {
        if (!InService) return;
        foreach (var trail in trails) trail.Emitting = b;
    }

    public void LoadProgressUpdate(float count, float amount)
    {
        if (InService) Tweens.ScaleAxis(loadProgress.Transform, 1, count / amount, 0.2f);
    }

    public void SpawnLoadedParticle()
    {
        if (!InService) return;
        var effect = Instantiate(LoadedParticle, Transform.Position, Quaternion.Identity);
        Destroy(effect, 1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!InService) return;
        var tag = other.GameObject.Tag;
        if (tag == Tags.LandingTrigger)
        {
            StartRoutine(landing);
            StartRoutine(smokeSpawn);
        }
        if (tag == Tags.PayTrigger) PayOut();
    }

    /// <summary>Credits the tickets of the last boarding and shows what they earned.</summary>
    private void PayOut()
    {
        float ticket = StaticVariables.TicketPrice[RunwayNum];
        gameProgress.Ledger.Flown(passengersCount);
        // Doubled income is an advert's reward, so tickets paid under it count as brought by adverts.
        gameProgress.ProgressUpdate(ticket * passengersCount, IncomeSources.Runway(RunwayNum), StaticVariables.DoubleCoefficient > 1f);
        Host.Services.Sound.Play(SoundCues.Payment);
        var p = Transform.Position;
        p.Z -= Random.Range(25f, 30f);
        var text = Instantiate(AddedMoneyText, p, Quaternion.Identity);
        WritePay(text.GetComponent<TextMesh>()!, StaticVariables.MoneyCoefficient * ticket * passengersCount);
    }

    /// <summary>"+$" and the money text of the amount, written into the floating text's own characters: a payment makes no string.</summary>
    private void WritePay(TextMesh text, float amount)
    {
        var pattern = StringTable.Get("Money.Gain");
        Span<char> figure = stackalloc char[MoneyFormat.MaxLength];
        Span<char> chars = stackalloc char[pattern.Length + MoneyFormat.MaxLength];
        text.Write(chars[..TextPattern.Write(pattern, chars, "amount", figure[..MoneyFormat.Write(amount, gameProgress.Settings.Notation, figure)])]);
    }

    protected override void OnContactStay(Collider other)
    {
        if (!InService || other.GameObject.Tag != Tags.Plane) return;
        var ahead = other.GameObject.GetComponent<PlaneController>();
        if (ahead != null && move && IsAhead(ahead))
        {
            move = false;
            speedCoefficient = startCoeff;
        }
    }

    protected override void OnContactExit(Collider other)
    {
        if (!InService || other.GameObject.Tag != Tags.Plane) return;
        var ahead = other.GameObject.GetComponent<PlaneController>();
        if (ahead != null && IsAhead(ahead)) move = true;
    }

    /// <summary>
    /// Whether the other plane is further along the closed path. Compared across the wrap, so a plane that
    /// has just started its next lap counts as ahead of one still finishing the last: compared plainly, the
    /// leader would stop for the follower, which then runs through it.
    /// </summary>
    private bool IsAhead(PlaneController other)
    {
        float d = other.timeTravelled - timeTravelled;
        d -= MathF.Floor(d + 0.5f);
        return d > 0f;
    }
}
