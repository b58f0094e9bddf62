using System.Collections;
using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Game.Texts;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// Keeps the runway list in step with the game, shows the income multiplier badge and opens new runways.
/// A list entry holds the title at child place 2 and the income or unlock line at place 3.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public GameObject UnlockedAirplanePanel = null!;
    public Template UnlockParticle = null!;
    public GameObject MoneyCoefficientPanel = null!;
    public UIText UnlockedAirplaneName = null!;
    public UIText BonusText = null!;
    public UIText moneyCoeffText = null!;
    public string ArrowSprite = "";
    public string UnlockSprite = "";
    public UIImage PlaneImg = null!;
    public string[] PlanesSkins = Array.Empty<string>();
    private GameProgress gameProgress = null!;
    private LevelSystem levelSystem = null!;
    private OrderSystem orderSystem = null!;
    /// <summary>Prestige badge per prestige level 0 to 2.</summary>
    public string[] PrestigeSprites = { Sprites.Prestige1, Sprites.Prestige2, Sprites.Prestige3 };

    private static readonly Color BadgeWhite = Color.White;
    private static readonly Color BadgeYellow = Color.FromBytes(255, 214, 64);

    // What each entry's texts were last written from: income is credited many times a second and
    // the texts rarely change, so they are only rebuilt when what they show has moved.
    private float[] shownIncome = Array.Empty<float>();
    private int[] shownUnlocked = Array.Empty<int>();

    protected override void Start()
    {
        orderSystem = FindObjectOfType<OrderSystem>()!;
        levelSystem = FindObjectOfType<LevelSystem>()!;
        gameProgress = FindObjectOfType<GameProgress>()!;

        RunwayButtonComponentsSetActive();
        RunwayButtonsTextUpdate();

        if (StaticVariables.TotalProfitCoefficient > 1f)
        {
            ProfitCoefficientUpdate(StaticVariables.MoneyCoefficient);
            MoneyCoefficientPanel.SetActive(true);
        }
    }

    /// <summary>Sets every entry's look: its upgrade look when open, the unlock offer when its level is reached, else no button.</summary>
    public void RunwayButtonComponentsSetActive()
    {
        var entries = levelSystem.RunwaysUpgradeButtons;
        for (int i = 0; i < entries.Length; i++)
        {
            var b = gameProgress.RunwayUpgButtonsCtrl[i];
            // A button whose object was never shown has not looked its parts up yet.
            if (!b.LookedUp) b.SetButComponents();

            if (LevelSystem.UnlockedRunway[i] == 1)
            {
                levelSystem.Runways[i].SetActive(true);
                // Shows or hides the arrow as well.
                b.ButtonActiveCheck();
            }
            else if (i > LevelSystem.Level / 12)
            {
                b.arrow.SetActive(false);
                b.GameObject.SetActive(false);
            }
            else
            {
                b.arrow.GetComponent<UIImage>()!.Sprite = UnlockSprite;
                b.arrow.SetActive(true);
                b.GameObject.SetActive(true);
                b.button.GameObject.GetComponent<UIImage>()!.Sprite = b.greenBut;
                b.anim.SetBool("Play", true);
                b.UpgradeText.Text = StringTable.Get("RunwayButton.Unlock");
            }
        }
    }

    /// <summary>Rewrites every entry, changed or not, as a new notation needs.</summary>
    public void RunwayButtonsTextRewrite()
    {
        shownIncome = Array.Empty<float>();
        RunwayButtonsTextUpdate();
    }

    /// <summary>Rewrites each entry's title and its income or unlock line.</summary>
    public void RunwayButtonsTextUpdate()
    {
        var entries = levelSystem.RunwaysUpgradeButtons;
        if (shownIncome.Length != entries.Length)
        {
            shownIncome = new float[entries.Length];
            shownUnlocked = new int[entries.Length];
            Array.Fill(shownUnlocked, -1);
        }

        var culture = StringTable.Current.Culture;
        int unlockLevel = 0;
        for (int i = 0; i < entries.Length; i++, unlockLevel += 12)
        {
            var entry = entries[i].Transform;
            var title = entry.GetChild(2).GameObject.GetComponent<UIText>()!;
            var second = entry.GetChild(3).GameObject;
            bool open = LevelSystem.UnlockedRunway[i] == 1;
            float income = StaticVariables.OfflineEarn[i];
            if (shownUnlocked[i] == (open ? 1 : 0) && (!open || shownIncome[i] == income)) continue;
            shownUnlocked[i] = open ? 1 : 0;
            shownIncome[i] = income;

            if (open)
            {
                title.Text = TextPattern.Fill(StringTable.Get("RunwayTitle"), "stage", (i + 1).ToString(culture), "plane", StringTable.Get(levelSystem.PlaneNames[i]));
                second.GetComponent<UIText>()!.Text = IncomeLine(income, gameProgress.Settings.Notation);
            }
            else
            {
                title.Text = TextPattern.Fill(StringTable.Get("RunwayTitle.Locked"), "stage", (i + 1).ToString(culture));
                second.GetComponent<UIText>()!.Text = TextPattern.Fill(StringTable.Get("RunwayIncome.Locked"), "level", unlockLevel.ToString(culture));
                second.SetActive(true);
            }
        }
    }

    /// <summary>Writes runway i's income line alone, which the runway panel's buys change between credits.</summary>
    public void IncomeLineUpdate(int i) =>
        levelSystem.RunwaysUpgradeButtons[i].Transform.GetChild(3).GameObject.GetComponent<UIText>()!.Text = IncomeLine(StaticVariables.OfflineEarn[i], gameProgress.Settings.Notation);

    private static string IncomeLine(float perMinute, Notation notation) =>
        TextPattern.Fill(StringTable.Get("RunwayIncome"), "amount", MoneyFormat.Text(perMinute, notation));

    /// <summary>Stores the permanent multiplier, recomputes the total one and writes the badge; showing it is the caller's.</summary>
    public void ProfitCoefficientUpdate(float c)
    {
        StaticVariables.MoneyCoefficient = c;
        StaticVariables.TotalProfitCoefficient = StaticVariables.MoneyCoefficient * StaticVariables.DoubleCoefficient * StaticVariables.IncomeFactor;
        BadgeTextUpdate();
        moneyCoeffText.Color = StaticVariables.DoubleCoefficient < 2f ? BadgeWhite : BadgeYellow;
        Prefs.SetFloat("MoneyCoefficient", StaticVariables.MoneyCoefficient);
    }

    private void BadgeTextUpdate() =>
        moneyCoeffText.Text = TextPattern.Fill(StringTable.Get("moneyCoeffText"), "factor", StaticVariables.TotalProfitCoefficient.ToString("F2", StringTable.Current.Culture));

    /// <summary>The runway list, the multiplier badge and the new plane's name, as a new language writes them.</summary>
    public void RewriteTexts()
    {
        RunwayButtonComponentsSetActive();
        RunwayButtonsTextRewrite();
        BadgeTextUpdate();
        if (UnlockedAirplanePanel.ActiveSelf) UnlockedAirplaneName.Text = StringTable.Get(levelSystem.PlaneNames[gameProgress.SelectedRunwayNum]);
    }

    /// <summary>The confirm button of the new-runway panel.</summary>
    public void UnlockNewRunwayButton()
    {
        gameProgress.UnlockOffer.Close();
        StartRoutine(UnlockNewRunway());
    }

    /// <summary>Opens the selected runway with its bonus, shows its plane for a moment and celebrates.</summary>
    public IEnumerator UnlockNewRunway()
    {
        int i = gameProgress.SelectedRunwayNum;
        // What the panel offered: 7000 times the runway's power of ten.
        gameProgress.UnlockOffer.Credit(gameProgress, 1);

        PlaneImg.Sprite = PlanesSkins[i];
        UnlockedAirplaneName.Text = StringTable.Get(levelSystem.PlaneNames[i]);
        UnlockedAirplanePanel.SetActive(true);
        Host.Services.Sound.Play(SoundCues.RunwayOpened);

        LevelSystem.UnlockedRunway[i] = 1;
        Prefs.SetInt("UnlockedRunway" + i, 1);
        levelSystem.GetStages();
        levelSystem.RunwaysSetActive();
        orderSystem.StartSpawnCoroutines();

        var b = gameProgress.RunwayUpgButtonsCtrl[i];
        b.arrow.GetComponent<UIImage>()!.Sprite = ArrowSprite;
        b.UpgradeText.Text = StringTable.Get("Panel.Upgrade");
        RunwayButtonComponentsSetActive();
        RunwayButtonsTextUpdate();

        if (Camera.Main(Scene) is { } cam)
            Instantiate(UnlockParticle, cam.Transform.Position + cam.Forward * 160f, Quaternion.Identity, cam.Transform);

        Host.Services.Analytics.ProgressionEvent(ProgressionStatus.Completed, "Unlocked " + i);
        yield return Wait.RealSeconds(1.5f);

        UnlockedAirplanePanel.SetActive(false);
    }

    /// <summary>Erases all saved progress and starts the game afresh.</summary>
    public void ResetProgress() => SavedProgress.ResetEverything(Host);

    /// <summary>One level-up with the single bonus.</summary>
    public void QuickProgress() => gameProgress.NextLevel(1);
}
