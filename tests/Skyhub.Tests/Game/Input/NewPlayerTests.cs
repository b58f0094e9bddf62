using Skyhub.Game.Interface;
using Skyhub.Game.Simulation;

namespace Skyhub.Tests.Game.Input;

/// <summary>A new player who clicks what it sees gets through the first hint and catches the bird.</summary>
[Collection("Game")]
public sealed class NewPlayerTests
{
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 7)]
    [InlineData(1200, 700, 1)]
    [InlineData(360, 900, 1)]
    public void ClickingTheBusesItSeesPassesTheFirstHintWithinAMinute(int width, int height, int seed)
    {
        var game = new TapGame(tutorials: true, seed: seed);
        var player = new NewPlayer(game, width, height);
        var ads = game.Ads;

        // It looks four times a second and clicks somewhere on the first bus it sees, a moment after it looked.
        var aims = new System.Random(seed);
        while (SettingsSystem.PassedTutors[0] == 0)
        {
            Assert.True(game.RealTime < 60, $"after {player.Clicks} clicks in {game.RealTime:F1} s the hint reads {game.Text("TutorPanels0Count")}");
            var aim = new Vector2(aims.NextSingle() * 2f - 1f, aims.NextSingle() * 2f - 1f);
            if (player.Sees<BusController>(aim) is { } bus) player.Click(bus, lag: 9);
            Assert.Null(ads.Screen);
            game.Frames(15);
        }

        Assert.True(game.Shown("TutorPanels1"));
    }

    [Theory]
    [InlineData(540, 960, 1, 2)]
    [InlineData(540, 960, 1, 6)]
    [InlineData(540, 960, 7, 2)]
    [InlineData(1200, 700, 1, 2)]
    [InlineData(1200, 700, 7, 6)]
    public void OneClickWhereItSeesTheBirdCatchesIt(int width, int height, int seed, int lag)
    {
        var game = new TapGame(seed: seed);
        var player = new NewPlayer(game, width, height);
        Vector2? bird = null;
        game.RunUntil(() => (bird = player.Sees<GoldenBirstController>()) != null, 60, "a bird in sight");

        player.Click(bird!.Value, lag);

        Assert.True(game.Shown("GoldenBirdPanel"), $"a click {lag} frames after seeing the bird at {bird} missed it");
    }
}
