using System.Globalization;
using Skyhub.Game.Services;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Progression;

/// <summary>
/// Pays what the open runways earned while the game was closed, for at most 30 hours, once per start.
/// The time the game was last left is kept as local wall-clock text in the player's culture.
/// </summary>
public sealed partial class OfflineEarnSystem : Behaviour
{
    public UIText bonusText = null!;
    public GameObject BonusPanel = null!;
    /// <summary>The advert button; its child 0 carries its text.</summary>
    public GameObject AdButton = null!;
    public UIButton GetEarnButton = null!;
    public RewardOffer Offer = null!;
    public GameObject DetailsPanel = null!;
    public UIText DetailsText = null!;
    /// <summary>The details' card, made as tall as its lines need, up to <see cref="DetailsMostHeight"/>.</summary>
    public UIRect DetailsCard = null!;

    public const float DetailsLineHeight = 52f;
    public const float DetailsMostHeight = 1280f;
    /// <summary>The card's height above and below the text: the title and a margin.</summary>
    public const float DetailsCardFrame = 220f;

    /// <summary>How this start's earnings were worked out; null on a first start.</summary>
    public OfflineDetails? Details { get; private set; }

    private GameProgress gameProgress = null!;
    private TimeSpan ts;
    private float earnedMoney;
    private AdsManager adsManager = null!;
    private IncomeLedger ledger = null!;
    private bool sessionKept;
    private bool sessionRead;

    protected override void Start()
    {
        gameProgress = FindObjectOfType<GameProgress>()!;
        adsManager = FindObjectOfType<AdsManager>()!;
        ledger = FindObjectOfType<IncomeLedger>()!;
        checkTime();
        StartRoutine(KeepSession());

        // Whole minutes, each part truncated toward zero, so a clock set back gives a negative count.
        int t = ts.Days * 1440 + ts.Hours * 60 + ts.Minutes;
        RecordAbsence(t);
        if (t <= 2) return;
        int m = Math.Min(t, 1800);

        for (int i = 0; i < LevelSystem.StagesNum; i++) earnedMoney += m * StaticVariables.OfflineEarn[i];
        if (!Offer.Open(earnedMoney))
        {
            MoneySystem.Instance.Refused("offline earnings", GameProgress.Income(earnedMoney));
            return;
        }
        Offer.OfferAdvert(adsManager.IsRewardedAdReady());
    }

    protected override void Update() => Offer.OfferAdvert(adsManager.IsRewardedAdReady());

    /// <summary>Measures the time since the stored session and stores now; unreadable text counts as no previous run.</summary>
#pragma warning disable IDE1006 // the rules' own spelling
    private void checkTime()
#pragma warning restore IDE1006
    {
        var now = Host.Clock.Now;
        sessionKept = Prefs.HasKey("LastSession");
        if (sessionKept
            && DateTime.TryParse(Prefs.GetString("LastSession"), CultureInfo.CurrentCulture, DateTimeStyles.None, out var last))
        {
            ts = now - last;
            sessionRead = true;
        }
        SaveSession(now);
    }

    /// <summary>Keeps every time away with why it paid what it did; a first start is no absence.</summary>
    private void RecordAbsence(int minutes)
    {
        if (!sessionKept) return;
        var reason = !sessionRead ? AbsenceReason.UnreadableSession
            : minutes < 0 ? AbsenceReason.ClockSetBack
            : minutes <= 2 ? AbsenceReason.TooShort
            : AbsenceReason.Paid;
        var rates = StaticVariables.OfflineEarn;
        int counted = reason == AbsenceReason.Paid ? Math.Min(minutes, OfflineDetails.CapMinutes) : 0;
        Details = new OfflineDetails(sessionRead ? ts : null, reason, counted, rates, Math.Min(LevelSystem.StagesNum, rates.Length),
            StaticVariables.MoneyCoefficient, StaticVariables.DoubleCoefficient, 0);
        // Nothing is credited yet: the panel's button keeps what it pays with this absence.
        ledger.Away(new Absence((Host.Clock.Now - DateTime.UnixEpoch).TotalSeconds, sessionRead ? minutes : 0, reason, 0));
    }

    /// <summary>The welcome-back panel's amounts and its open working, as a new language writes them.</summary>
    public void RewriteTexts()
    {
        Offer.Rewrite();
        if (DetailsPanel.ActiveSelf) OpenDetails();
    }

    /// <summary>The details button under the panel: the working, with the rate in play as it stands now.</summary>
    public void OpenDetails()
    {
        if (Details == null) return;
        var text = (Details with { LiveRatePerMinute = ledger.TicketsPerMinuteInPlay() }).Text(gameProgress.Settings.Notation);
        DetailsText.Text = text;
        // A short account stands under the title rather than in the middle of a card made for 23 runways.
        int lines = 1;
        foreach (char c in text)
            if (c == '\n') lines++;
        float height = MathF.Min(DetailsMostHeight, lines * DetailsLineHeight);
        var rect = DetailsText.GameObject.GetComponent<UIRect>()!;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        DetailsCard.SizeDelta = DetailsCard.SizeDelta with { Y = height + DetailsCardFrame };
        DetailsPanel.SetActive(true);
    }

    /// <summary>
    /// The plain button (x 1) and the advert's reward (x 4): credited as income, so it fills the level bar,
    /// and kept with the time away. The panel goes even if the balance grew past taking it meanwhile: it
    /// could never be paid.
    /// </summary>
    public void GetBonus(int x)
    {
        ledger.AwayCredited(Offer.Credit(gameProgress, x));
        Offer.Close();
    }

    /// <summary>The advert button: four times the earnings, once the advert is watched.</summary>
    public void GetBonusWithAd() => adsManager.ShowRewardedAd("OfflineEarnBonus");

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveSession(Host.Clock.Now);
    }

    protected override void OnApplicationQuit() => SaveSession(Host.Clock.Now);

    // The culture's general pattern: short date, a blank, long time.
    private void SaveSession(DateTime now) => Prefs.SetString("LastSession", now.ToString("G", CultureInfo.CurrentCulture));
}
