/*
 * Checks the money multiplier badge after a direct ProfitCoefficientUpdate and at game start. The
 * update writes the text and colour and saves the coefficient; at start the saved value alone
 * decides whether the badge panel is active.
 */
using Skyhub.Game.Interface;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class MultiplierBadgeTests
{
    [Theory]
    [InlineData(1.02f, 1f, "x4.08", false)]
    [InlineData(1.02f, 2f, "x8.16", true)]
    public void TheBadgeShowsFourTimesBothMultipliersInYellowWhileIncomeIsDoubled(float coefficient, float doubled, string text, bool yellow)
    {
        var game = new GameFixture();
        // Set once the game exists and before the update, which reads it: 1.02 x 4 x 2 gives
        // "x8.16".
        StaticVariables.DoubleCoefficient = doubled;

        game.Scene.FindObjectOfType<UIManager>()!.ProfitCoefficientUpdate(coefficient);

        var label = game.Get<UIText>("moneyCoeffText");
        Assert.Equal(text, label.Text);
        Assert.Equal(yellow, label.Color != Color.White);
        // The doubling is not saved: the store holds 1.02 in both cases.
        Assert.Equal(coefficient, game.Prefs.GetFloat("MoneyCoefficient"));
    }

    /// <summary>
    /// A saved 1 means no multiplier has been earned, so the panel stays hidden.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.02f, true)]
    public void OnlyAGameThatEarnedAMultiplierStartsWithTheBadgeShown(float saved, bool shown)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("MoneyCoefficient", saved);

        var game = new GameFixture(prefs);

        Assert.Equal(shown, game.Find("MoneyCoefficientPanel").ActiveSelf);
        if (shown) Assert.Equal("x4.08", game.Get<UIText>("moneyCoeffText").Text);
    }
}
