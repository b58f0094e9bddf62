using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Input;

/// <summary>
/// The full-screen surface under the interface that turns the player's finger into actions. A drag moves
/// the camera along the airport and scrolls the runway list with it; a new touch is one ray from the
/// camera, tried against the runways, the buses and the golden bird in that order. The boosts the taps
/// start are in the partial file beside this one.
/// </summary>
public sealed partial class TouchPanel : Behaviour, IDragHandler
{
    /// <summary>Camera units per screen width of finger travel.</summary>
    public float Sensitivity;
    /// <summary>The materials of each runway's planes, lit while the runway is boosted.</summary>
    public PlanesMats[] planesMats = Array.Empty<PlanesMats>();
    /// <summary>While any of these is shown, no tap reaches the airport.</summary>
    public GameObject[] Panels = Array.Empty<GameObject>();
    public Material[] BusMaterials = Array.Empty<Material>();
    /// <summary>Each runway's arrow marker, enlarged and green while the runway is boosted.</summary>
    public GameObject[] BoostArrows = Array.Empty<GameObject>();
    /// <summary>The interface layer that scrolls with the camera.</summary>
    public UIRect DynamicUI = null!;
    private Transform cam = null!;
    private Camera view = null!;
    private readonly float minZPos = -4773.13f;
    private float maxZPos;
    private GameProgress gameProgress = null!;
    /// <summary>Entry r is true while runway r's boost runs.</summary>
    public bool[] boosted = Array.Empty<bool>();
    public bool pasBoosted;
    /// <summary>Runway index of the runway tapped last.</summary>
    public int rwNum;
    /// <summary>Real seconds runway r's boost lasts: 0.6 at rest, more for taps during it.</summary>
    public float[] boostWaitTimes = Array.Empty<float>();
    /// <summary>Real seconds the passenger boost lasts; its extensions are kept for the rest of the run.</summary>
    public float passBoostWaitTime;
    /// <summary>Runway and bus taps work only while this is true: not during a game-speed boost.</summary>
    public static bool CanBoost;
    private SettingsSystem settingsSystem = null!;
    /// <summary>Bus taps counted toward the first tutorial step in this run of the scene.</summary>
    public int BusClickCount;
    /// <summary>Runway taps counted toward the second tutorial step in this run of the scene.</summary>
    public int RunwayBoostClickCount;

    private const float LayerTop = 8386.707f;
    private const float RestWait = 0.6f;
    private const float LongestWait = 3f;
    private const float WaitStep = 0.2f;

    protected override void Start()
    {
        CanBoost = true;
        settingsSystem = FindObjectOfType<SettingsSystem>()!;
        gameProgress = FindObjectOfType<GameProgress>()!;
        int runways = gameProgress.pathSpawners.Length;
        boosted = new bool[runways];
        boostWaitTimes = new float[runways];
        Array.Fill(boostWaitTimes, RestWait);
        passBoostWaitTime = RestWait;
        view = Camera.Main(Scene)!;
        cam = view.Transform;
        maxZPos = cam.Position.Z;
        WriteTutorCounts();
    }

    /// <summary>A new touch on the airport: a press the interface took is no tap.</summary>
    protected override void Update()
    {
        if (!Input.PointerDown || Input.PointerTakenByUI) return;
        var ray = view.ViewportPointToRay(Input.PointerViewport);
        var physics = Scene.Physics;
        bool blocked = AtLeastOnePanelIsOpen();

        // One tap may do all three.
        if (!blocked && CanBoost && physics.Raycast(ray, 1000f, 1 << PhysicsLayers.RunwayTaps, out var runway))
            RunwayTap(runway.Collider.GameObject.GetComponent<GetRunwayNum>()!.RunwayNumber);

        if (!blocked && CanBoost && physics.Raycast(ray, 1500f, 1 << PhysicsLayers.Buses, out _))
            BusTap();

        if (!blocked && physics.Raycast(ray, 1000f, PhysicsWorld.DefaultRaycastLayers, out var nearest) && nearest.Collider.GameObject.Tag == Tags.Bird)
            BirdTap(nearest.Collider.GameObject);
    }

