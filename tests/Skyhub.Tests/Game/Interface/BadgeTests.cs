/*
 * Checks the money multiplier badge by two routes, the "badge" field of the dump and the badge's
 * own text object. The shown number is the coefficient times 4 times DoubleCoefficient, with two
 * decimals.
 */
using System.Text.Json;
using Skyhub.Game.Interface;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class BadgeTests
{
    /// <summary>
    /// A coefficient of 1 gives a null badge. Otherwise it is multiplied by 4 and rounded, so
    /// 1.0404 gives 4.1616 and "x4.16".
    /// </summary>
    [Theory]
    [InlineData(1f, null)]
    [InlineData(1.02f, "x4.08")]
    [InlineData(1.0404f, "x4.16")]
    [InlineData(1.5f, "x6.00")]
    public void TheDumpShowsTheBadgeAsThePlayerReadsIt(float coefficient, string? badge)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("MoneyCoefficient", coefficient);
        var game = new GameFixture(prefs);

        var dump = JsonDocument.Parse(game.Run("dump")[0]).RootElement.GetProperty("badge");

        Assert.Equal(badge, dump.ValueKind == JsonValueKind.Null ? null : dump.GetString());
    }

    [Fact]
    public void DoubledIncomeDoublesTheBadgeAndTurnsItYellow()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("MoneyCoefficient", 1.02f);
        var game = new GameFixture(prefs);
        var text = game.Get<UIText>("moneyCoeffText");
        Assert.Equal(Color.White, text.Color);

        // Set before ProfitCoefficientUpdate, which repaints the badge from it: 1.02 x 4 x 2 =
        // 8.16.
        StaticVariables.DoubleCoefficient = 2f;
        game.Get<UIManager>("Systems").ProfitCoefficientUpdate(1.02f);

        Assert.Equal("x8.16", text.Text);
        Assert.Equal(Color.FromBytes(255, 214, 64), text.Color);
    }
}
