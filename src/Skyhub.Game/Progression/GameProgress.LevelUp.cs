using Skyhub.Game.State;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    /// <summary>The level-up button: fixes the bonus and opens the panel with the plain button centred.</summary>
    public void LevelUpPanelOpen()
    {
        GetLevelUpBonus();
        // The frame tick brings the advert button back while an advert is ready.
        LevelUpOffer.Open(LevelUpBonus);
    }

    /// <summary>The bonus is fixed when the panel opens, so later level-ups by other roads pay this one.</summary>
    public void GetLevelUpBonus()
    {
        LevelUpBonus = TargetMoney * 1.5f;
        Prefs.SetFloat("LevelUpBonus", LevelUpBonus);
    }

    /// <summary>Whether a level bonus (times the advert's factor, if so taken) would reach the balance; at the top of the range it cannot.</summary>
    public static bool CanPayLevelBonus(float bonus) => MoneySystem.Fits(bonus * StaticVariables.IncomeFactor, Earned.Not);

    /// <summary>The level-up panel's advert button: the level-up with four times the bonus, once the advert is watched.</summary>
    public void LevelUpAdButFunction() => adsManager.ShowRewardedAd("LevelUpBonus");

    public void NextLevel(int x) => ForceNextLevel(x, 1, true);

    /// <summary>Raises the level by <paramref name="count"/>, pays the stored bonus times <paramref name="mult"/>.</summary>
    public void ForceNextLevel(int mult, int count, bool withAd)
    {
        // What was earned while the bar was full starts the next bar; any excess over the old target is dropped.
        MoneySystem.TotalEarnedMoney = MoneySystem.SpareEarnedMoney;
        MoneySystem.SpareEarnedMoney = 0f;
        Prefs.SetFloat("TotalEarnedMoney", MoneySystem.TotalEarnedMoney);

        GetTargetMoney();
        SetGoldenBirdBonus();
        MoveLevelBar();

        LevelSystem.Level += count;
        Prefs.SetInt("Level", LevelSystem.Level);
        levelSystem.LevelTextUpdate();
        levelSystem.GetStages();
        orderSystem.StartSpawnCoroutines();

        // The bonus is not income: no multipliers, and the bar stays where it is. At the top of the number
        // range it cannot be paid; the level-up still counts.
        float before = MoneySystem.Money;
        if (moneySystem.Add(LevelUpBonus * mult * StaticVariables.IncomeFactor, Earned.Not, "level bonus"))
            ledger.Credit(LevelUpOffer.Source, mult > 1, (double)MoneySystem.Money - before, LevelUpBonus * mult);
        ledger.LevelReached(LevelSystem.Level);
        moneySystem.MoneyTextUpdate();
        moneySystem.PlayMoneyPulse();
        Host.Services.Sound.Play(SoundCues.LevelUp);

        // The list's refresh re-checks every open runway's button too.
        uiManager.RunwayButtonComponentsSetActive();
        airportUpgButtonCtrl.ButtonCheck();
        levelUpButtonCtrl.ButtonCheck();

        // Every fourth level asks for a rating until the game is rated; the rating comes before any advert.
        if ((Prefs.GetInt("Level", 1) & 3) == 0 && Prefs.GetInt("GameRated", 0) == 0)
        {
            RateWindow.SetActive(true);
            return;
        }
        // Not after an advert's fourfold bonus, nor for the debug window's levels.
        if (withAd && mult == 1) adsManager.ShowInterstitialIfAllowed();
    }

    /// <summary>Raises the target by the step of the level not yet raised.</summary>
    public void GetTargetMoney()
    {
        int level = LevelSystem.Level;
        int n = Math.Clamp(level / 12, 1, 10000);
        int c = TargetMoneyCoefficients[Math.Clamp(level, 0, 23)];
        TargetMoney = TargetMoney + (StaticVariables.PowerOfTen(n) + n * 2.12f) * 0.2f * c;
        Prefs.SetFloat("TargetMoney", TargetMoney);
    }
}
