using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Game.Services;
using Skyhub.Game.Settings;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Game.Texts;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Progression;

/// <summary>
/// The central controller: the level target and the level-up, the runway and airport upgrades, the
/// prestige reset and the one entry through which income is credited. The panels it drives are set by the
/// scene; its operations live in the partial files beside this one.
/// </summary>
public sealed partial class GameProgress : Behaviour
{
    public PathSpawner[] pathSpawners = Array.Empty<PathSpawner>();
    public string GreyButton = "button_grey";
    public string GreenButton = "button_green";
    public GameObject LevelUpAdButton = null!;
    public UIImage ArrowAirportUpg = null!;
    public UIImage ArrowRunwayUpg = null!;
    public UIButton GetLevelUpBut = null!;
    public UIText LevelUpBonusText = null!;
    public RewardOffer LevelUpOffer = null!;

    public static float TargetMoney;

    private readonly int[] TargetMoneyCoefficients =
    {
        12, 20, 25, 28, 30, 35, 38, 43, 45, 48, 50, 60, 70, 80, 90, 110, 275, 600, 1100, 1300, 1700, 2900,
        5000, 8500,
    };

    public UIImage ProgressFill = null!;
    /// <summary>The level bar's figure, earned and target.</summary>
    public UIText ProgressText = null!;
    public GameObject UpgradePanel = null!;
    public GameObject LevelUpPanel = null!;
    public GameObject NewRunwayPanel = null!;

    /// <summary>Runway index of the runway panel opened last.</summary>
    public int SelectedRunwayNum;
    public float LevelUpBonus;

    private MoneySystem moneySystem = null!;
    private LevelSystem levelSystem = null!;
    private StaticVariables staticVariables = null!;
    private OrderSystem orderSystem = null!;

    public UIText StageText = null!;
    public UIText RunwayLevelText = null!;
    public UIText SpeedText = null!;
    public UIText PlaneAmountText = null!;
    public UIText TicketPriceText = null!;
    public UIText UpgradePriceText = null!;
    public UIText GreenSpeedText = null!;
    public UIText GreenPlaneAmountText = null!;
    public UIText GreenTicketPriceText = null!;
    public UIButton RunwayUpgBut = null!;
    public GameObject UpgPanel = null!;
    public GameObject ResetStagePanel = null!;
    public UIImage PrestigeImg = null!;
    public GameObject AirportUpgPanel = null!;
    public UIText VIPChanceText = null!;
    public UIText PassengersAmountText = null!;
    public UIText AirportSpeedText = null!;
    public UIText AirportUpgPriceText = null!;
    public UIText AirportLevelText = null!;
    public UIText GreenVIPChanceText = null!;
    public UIText GreenPassengersAmountText = null!;
    public UIText GreenAirportSpeedText = null!;
    public UIButton AirportUpgBut = null!;

    private AirportUpgButtonController airportUpgButtonCtrl = null!;
    private LevelUpButtonController levelUpButtonCtrl = null!;

    public ButtonController[] RunwayUpgButtonsCtrl = Array.Empty<ButtonController>();

    private VisualProgress visualProgress = null!;
    private UIManager uiManager = null!;
    private SettingsSystem settingsSystem = null!;

    public static GameProgress Instance = null!;

    /// <summary>Income credits since the scene loaded; read by the driver's dump.</summary>
    public static int IncomeEvents;

    public GameObject RateWindow = null!;

    private AdsManager adsManager = null!;
    /// <summary>Skyhub's own settings, handed over by the scene: the notation money is written in.</summary>
    public SkyhubSettings Settings = null!;

    protected override void Awake()
    {
        Instance = this;
        IncomeEvents = 0;
    }

