/*
 * Simulates an advert service with one interstitial slot, one rewarded slot and at most one advert
 * on screen. Load marks a slot pending, Answer settles it in a later Pump, and Show spends the
 * loaded advert to fill Screen. Each of these outcomes goes into one queue, which only Pump
 * drains, so no caller gets an event from inside its own call. Load delays run on game time, while
 * the advert on screen counts down in the real seconds passed to Pump.
 */
using Skyhub.Platform.Randomness;
using Skyhub.Platform.Timing;

namespace Skyhub.Platform.Services;

/// <summary>
/// An advert network inside the process. Loads answer after a delay in game time; a shown advert puts up
/// an <see cref="AdvertScreen"/> that plays for a few real seconds and then waits to be closed; a
/// rewarded advert pays only when played to the end. Events are queued and raised from
/// <see cref="Pump"/>, between frames, as a real network's events reach the main thread.
/// </summary>
public sealed class LocalAdNetwork : IAdvertising, IPumpedService
{
    private const int NoFill = 204;
    private const int NotShown = -23;
    private const float ForcedLoadSeconds = 1f;

    private readonly LocalAdSettings settings;
    private readonly GameRandom random;
    private readonly Unit interstitial = new();
    private readonly Unit rewarded = new();
    /// <summary>
    /// Kept in the order things happened, which is the order handlers hear them.
    /// </summary>
    private readonly List<Event> queue = new();
    /// <summary>
    /// Taken from the latest Pump, since the load calls are given no time; null before the first
    /// one, when a load counts as asked at 0.
    /// </summary>
    private GameTime? clock;

    public LocalAdNetwork(LocalAdSettings settings, int seed)
    {
        this.settings = settings;
        random = new GameRandom(seed);
    }

    public AdNetworkMode Mode = AdNetworkMode.BySettings;

    /// <summary>The advert on screen, or null.</summary>
    public AdvertScreen? Screen { get; private set; }

    public bool BannerShown { get; private set; }

    public event Action? Initialised;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedLoaded;
    public event Action<string, int>? RewardedLoadFailed;
    public event Action<string, int>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string, string, int>? RewardReceived;

    // The local network serves any account.
    public void SetKey(string key) { }

    public void Initialise() => Enqueue(EventKind.Initialised, "");

    public void LoadInterstitial(string unitId) => Load(interstitial, unitId);
    public void LoadRewarded(string unitId) => Load(rewarded, unitId);
    public bool IsInterstitialReady(string unitId) => interstitial.IsReady(unitId);
    public bool IsRewardedReady(string unitId) => rewarded.IsReady(unitId);
    public void ShowInterstitial(string unitId) => Show(interstitial, AdvertKind.Interstitial, unitId);
    public void ShowRewarded(string unitId) => Show(rewarded, AdvertKind.Rewarded, unitId);

    public void ShowBanner(string unitId) => BannerShown = true;

    /// <summary>Ends the advert on screen as if played to the end: the reward, if any, then the close. False when none is up.</summary>
    public bool Watch()
    {
        if (Screen == null) return false;
        // Zero makes CanClose true. If Pump has already paid this advert, PayIfEarned does nothing
        // and only the close is queued.
        Screen.SecondsLeft = 0f;
        PayIfEarned(Screen);
        return Close();
    }

    /// <summary>Closes the advert on screen; before its end a rewarded advert pays nothing. False when none is up.</summary>
    public bool Close()
    {
        if (Screen is not { } screen) return false;
        // Cleared at once, so another advert can be shown before the hidden event has been raised.
        Screen = null;
        Enqueue(screen.Kind == AdvertKind.Rewarded ? EventKind.RewardedHidden : EventKind.InterstitialHidden, screen.UnitId);
        return true;
    }

    /// <summary>The viewer pressed the advert itself.</summary>
    public void Click()
    {
        if (Screen is { Kind: AdvertKind.Rewarded } screen) Enqueue(EventKind.RewardedClicked, screen.UnitId);
    }

    public void Pump(GameTime time, float frameSeconds)
    {
        clock = time;
        // Both slots are answered before the queue is drained, so a load that falls due now is
        // reported in this same pump.
        Answer(interstitial, time.Time);
        Answer(rewarded, time.Time);
        if (Screen is { } screen && !screen.CanClose)
        {
            screen.SecondsLeft -= frameSeconds;
            // Reached once per advert, in the frame that crosses zero: 0.01 s left less a 0.016 s
            // frame gives -0.006, CanClose turns true, and later pumps skip the block.
            if (screen.CanClose) PayIfEarned(screen);
        }

        // Handlers may ask for more; what they cause waits for the next pump.
        int n = queue.Count;
        // The count is fixed beforehand. With 2 events queued and a handler adding a third, the
        // loop raises 2, RemoveRange drops those 2, and the third stays at the front.
        for (int i = 0; i < n; i++) Raise(queue[i]);
        queue.RemoveRange(0, n);
    }

    private void Load(Unit unit, string unitId)
    {
        // One request at a time per slot: a further load is ignored until the first is answered,
        // even for another unit id.
        if (unit.Pending) return;
        unit.UnitId = unitId;
        unit.Pending = true;
        unit.AskedAt = clock?.Time ?? 0;
        // The delay is fixed when the load is asked, but the outcome follows the Mode in force
        // when it is answered.
        unit.Delay = Mode == AdNetworkMode.BySettings ? settings.LoadSeconds : ForcedLoadSeconds;
    }

