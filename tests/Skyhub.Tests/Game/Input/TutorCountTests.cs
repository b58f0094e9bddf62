/*
 * Taps a bus or a runway fewer times than its tutorial step needs, so that the step's hint is
 * still up, and reads the count written on it.
 */
namespace Skyhub.Tests.Game.Input;

[Collection("Game")]
public sealed class TutorCountTests
{
    [Theory]
    [InlineData(0, 0, "0 of 10")]
    [InlineData(0, 3, "3 of 10")]
    [InlineData(0, 9, "9 of 10")]
    [InlineData(1, 0, "0 of 12")]
    [InlineData(1, 11, "11 of 12")]
    public void ATapHintSaysHowManyTapsOfHowManyItTakes(int step, int taps, string expected)
    {
        var game = new TapGame(tutorials: true, store: p => { if (step == 1) p.SetInt("PassedTutors0", 1); });
        var at = step == 0 ? game.BusPoint() : game.RunwayPoint(0);

        game.Tap(at, taps);

        Assert.True(game.Shown("TutorPanels" + step));
        Assert.Equal(expected, game.Text($"TutorPanels{step}Count"));
    }

    [Fact]
    public void TapsOnTheOtherTargetDoNotCount()
    {
        var game = new TapGame(tutorials: true);

        // The bus step is the current one, so four runway taps must leave its count at zero.
        game.Tap(game.RunwayPoint(0), 4);

        Assert.Equal("0 of 10", game.Text("TutorPanels0Count"));
    }
}
