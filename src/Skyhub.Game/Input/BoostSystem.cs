using System.Collections;
using System.Globalization;
using Skyhub.Game.Interface;
using Skyhub.Game.Services;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Input;

/// <summary>
/// The timed boosts and their offers. Every 15 to 22.5 s one offer shows for 7 s: the free double speed,
/// or, while a rewarded advert is ready, one of the advert offers (three or four times the speed, or the
/// all-runway tap boost). A boost lasts 64 real seconds. Doubled income has a button of its own, shown
/// while an advert is ready, and lasts 20 real minutes. Both countdowns stand still while an advert
/// started by a bonus button plays.
/// </summary>
public sealed partial class BoostSystem : Behaviour
{
    /// <summary>The free double-speed offer; its first child carries the emptying fill.</summary>
    public GameObject BoostX2But = null!;
    public GameObject boostTimerPanel = null!;
    public GameObject MoneyX2Timer = null!;
    public GameObject MoneyX2But = null!;
    /// <summary>The advert offers; each one's first child carries its fill.</summary>
    public GameObject[] AdBoostButs = Array.Empty<GameObject>();
    public UIText boostTimerText = null!;
    public UIText MoneyX2TimerText = null!;
    private Routine countDownCor;
    private Routine boostSuggestCor;
    private UIImage boostImg = null!;
    /// <summary>Index of the advert offer shown last; -1 for the free offer.</summary>
    private int adBoostButNum;
    private bool checkMoneyX2But = true;
    /// <summary>While true a tap on one runway boosts them all.</summary>
    public static bool BoostAllRunways;
    /// <summary>Set while a rewarded advert started by a bonus button plays: both countdowns hold.</summary>
    public static bool WatchingAd;
    private UIManager uiManager = null!;
    public static BoostSystem Instance = null!;

    private AdsManager adsManager = null!;
    /// <summary>An advert offer's advert is playing; if it ends unpaid the offers start again.</summary>
    private bool offerAdvertPlaying;

    /// <summary>Real seconds left of the boost and of doubled income, for the driver; null when none runs.</summary>
    public float? BoostTimeLeft { get; private set; }
    public float? MoneyX2TimeLeft { get; private set; }

    private const float OfferSeconds = 7f;
    private const float BoostSeconds = 64f;
    private const float MoneyX2Seconds = 1200f;

    // The offers and boosts follow each other all game long: their routines are made once.
    private readonly Rerun boostSuggest, countDown, boostTimer;
    private readonly OwnWait offerWait = new();

    public BoostSystem()
    {
        boostSuggest = new Rerun(BoostSuggest);
        countDown = new Rerun(CountDownToCloseBoost);
        boostTimer = new Rerun(BoostTimer);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        uiManager = FindObjectOfType<UIManager>()!;
        adsManager = FindObjectOfType<AdsManager>()!;
        BoostAllRunways = false;
        adBoostButNum = -1;
        boostSuggestCor = StartRoutine(boostSuggest);
        WatchingAd = false;
    }

    /// <summary>The doubled-income button follows the advert's readiness, except while doubled income runs.</summary>
    protected override void Update()
    {
        if (!checkMoneyX2But) return;
        bool ready = adsManager.IsRewardedAdReady();
        if (ready && !MoneyX2But.ActiveSelf) MoneyX2But.SetActive(true);
        else if (!ready && MoneyX2But.ActiveSelf) MoneyX2But.SetActive(false);
    }

    /// <summary>The offer shown now, or null.</summary>
    public GameObject? ShownOffer()
    {
        if (BoostX2But.ActiveSelf) return BoostX2But;
        for (int i = 0; i < AdBoostButs.Length; i++)
            if (AdBoostButs[i].ActiveSelf) return AdBoostButs[i];
        return null;
    }

    private IEnumerator BoostSuggest()
    {
        while (true)
        {
            yield return offerWait.Seconds(Random.Range(30f, 45f) / 2f);
            if (adsManager.IsRewardedAdReady())
            {
                adBoostButNum = Random.Range(0, AdBoostButs.Length);
                AdBoostButs[adBoostButNum].SetActive(true);
            }
            else
            {
                adBoostButNum = -1;
                BoostX2But.SetActive(true);
            }
            countDownCor = StartRoutine(countDown);
            yield return Rerun.Done;
        }
    }

    /// <summary>The offer's 7 real seconds, its fill emptying; then it goes and the next offer is waited for.</summary>
    private IEnumerator CountDownToCloseBoost()
    {
        while (true)
        {
            var offer = adBoostButNum < 0 ? BoostX2But : AdBoostButs[adBoostButNum];
            boostImg = offer.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!;
            float timer = OfferSeconds;
            boostImg.FillAmount = 1f;
            while (true)
            {
                timer -= Time.UnscaledDeltaTime;
                boostImg.FillAmount = timer / OfferSeconds;
                if (timer <= 0f) break;
                yield return null;
            }
            boostImg.Transform.Parent!.GameObject.SetActive(false);
            boostImg.FillAmount = 1f;
            boostSuggestCor = StartRoutine(boostSuggest);
            yield return Rerun.Done;
        }
    }

    /// <summary>The free offer: the game runs twice as fast.</summary>
    public void BoostX2()
    {
        StopOffer();
        BoostX2But.SetActive(false);
        boostTimerPanel.SetActive(true);
        Time.TimeScale = 2f;
        TouchPanel.CanBoost = false;
        StartRoutine(boostTimer);
    }

    /// <summary>An advert offer of a game-speed boost; the advert's reward is named after <paramref name="x"/>.</summary>
    public void BoostForAdButtonFunc(int x) => OfferAdvert("BoostX" + x.ToString(CultureInfo.InvariantCulture));