    private void Answer(Unit unit, double now)
    {
        if (!unit.Pending) return;
        // The small tolerance keeps rounding in the summed times from putting an answer off by a
        // frame. A load asked at 12.0 with a delay of 1 is answered by the first pump at 13.0 or
        // later.
        if (now + 1e-9 < unit.AskedAt + unit.Delay) return;
        bool filled;
        switch (Mode)
        {
            // The slot stays pending, so new loads are still ignored; once Mode changes, the next
            // pump answers the overdue load.
            case AdNetworkMode.NotReady: return;
            case AdNetworkMode.FailLoad: filled = false; break;
            // A rate of 1 or more draws no random number. At 0.7, a draw of 0.25 fills and one of
            // 0.9 does not.
            case AdNetworkMode.BySettings: filled = settings.FillRate >= 1f || random.Value() < settings.FillRate; break;
            // Ready and FailDisplay both fill; the latter fails only in Show.
            default: filled = true; break;
        }
        unit.Pending = false;
        unit.Loaded = filled;
        bool inter = unit == interstitial;
        if (filled) Enqueue(inter ? EventKind.InterstitialLoaded : EventKind.RewardedLoaded, unit.UnitId);
        else Enqueue(inter ? EventKind.InterstitialLoadFailed : EventKind.RewardedLoadFailed, unit.UnitId, NoFill);
    }

    private void Show(Unit unit, AdvertKind kind, string unitId)
    {
        bool rewardedAd = kind == AdvertKind.Rewarded;
        // Refused when failure is forced, when this id has no loaded advert, or when another
        // advert is still up.
        if (Mode == AdNetworkMode.FailDisplay || !unit.IsReady(unitId) || Screen != null)
        {
            // A refused show uses up the loaded advert too, so the slot needs a new load before it
            // can be ready again.
            unit.Loaded = false;
            Enqueue(rewardedAd ? EventKind.RewardedDisplayFailed : EventKind.InterstitialDisplayFailed, unitId, NotShown);
            return;
        }
        unit.Loaded = false;
        // The screen is up as soon as Show returns, while the displayed event waits for Pump. An
        // interstitial queues no displayed event.
        Screen = new AdvertScreen(kind, unitId, settings.AdvertSeconds);
        if (rewardedAd) Enqueue(EventKind.RewardedDisplayed, unitId);
    }

    private void PayIfEarned(AdvertScreen screen)
    {
        // Pump and Watch can both get here for the same advert; the Rewarded flag keeps the
        // payment to one.
        if (screen.Kind != AdvertKind.Rewarded || screen.Rewarded) return;
        screen.Rewarded = true;
        Enqueue(EventKind.RewardReceived, screen.UnitId);
    }

    private void Enqueue(EventKind kind, string unitId, int code = 0) => queue.Add(new Event(kind, unitId, code));

    private void Raise(Event e)
    {
        // An event without subscribers is dropped, not held for later ones.
        switch (e.Kind)
        {
            case EventKind.Initialised: Initialised?.Invoke(); break;
            case EventKind.InterstitialLoaded: InterstitialLoaded?.Invoke(e.UnitId); break;
            case EventKind.InterstitialLoadFailed: InterstitialLoadFailed?.Invoke(e.UnitId, e.Code); break;
            case EventKind.InterstitialDisplayFailed: InterstitialDisplayFailed?.Invoke(e.UnitId, e.Code); break;
            case EventKind.InterstitialHidden: InterstitialHidden?.Invoke(e.UnitId); break;
            case EventKind.RewardedLoaded: RewardedLoaded?.Invoke(e.UnitId); break;
            case EventKind.RewardedLoadFailed: RewardedLoadFailed?.Invoke(e.UnitId, e.Code); break;
            case EventKind.RewardedDisplayFailed: RewardedDisplayFailed?.Invoke(e.UnitId, e.Code); break;
            case EventKind.RewardedDisplayed: RewardedDisplayed?.Invoke(e.UnitId); break;
            case EventKind.RewardedClicked: RewardedClicked?.Invoke(e.UnitId); break;
            case EventKind.RewardedHidden: RewardedHidden?.Invoke(e.UnitId); break;
            // The label and amount are the same for every rewarded unit.
            case EventKind.RewardReceived: RewardReceived?.Invoke(e.UnitId, "reward", 1); break;
        }
    }

    private sealed class Unit
    {
        public string UnitId = "";
        public bool Pending;
        public bool Loaded;
        public double AskedAt;
        public float Delay;

        public bool IsReady(string unitId) => Loaded && UnitId == unitId;
    }

    private enum EventKind
    {
        Initialised,
        InterstitialLoaded,
        InterstitialLoadFailed,
        InterstitialDisplayFailed,
        InterstitialHidden,
        RewardedLoaded,
        RewardedLoadFailed,
        RewardedDisplayFailed,
        RewardedDisplayed,
        RewardedClicked,
        RewardedHidden,
        RewardReceived,
    }

    /// <summary>
    /// Code is 0 except for failed loads and failed shows.
    /// </summary>
    private readonly record struct Event(EventKind Kind, string UnitId, int Code);
}
