/*
 * Covers the settings panel and the tutorial steps, whose progress SettingsSystem keeps. Tests
 * click through the console and then compare static state, stored preferences and what is painted.
 * Several reload scene 0, either to make the game read changed preferences or to prove that a
 * setting was saved. WithTutors starts a game with chosen steps passed, and ShownTutor tells which
 * step's panel is visible.
 */
using Skyhub.Game.Interface;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class SettingsTests
{
    private static GameFixture WithTutors(int p0, int p1, int p2)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("PassedTutors0", p0);
        prefs.SetInt("PassedTutors1", p1);
        prefs.SetInt("PassedTutors2", p2);
        return new GameFixture(prefs);
    }

    /// <summary>
    /// Returns -1 when no step is shown, and fails the test if more than one is.
    /// </summary>
    private static int ShownTutor(GameFixture game)
    {
        int shown = -1;
        for (int s = 0; s < 3; s++)
            if (game.Find("TutorPanels" + s).ActiveSelf)
            {
                Assert.Equal(-1, shown);
                shown = s;
            }
        return shown;
    }

    /// <summary>
    /// The lowest step not yet passed wins, even when later ones are done: 1, 0, 1 shows step 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 1, 0, 2)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 1, 1, -1)]
    public void OnlyTheFirstStepNotPassedShowsItsPanel(int p0, int p1, int p2, int shown) =>
        Assert.Equal(shown, ShownTutor(WithTutors(p0, p1, p2)));

    /// <summary>
    /// Upgrading marks step 2 as passed even if steps 0 and 1 are still open. In that case panel 0
    /// stays on screen; with them done, no panel is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    public void TheFirstRunwayUpgradePassesStepTwo(int earlierSteps, int shownAfter)
    {
        var game = WithTutors(earlierSteps, earlierSteps, 0);
        game.Prefs.SetFloat("Money", 100f);
        // The money was written to the store after the game had started, so the scene is loaded
        // again to pick it up.
        game.Host.LoadSceneNow(0);

        game.Run("click RunwayButton0\nclick RunwayUpgBut");

        Assert.Equal(2, StaticVariables.RunwayLevel[0]);
        Assert.Equal(1, SettingsSystem.PassedTutors[2]);
        Assert.Equal(1, game.Prefs.GetInt("PassedTutors2"));
        Assert.Equal(shownAfter, ShownTutor(game));
    }

    [Fact]
    public void AFreshGameVibratesAndPaintsTheSwitchOn()
    {
        var game = new GameFixture();
        game.Run("click SettingsButton");

        Assert.Equal(1, SettingsSystem.Vibro);
        Assert.True(game.Find("SettingsPanel").ActiveSelf);
        Assert.Equal(new Vector2(44f, 0f), game.Get<UIRect>("VibroStateImg").AnchoredPosition);
        Assert.Equal(Color.FromBytes(51, 229, 144), game.Get<UIImage>("VibroChangeBut").Color);
    }

    /// <summary>
    /// Vibration starts on, so an odd number of presses leaves it off, with the knob at -44, and an
    /// even number brings it back to 44.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -44f, 90)]
    [InlineData(2, 1, 44f, 51)]
    [InlineData(3, 0, -44f, 90)]
    public void TheSwitchTogglesSavesAndRepaints(int presses, int vibro, float knobX, byte red)
    {
        var game = new GameFixture();
        game.Run("click SettingsButton");

        for (int i = 0; i < presses; i++) game.Run("click VibroChangeBut");

        Assert.Equal(vibro, SettingsSystem.Vibro);
        Assert.Equal(vibro, game.Prefs.GetInt("Vibro"));
        Assert.Equal(knobX, game.Get<UIRect>("VibroStateImg").AnchoredPosition.X);
        // The colour channel is a float from 0 to 1, so it is scaled and rounded back to a byte
        // before comparing.
        Assert.Equal(red, (byte)MathF.Round(game.Get<UIImage>("VibroChangeBut").Color.R * 255f));
        // A reload must bring back the saved choice, not the default of on.
        game.Host.LoadSceneNow(0);
        Assert.Equal(vibro, SettingsSystem.Vibro);
    }

    [Fact]
    public void ThePanelShowsTheVersionAndTheGameFixesItsFrameRate()
    {
        var game = new GameFixture();

        Assert.Equal("v " + game.Host.Application.Version, game.Get<UIText>("VersionText").Text);
        Assert.Equal(60, game.Host.Application.TargetFrameRate);
        Assert.False(game.Host.Application.VSync);
    }

    [Fact]
    public void ErasingAsksAgainAndThenStartsANewGame()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", 7);
        prefs.SetInt("Vibro", 0);
        var game = new GameFixture(prefs);

        // Declining closes only the question. The settings stay open beneath it, so the next run
        // can click erase without opening them again.
        game.Run("click SettingsButton\nclick EraseProgressButton\nclick KeepProgressButton");
        Assert.Equal(7, LevelSystem.Level);
        Assert.False(game.Find("ResetProgressPanel").ActiveSelf);

        // The extra frame lets the new game start before its state is read.
        game.Run("click EraseProgressButton\nclick ResetProgressButton\nframes 1");
        Assert.Equal(1, LevelSystem.Level);
        Assert.Equal(1, SettingsSystem.Vibro);
        // The key is gone from the store, so level 1 comes from the default and not from a saved
        // value.
        Assert.False(game.Prefs.HasKey("Level"));
        Assert.Equal(0, ShownTutor(game));
    }

    [Fact]
    public void TheRateButtonStartsTheReviewFlow()
    {
        var services = PlatformServices.Headless();
        var game = new GameFixture(services: services);

        // The review flow takes a few frames after the click before its launch is counted.
        game.Run("click SettingsButton\nclick SettingsRateButton\nframes 3");

        Assert.Equal(1, ((LocalReviewFlow)services.Review).Launches);
    }

    [Fact]
    public void WithDebugTheSettingsOfferOneLevelForFree()
    {
        var game = new GameFixture();
        Assert.Contains("no shown button named 'QuickProgressButton'", game.Run("click SettingsButton\nclick QuickProgressButton")[0]);

        game.Host.Application.Debug = true;
        // The flag takes effect on loading: the button appears once the scene is built again with
        // debug on.
        game.Host.LoadSceneNow(0);
        game.Run("click SettingsButton\nclick QuickProgressButton");

        Assert.Equal(2, LevelSystem.Level);
    }
}