    protected override void Start()
    {
        ledger = FindObjectOfType<IncomeLedger>()!;
        settingsSystem = FindObjectOfType<SettingsSystem>()!;
        uiManager = FindObjectOfType<UIManager>()!;
        offlineEarnSystem = FindObjectOfType<OfflineEarnSystem>()!;
        touchPanel = FindObjectOfType<TouchPanel>()!;
        statisticsPanel = FindObjectOfType<StatisticsPanel>()!;
        visualProgress = FindObjectOfType<VisualProgress>()!;
        orderSystem = FindObjectOfType<OrderSystem>()!;
        staticVariables = FindObjectOfType<StaticVariables>()!;
        levelSystem = FindObjectOfType<LevelSystem>()!;
        moneySystem = FindObjectOfType<MoneySystem>()!;
        airportUpgButtonCtrl = FindObjectOfType<AirportUpgButtonController>()!;
        levelUpButtonCtrl = FindObjectOfType<LevelUpButtonController>()!;
        adsManager = FindObjectOfType<AdsManager>()!;

        TargetMoney = Prefs.GetFloat("TargetMoney", 42f);
        MoveLevelBar();
        LevelUpBonus = Prefs.GetFloat("LevelUpBonus", 0f);
        StaticVariables.AirportUpgradePrice = Prefs.GetFloat("AirportUpgradePrice", staticVariables.AirportUpgradeCost());
        SetGoldenBirdBonus();
    }

    protected override void Update()
    {
        bool advertReady = adsManager.IsRewardedAdReady();
        LevelUpOffer.OfferAdvert(advertReady);
        BirdOffer.OfferAdvert(advertReady);
        // A development shortcut, so only with --debug, wherever the key comes from (window, script, replay).
        if (Host.Application.Debug && Input.KeyDown(Key.N)) ForceNextLevel(1, 1, true);
    }

    // The settings outlive the scene, so a reloaded scene's controller must be the only one told.
    protected override void OnAddedToScene() => Settings.Changed += RewriteMoney;

    protected override void OnRemovedFromScene() => Settings.Changed -= RewriteMoney;

    // A new notation or language shows at once on the balance, the runway list and an open panel; the
    // rest of the money texts are written as their panels open.
    private void RewriteMoney(string setting)
    {
        if (setting != "notation" && setting != "language") return;
        moneySystem.MoneyTextUpdate();
        levelSystem.LevelTextUpdate();
        if (setting == "language") RewriteTexts();
        LevelBarTextUpdate();
        uiManager.RunwayButtonsTextRewrite();
        if (UpgradePanel.ActiveSelf) UpgradePanelTextsUpdate();
        if (AirportUpgPanel.ActiveSelf) AirportUpgTextUpdate();
    }

    /// <summary>The level bar toward the earned share of the target, with its figure.</summary>
    private void MoveLevelBar()
    {
        Tweens.Fill(ProgressFill, MoneySystem.TotalEarnedMoney / TargetMoney, 0.15f);
        LevelBarTextUpdate();
    }

    // Income lands several times a second: the figure is written on the stack and its characters into the
    // bar's text, making no string. What the last credit brings past the target is dropped at the level-up, so a full
    // bar reads the target.
    private void LevelBarTextUpdate()
    {
        float earned = MathF.Min(MoneySystem.TotalEarnedMoney, TargetMoney);
        Span<char> amount = stackalloc char[MoneyFormat.MaxLength];
        Span<char> target = stackalloc char[MoneyFormat.MaxLength];
        var pattern = StringTable.Get("LevelBar");
        Span<char> text = stackalloc char[pattern.Length + 2 * MoneyFormat.MaxLength];
        int length = TextPattern.Write(pattern, text,
            "amount", amount[..MoneyFormat.Write(earned, Settings.Notation, amount)],
            "target", target[..MoneyFormat.Write(TargetMoney, Settings.Notation, target)]);
        ProgressText.Write(text[..length]);
    }

    /// <summary>Every unlocked runway's list button, then the airport button, re-check their looks.</summary>
    private void RunwayAndAirportButtonsCheck()
    {
        for (int i = 0; i < RunwayUpgButtonsCtrl.Length; i++)
            if (LevelSystem.UnlockedRunway[i] == 1) RunwayUpgButtonsCtrl[i].ButtonActiveCheck();
        airportUpgButtonCtrl.ButtonCheck();
    }
}