    /// <summary>A tap on the runway from the keyboard: it works when a finger's would.</summary>
    public void KeyRunwayTap(int r)
    {
        if (!AtLeastOnePanelIsOpen() && CanBoost && LevelSystem.UnlockedRunway[r] == 1) RunwayTap(r);
    }

    /// <summary>A tap on a bus from the keyboard, while one is on the road.</summary>
    public void KeyBusTap()
    {
        if (AtLeastOnePanelIsOpen() || !CanBoost) return;
        foreach (var o in Scene.Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<BusController>() != null)
            {
                BusTap();
                return;
            }
    }

    /// <summary>A tap on the golden bird from the keyboard, while it flies.</summary>
    public void KeyBirdTap()
    {
        if (AtLeastOnePanelIsOpen()) return;
        foreach (var o in Scene.Objects)
            if (o.Tag == Tags.Bird && !o.IsDestroyed && o.ActiveInHierarchy)
            {
                BirdTap(o);
                return;
            }
    }

    private void BirdTap(GameObject bird)
    {
        gameProgress.GoldenBirdPanelOpen();
        Host.Services.Sound.Play(SoundCues.Bird);
        Destroy(bird);
    }

    private void RunwayTap(int r)
    {
        rwNum = r;
        if (SettingsSystem.PassedTutors[1] == 0 && ++RunwayBoostClickCount == TutorTaps[1]) PassTutorial(1);
        WriteTutorCount(1);
        if (SettingsSystem.Vibro == 1) Host.Services.Haptics.Pulse();
        Host.Services.Sound.Play(SoundCues.Tap);

        if (boosted[r])
        {
            // Taps during a boost lengthen it; with the all-runway boost they lengthen every runway's.
            if (BoostSystem.BoostAllRunways)
            {
                for (int i = 0; i < planesMats.Length; i++)
                    if (boostWaitTimes[i] < LongestWait) boostWaitTimes[i] += WaitStep;
            }
            else if (boostWaitTimes[r] < LongestWait) boostWaitTimes[r] += WaitStep;
        }
        else if (BoostSystem.BoostAllRunways)
        {
            for (int i = 0; i < planesMats.Length; i++)
                if (!boosted[i]) StartBoost(i);
        }
        else StartBoost(r);
    }

    private void BusTap()
    {
        if (SettingsSystem.PassedTutors[0] == 0 && ++BusClickCount == TutorTaps[0]) PassTutorial(0);
        WriteTutorCount(0);
        if (SettingsSystem.Vibro == 1) Host.Services.Haptics.Pulse();
        Host.Services.Sound.Play(SoundCues.Tap);

        if (!pasBoosted) StartRoutine(passengersBoost);
        else if (passBoostWaitTime < LongestWait) passBoostWaitTime += WaitStep;
    }

    private void PassTutorial(int step)
    {
        SettingsSystem.PassedTutors[step] = 1;
        Prefs.SetInt("PassedTutors" + step, 1);
        settingsSystem.SetTutorPanel();
    }

    /// <summary>Whether any panel that blocks taps is shown; its own flag counts, not its parents'.</summary>
    public bool AtLeastOnePanelIsOpen()
    {
        for (int i = 0; i < Panels.Length; i++)
            if (Panels[i].ActiveSelf) return true;
        return false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        float m = Sensitivity * eventData.Delta.Y / UIRect.CanvasWidth;

        var p = cam.Position;
        cam.Position = new Vector3(p.X, p.Y, Math.Clamp(p.Z - m, minZPos, maxZPos));

        // The layer moves on even when the camera is held at an end.
        float y = Math.Clamp(DynamicUI.AnchoredPosition.Y + m * 2.05f, 0f, LayerTop);
        DynamicUI.AnchoredPosition = new Vector2(0f, y);
    }
}
