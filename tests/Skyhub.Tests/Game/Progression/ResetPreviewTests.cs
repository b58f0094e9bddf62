/*
 * Compares the promise on the reset half of the upgrade panel with what the reset then does. Each
 * case loads a level-30 runway, opens the panel by clicking the runway's button, and reads the
 * gain and price texts. It then resets the runway and checks that the badge and the new price
 * match the ends of those texts.
 */
using Skyhub.Game;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Progression;

[Collection("Game")]
public sealed class ResetPreviewTests
{
    private static GameFixture AtTopLevel(int runway, int prestige, float coefficient)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("UnlockedRunway" + runway, 1);
        prefs.SetInt("RunwayLevel" + runway, 30);
        prefs.SetInt("PrestigesLevel" + runway, prestige);
        prefs.SetFloat("MoneyCoefficient", coefficient);
        prefs.SetInt("GameRated", 1);
        return new GameFixture(prefs);
    }

    /// <summary>
    /// In the second case the badge goes from 4 x 1.04 = 4.16 to 4 x 1.06 = 4.24, and the price is
    /// 5 x (2 + 1) = 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, false, "Income x4.00 to x4.08, for good", "Level 2 then costs $5.00")]
    // The level-1 price after a reset carries the prestige the runway had before it.
    [InlineData(0, 2, 1.04f, false, "Income x4.16 to x4.24, for good", "Level 2 then costs $15.00")]
    [InlineData(1, 0, 1.02f, false, "Income x4.08 to x4.16, for good", "Level 2 then costs $605.00")]
    // With doubled income on, the badge reads twice as much, before and after.
    [InlineData(0, 0, 1f, true, "Income x8.00 to x8.16, for good", "Level 2 then costs $5.00")]
    public void TheResetHalfSaysWhatTheResetGivesAndTheResetGivesThat(int runway, int prestige, float coefficient, bool doubled,
        string income, string price)
    {
        var game = AtTopLevel(runway, prestige, coefficient);
        if (doubled)
        {
            // Setting the static field does not redraw the badge, so the UI is told separately;
            // the last check reads that badge.
            StaticVariables.DoubleCoefficient = 2f;
            FindUi(game).ProfitCoefficientUpdate(StaticVariables.MoneyCoefficient);
        }
        game.Run($"frames 1\nclick RunwayButton{runway}\nframes 1");
        Assert.True(game.Find("ResetStagePanel").ActiveInHierarchy);

        Assert.Equal((income, price), (game.Get<UIText>("ResetStageGain").Text, game.Get<UIText>("ResetStagePrice").Text));

        GameProgress.Instance.ResetRunwayProgress();
        // These checks tie the expected strings to the real result, so preview and reset cannot
        // drift apart unnoticed.
        Assert.EndsWith(" to " + game.Get<UIText>("moneyCoeffText").Text + ", for good", income);
        Assert.EndsWith(" $" + MoneyText(StaticVariables.RunwayUpgradePrice[runway]), price);
    }

    private static UIManager FindUi(GameFixture game) => game.Scene.FindObjectOfType<UIManager>()!;

    private static string MoneyText(float money) => MoneyFormat.Text(money, Notation.Standard);
}
