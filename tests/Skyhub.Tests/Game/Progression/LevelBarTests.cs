/*
 * Follows one game through income, a full bar, a level-up and a change of notation, and compares
 * the bar's text at each stage. The stages build on each other, so their order matters. Figure
 * reads the text through the driver, as a player would see it.
 */
using System.Text.Json;
using Skyhub.Game;
using Skyhub.Game.Settings;
using Skyhub.Tests.Game.Settings;

namespace Skyhub.Tests.Game.Progression;

/// <summary>The level bar's figure: earned and target in the player's notation, rewritten as they change.</summary>
[Collection("Game")]
public sealed class LevelBarTests
{
    private static string Figure(GameFixture game) =>
        JsonDocument.Parse(game.Run("text ProgressText")[0]).RootElement.GetProperty("text").GetString()!;

    [Fact]
    public void TheFigureFollowsIncomeTheLevelUpAndTheNotation()
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(start: false);
        // The prefs are set before start so that the game opens with the bar at half, 21 of 42.
        game.Run("ads notready\nprefs set GameRated int 1\nprefs set TotalEarnedMoney float 21\nstart");
        Assert.Equal("$21.00 / $42.00", Figure(game));

        // Income moves it; a full bar stops at its target while the spare is kept aside.
        game.RunUntil(() => MoneySystemFull(game), 600, "a full bar");
        game.Frames(30);
        Assert.Equal("$42.00 / $42.00", Figure(game));

        game.Run("click LevelUpButton\nclick GetLevelUpBut");
        var dump = JsonDocument.Parse(game.Run("dump")[0]).RootElement;
        Assert.Equal(2, dump.GetProperty("level").GetInt32());
        // How much income carries over depends on the frames run, so the expected text is built
        // from the dump's own numbers.
        Assert.Equal($"${MoneyFormat.Text(dump.GetProperty("totalEarned").GetSingle(), Notation.Standard)} / ${MoneyFormat.Text(dump.GetProperty("target").GetSingle(), Notation.Standard)}", Figure(game));

        // The reload makes the running game take up the new prefs.
        game.Run("prefs set TargetMoney float 1234567\nprefs set TotalEarnedMoney float 4321\nreload\nsetting notation names\nframes 1");
        Assert.Equal("$4.32 thousand / $1.23 million", Figure(game));
    }

    private static bool MoneySystemFull(GameFixture game) => Skyhub.Game.State.MoneySystem.TotalEarnedMoney >= 42f;
}
