using Skyhub.Game.Interface;
using System.Globalization;
using Skyhub.Game.Services;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Progression;

/// <summary>
/// Pays what the open runways earned while the game was closed, for at most 30 hours, once per start.
/// The time the game was last left is kept as local wall-clock text in the player's culture.
/// </summary>
public sealed class OfflineEarnSystem : Behaviour
{
    public UIText bonusText = null!;
    public GameObject BonusPanel = null!;
    /// <summary>The advert button; its child 0 carries its text.</summary>
    public GameObject AdButton = null!;
    public UIButton GetEarnButton = null!;

    private GameProgress gameProgress = null!;
    private TimeSpan ts;
    private float earnedMoney;
    private bool adLoaded;
    private AdsManager adsManager = null!;

    protected override void Start()
    {
        gameProgress = FindObjectOfType<GameProgress>()!;
        adsManager = FindObjectOfType<AdsManager>()!;
        checkTime();

        // Whole minutes, each part truncated toward zero, so a clock set back gives a negative count.
        int t = ts.Days * 1440 + ts.Hours * 60 + ts.Minutes;
        if (t <= 2) return;
        int m = Math.Min(t, 1800);

        for (int i = 0; i < LevelSystem.StagesNum; i++) earnedMoney += m * StaticVariables.OfflineEarn[i];
        bonusText.Text = "+$" + MoneyFormat.Text(earnedMoney);
        if (adsManager.IsRewardedAdReady()) OfferAdvert();
        BonusPanel.SetActive(true);
    }

    // The advert button is set up once a run, as soon as an advert is ready, whether the panel shows or not.
    protected override void Update()
    {
        if (adLoaded || !adsManager.IsRewardedAdReady()) return;
        adLoaded = true;
        OfferAdvert();
    }

    private void OfferAdvert() => AdvertOffer.Show(AdButton, GetEarnButton, gameProgress.GreyButton, earnedMoney * 4f);

    /// <summary>Measures the time since the stored session and stores now; unreadable text counts as no previous run.</summary>
#pragma warning disable IDE1006 // the rules' own spelling
    private void checkTime()
#pragma warning restore IDE1006
    {
        var now = Host.Clock.Now;
        if (Prefs.HasKey("LastSession")
            && DateTime.TryParse(Prefs.GetString("LastSession"), CultureInfo.CurrentCulture, DateTimeStyles.None, out var last))
            ts = now - last;
        SaveSession(now);
    }

    /// <summary>The plain button (x 1) and the advert's reward (x 4): credited as income, so it fills the level bar.</summary>
    public void GetBonus(int x)
    {
        gameProgress.ProgressUpdate(earnedMoney * x);
        BonusPanel.SetActive(false);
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