    /// <summary>The advert offer of the all-runway tap boost.</summary>
    public void TapBoostButton() => OfferAdvert("TapBoost");

    private void OfferAdvert(string rewardName)
    {
        StopOffer();
        AdBoostButs[adBoostButNum].SetActive(false);
        offerAdvertPlaying = true;
        adsManager.ShowRewardedAd(rewardName);
    }

    private void StopOffer()
    {
        StopRoutine(boostSuggestCor);
        StopRoutine(countDownCor);
    }

    /// <summary>The doubled-income button; it stays shown until the reward hides it.</summary>
    public void MoneyX2ButFunc() => adsManager.ShowRewardedAd("MoneyX2");

    /// <summary>A rewarded advert ended, played to its reward or not. When it was an advert offer's and paid
    /// nothing, the offers come back, as after an offer nobody took.</summary>
    public void RewardedAdvertEnded(bool paid)
    {
        if (!offerAdvertPlaying) return;
        offerAdvertPlaying = false;
        if (!paid) boostSuggestCor = StartRoutine(boostSuggest);
    }

    /// <summary>Granted by the advert offers: the game runs <paramref name="x"/> times as fast.</summary>
    public void BoostForAds(int x)
    {
        if (boostTimerPanel != null) boostTimerPanel.SetActive(true);
        Time.TimeScale = x;
        TouchPanel.CanBoost = false;
        StartRoutine(boostTimer);
    }

    /// <summary>Granted by its advert offer: a tap on one runway boosts all of them.</summary>
    public void TapBoost()
    {
        BoostAllRunways = true;
        boostTimerPanel.SetActive(true);
        StartRoutine(boostTimer);
    }

    /// <summary>The boost's 64 real seconds; its end restores normal speed and taps whatever the boost was.</summary>
    private IEnumerator BoostTimer()
    {
        while (true)
        {
            float timer = BoostSeconds;
            int shown = int.MinValue;
            while (true)
            {
                if (!WatchingAd) timer -= Time.UnscaledDeltaTime;
                BoostTimeLeft = timer;
                WriteCountdown(boostTimerText, timer, ref shown);
                if (timer <= 0f) break;
                yield return null;
            }
            boostTimerPanel.SetActive(false);
            Time.TimeScale = 1f;
            boostSuggestCor = StartRoutine(boostSuggest);
            TouchPanel.CanBoost = true;
            BoostAllRunways = false;
            BoostTimeLeft = null;
            yield return Rerun.Done;
        }
    }

    /// <summary>Granted by the doubled-income advert: every income counts twice for 20 real minutes.</summary>
    public void MoneyX2()
    {
        checkMoneyX2But = false;
        if (MoneyX2But != null) MoneyX2But.SetActive(false);
        MoneyX2Timer.SetActive(true);
        StartRoutine(MoneyX2TimerCounter());
        StaticVariables.DoubleCoefficient = 2f;
        uiManager.ProfitCoefficientUpdate(StaticVariables.MoneyCoefficient);
        uiManager.MoneyCoefficientPanel.SetActive(true);
    }

    public IEnumerator MoneyX2TimerCounter()
    {
        float time = MoneyX2Seconds;
        int shown = int.MinValue;
        while (true)
        {
            if (!WatchingAd) time -= Time.UnscaledDeltaTime;
            MoneyX2TimeLeft = time;
            WriteCountdown(MoneyX2TimerText, time, ref shown);
            if (time <= 0f) break;
            yield return null;
        }
        StaticVariables.DoubleCoefficient = 1f;
        MoneyX2Timer.SetActive(false);
        checkMoneyX2But = true;
        uiManager.ProfitCoefficientUpdate(StaticVariables.MoneyCoefficient);
        if (StaticVariables.MoneyCoefficient <= 1f) uiManager.MoneyCoefficientPanel.SetActive(false);
        MoneyX2TimeLeft = null;
    }

    /// <summary>Hides every advert offer; the free offer is left as it is.</summary>
    public void HideAllBoosters()
    {
        for (int i = 0; i < AdBoostButs.Length; i++) AdBoostButs[i].SetActive(false);
    }

    // The countdowns run every frame, their texts change once a second: written only then, into the text's
    // own characters, as doubled income's twenty minutes would make a string a second.
    private static void WriteCountdown(UIText text, float seconds, ref int shown)
    {
        int w = (int)seconds;
        if (w == shown) return;
        shown = w;
        Span<char> chars = stackalloc char[CountdownLength];
        text.Write(chars[..FormatCountdown(seconds, chars)]);
    }

    /// <summary>Whole seconds left as minutes and seconds, two digits each: 63.9 gives "01:03".</summary>
    public static string CountdownText(float seconds)
    {
        Span<char> chars = stackalloc char[CountdownLength];
        return new string(chars[..FormatCountdown(seconds, chars)]);
    }

    // Each part is at most a "0" and a whole number's eleven characters.
    private const int CountdownLength = 2 * 12 + 1;

    private static int FormatCountdown(float seconds, Span<char> into)
    {
        int w = (int)seconds;
        int minutes = w / 60;
        int n = FormatTwo(minutes, into);
        into[n++] = ':';
        return n + FormatTwo(w - 60 * minutes, into[n..]);
    }

    // A leading "0" below 10, as the clock shows it; a negative part keeps its sign.
    private static int FormatTwo(int value, Span<char> into)
    {
        int n = 0;
        if (value < 10) into[n++] = '0';
        value.TryFormat(into[n..], out int digits, default, CultureInfo.InvariantCulture);
        return n + digits;
    }
}
