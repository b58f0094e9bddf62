using System.Globalization;
using Skyhub.Game.Interface;
using Skyhub.Game.Simulation;
using Skyhub.Platform;

namespace Skyhub.Game.State;

/// <summary>
/// The central controller: the level target, the one entry through which income is credited, the money
/// text format and the faces of the buy buttons. The panels it drives are set by the scene.
/// </summary>
public sealed partial class GameProgress : Behaviour
{
    public PathSpawner[] pathSpawners = Array.Empty<PathSpawner>();
    public string GreyButton = "button_grey";
    public string GreenButton = "button_green";
    public GameObject BirdAdButton = null!;
    public GameObject LevelUpAdButton = null!;
    public UIImage ArrowAirportUpg = null!;
    public UIImage ArrowRunwayUpg = null!;
    public UIButton GetLevelUpBut = null!;
    public UIButton GetBirdBonusBut = null!;
    public UIText LevelUpBonusText = null!;

    public static float TargetMoney;

    private readonly int[] TargetMoneyCoefficients =
    {
        12, 20, 25, 28, 30, 35, 38, 43, 45, 48, 50, 60, 70, 80, 90, 110, 275, 600, 1100, 1300, 1700, 2900,
        5000, 8500,
    };

    public UIImage ProgressFill = null!;
    public GameObject UpgradePanel = null!;
    public GameObject LevelUpPanel = null!;
    public GameObject GoldenBirdPanel = null!;
    public GameObject NewRunwayPanel = null!;

    /// <summary>Runway index of the runway panel opened last.</summary>
    public int SelectedRunwayNum;
    public float LevelUpBonus;

    private MoneySystem? moneySystem;
    private LevelSystem? levelSystem;
    private StaticVariables? staticVariables;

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
    public UIText GoldenBirdProfitText = null!;

    private AirportUpgButtonController? airportUpgButtonCtrl;
    private LevelUpButtonController? levelUpButtonCtrl;

    public ButtonController[] RunwayUpgButtonsCtrl = Array.Empty<ButtonController>();

    private UIManager? uiManager;

    public static GameProgress Instance = null!;

    /// <summary>Income credits since the scene loaded; read by the driver's dump.</summary>
    public static int IncomeEvents;

    public GameObject RateWindow = null!;

    private bool refusalTold;

    protected override void Awake()
    {
        Instance = this;
        IncomeEvents = 0;
    }

    protected override void Start()
    {
        uiManager = FindObjectOfType<UIManager>();
        staticVariables = FindObjectOfType<StaticVariables>();
        levelSystem = FindObjectOfType<LevelSystem>();
        moneySystem = FindObjectOfType<MoneySystem>();
        airportUpgButtonCtrl = FindObjectOfType<AirportUpgButtonController>();
        levelUpButtonCtrl = FindObjectOfType<LevelUpButtonController>();

        TargetMoney = Prefs.GetFloat("TargetMoney", 42f);
        Tweens.Fill(ProgressFill, MoneySystem.TotalEarnedMoney / TargetMoney, 0.15f);
        LevelUpBonus = Prefs.GetFloat("LevelUpBonus", 0f);
        StaticVariables.AirportUpgradePrice = Prefs.GetFloat("AirportUpgradePrice", staticVariables!.AirportUpgradeCost());
        StaticVariables.GoldenBirdBonus = TargetMoney * 1.25f;
    }

    /// <summary>Credits income: applies the multipliers, saves, moves the level bar and re-checks every button.</summary>
    public void ProgressUpdate(float addedMoney)
    {
        float g = StaticVariables.MoneyCoefficient * addedMoney * StaticVariables.DoubleCoefficient * 4f;
        // A NaN or an infinity would be saved and stay in the balance for good. Said once a load: a broken
        // multiplier refuses every income after it.
        if (!float.IsFinite(MoneySystem.Money + g) || !float.IsFinite(MoneySystem.TotalEarnedMoney + g))
        {
            if (!refusalTold) Console.Error.WriteLine($"skyhub: income refused: {addedMoney} x {StaticVariables.MoneyCoefficient} x {StaticVariables.DoubleCoefficient} x 4 on a balance of {MoneySystem.Money} is not a finite amount");
            refusalTold = true;
            return;
        }
        IncomeEvents++;
        MoneySystem.Money += g;
        Prefs.SetFloat("Money", MoneySystem.Money);

        // The shown fill decides, so income landing while the bar still animates toward full counts.
        if (ProgressFill.FillAmount < 1f)
        {
            MoneySystem.TotalEarnedMoney += g;
            Prefs.SetFloat("TotalEarnedMoney", MoneySystem.TotalEarnedMoney);
        }
        else
        {
            MoneySystem.SpareEarnedMoney += g;
        }

        moneySystem!.MoneyTextUpdate();
        moneySystem.PlayMoneyPulse();
        Tweens.Fill(ProgressFill, MoneySystem.TotalEarnedMoney / TargetMoney, 0.15f);

        // Income only ever enables these two; the upgrades themselves disable them.
        if (MoneySystem.Money >= StaticVariables.AirportUpgradePrice) SetButtonActivity(AirportUpgBut, true);
        if (MoneySystem.Money >= StaticVariables.RunwayUpgradePrice[SelectedRunwayNum]) SetButtonActivity(RunwayUpgBut, true);

        for (int i = 0; i < RunwayUpgButtonsCtrl.Length; i++)
            if (LevelSystem.UnlockedRunway[i] == 1) RunwayUpgButtonsCtrl[i].ButtonActiveCheck();

        airportUpgButtonCtrl?.ButtonCheck();
        levelUpButtonCtrl?.ButtonCheck();
        uiManager?.RunwayButtonComponentsSetActive();
        uiManager?.RunwayButtonsTextUpdate();
    }

    private static readonly float[] MoneyThresholds =
        { 1e36f, 1e33f, 1e30f, 1e27f, 1e24f, 1e21f, 1e18f, 1e15f, 1e12f, 1e9f, 1e6f, 1e3f };

    private static readonly string[] MoneySuffixes =
        { "U", "d", "N", " O", "S", "s", "Q", "q", "T", "B", "M", "K" };

    /// <summary>Money as shown everywhere: two decimals and a thousands suffix.</summary>
    public static string ShortMoneyText(float money)
    {
        var culture = CultureInfo.CurrentCulture;
        // Negative zero and anything that rounds to zero would read "-0.00". The float nearest -0.005 lies
        // just above it and still rounds to zero; the next one down gives -0.01.
        if (money <= 0f && money >= -0.005f) money = 0f;
        for (int i = 0; i < MoneyThresholds.Length; i++)
            if (money >= MoneyThresholds[i])
                return (money / MoneyThresholds[i]).ToString("F2", culture) + MoneySuffixes[i];
        return money.ToString("F2", culture);
    }

    /// <summary>A buy button is either pressable, green and with its arrow, or none of these.</summary>
    public void SetButtonActivity(UIButton but, bool on)
    {
        but.Interactable = on;
        but.GameObject.GetComponent<UIImage>()!.Sprite = on ? GreenButton : GreyButton;
        var arrow = but == AirportUpgBut ? ArrowAirportUpg : ArrowRunwayUpg;
        arrow.GameObject.SetActive(on);
    }
}
