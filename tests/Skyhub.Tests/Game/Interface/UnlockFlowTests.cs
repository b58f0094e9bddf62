/*
 * Plays the unlocking of a runway through scripted clicks on a headless game, then checks balance,
 * prefs, scene objects, texts and analytics. A test picks its starting level through AtLevel,
 * which seeds the prefs before the game is built, and Events reads back what the game reported.
 * The purchase takes two clicks in order: the runway's own button opens the offer, and
 * UnlockNewRunwayButton accepts it.
 */
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class UnlockFlowTests
{
    private static GameFixture AtLevel(int level)
    {
        // The level has to be in the prefs before the fixture is constructed, as the game takes up
        // its saved state when it starts.
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", level);
        return new GameFixture(prefs, services: PlatformServices.Headless());
    }

    /// <summary>
    /// The cast holds only while the fixture runs on services whose analytics are kept in memory;
    /// with another implementation it throws.
    /// </summary>
    private static List<AnalyticsEvent> Events(GameFixture game) => ((MemoryAnalytics)game.Host.Services.Analytics).Events;

    [Fact]
    public void UnlockingRunwayOneAtLevelTwelveCreditsItsBonusOpensItAndSaysSo()
    {
        var game = AtLevel(12);

        var lines = game.Run("""
            click RunwayButton1
            text BonusText
            click UnlockNewRunwayButton
            text UnlockedAirplaneName
            """);

        Assert.Equal("""{"name":"BonusText","text":"+$70.00K"}""", lines[0]);
        Assert.Equal("""{"name":"UnlockedAirplaneName","text":"Skylark"}""", lines[1]);
        // Clicks print nothing, so the four commands give just the two lines of the text commands.
        Assert.Equal(2, lines.Length);
        // 7000 x 10 credited as income: four times over.
        Assert.Equal(280000f, MoneySystem.Money);
        Assert.Equal(1, game.Prefs.GetInt("UnlockedRunway1"));
        Assert.Equal(2, LevelSystem.StagesNum);
        Assert.True(game.Find("Runway1").ActiveSelf);
        Assert.True(game.Find("Tunnel1").ActiveSelf);
        Assert.False(game.Find("NewRunwayPanel").ActiveSelf);
        Assert.True(game.Find("UnlockedAirplanePanel").ActiveSelf);
        Assert.Equal("plane1", game.Get<UIImage>("PlaneImg").Sprite);
        Assert.Equal("Stage 2:Skylark", game.Get<UIText>("RunwayTitle1").Text);
        Assert.Equal("UPGRADE", game.Find("RunwayButton1").Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal("arrow", game.Find("RunwaysUpgradeButtons1").Transform.Find("UpgradeArrow")!.GameObject.GetComponent<UIImage>()!.Sprite);
        Assert.Single(Events(game), AnalyticsEvent.Progression(ProgressionStatus.Completed, "Unlocked 1"));
        Assert.NotNull(game.Find("UnlockParticle"));
    }

    [Fact]
    public void TheNewPlaneShowsForASecondAndAHalfOfRealTimeWhateverTheGameSpeed()
    {
        var game = AtLevel(12);
        game.Run("click RunwayButton1\nclick UnlockNewRunwayButton");
        // At speed 4 a timer on game time would close the panel after 0.375 real seconds, so
        // finding it open at 1.45 shows that the timer ignores the scale. The two steps, 1.45 and
        // 1.55 in total, straddle the limit of 1.5.
        game.Host.Time.TimeScale = 4f;

        game.Headless.Step(1.45);
        Assert.True(game.Find("UnlockedAirplanePanel").ActiveSelf);
        game.Headless.Step(0.1);
        Assert.False(game.Find("UnlockedAirplanePanel").ActiveSelf);
    }

    [Fact]
    public void AnUnlockedRunwayStaysOpenAfterARestartAndIsNotAnnouncedAgain()
    {
        // Level 24 also puts the second runway on offer, so after the reload one runway reads as
        // bought and the next still says UNLOCK.
        var game = AtLevel(24);
        game.Run("click RunwayButton1\nclick UnlockNewRunwayButton");

        game.Host.LoadSceneNow(0);

        Assert.Equal(new[] { 1, 1, 0 }, LevelSystem.UnlockedRunway.Take(3));
        Assert.Equal("Stage 2:Skylark", game.Get<UIText>("RunwayTitle1").Text);
        Assert.Equal("UNLOCK", game.Find("RunwayButton2").Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Text);
        // The count is taken after the reload: a second completed event here would mean that
        // loading a saved runway reports it again.
        Assert.Single(Events(game), e => e.What == "completed");
    }
}
