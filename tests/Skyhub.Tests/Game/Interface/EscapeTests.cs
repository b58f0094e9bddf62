/*
 * Checks how panels are closed, by the Escape key and by each panel's own close control.
 * ShownPanels reads the open panels from the dump. Ordinary panels have a control named after the
 * panel plus "Close". The two panels in OnlyPaying have none; their Close refers to the plain
 * collect button instead, so Escape pays out as it closes them.
 */
using System.Text.Json;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class EscapeTests
{
    private static string[] ShownPanels(GameFixture game) =>
        JsonDocument.Parse(game.Run("dump")[0]).RootElement.GetProperty("panels").EnumerateArray().Select(p => p.GetString()!).ToArray();

    /// <summary>
    /// Escape takes one panel at a time: with the erase question open over the settings, the first
    /// press leaves SettingsPanel and the second leaves nothing. Pressing it with no panel open is
    /// harmless.
    /// </summary>
    [Theory]
    [InlineData("click SettingsButton", "", "")]
    [InlineData("click SettingsButton\nclick EraseProgressButton", "SettingsPanel", "")]
    [InlineData("click RunwayButton0", "", "")]
    [InlineData("click AirportButton", "", "")]
    [InlineData("click RunwayButton1", "", "")]
    [InlineData("", "", "")]
    public void EscapeClosesThePanelOnTop(string open, string afterOne, string afterTwo)
    {
        var prefs = new MemoryPrefs();
        // Runway 1 can be unlocked from level 12, so RunwayButton1 is shown and can be clicked.
        prefs.SetInt("Level", 12);
        var game = new GameFixture(prefs);
        game.Run(open);

        game.Run("key Escape");
        Assert.Equal(afterOne, string.Join(',', ShownPanels(game)));
        game.Run("key Escape");
        Assert.Equal(afterTwo, string.Join(',', ShownPanels(game)));
    }

    /// <summary>The panels that close only by paying what they offer.</summary>
    private static readonly string[] OnlyPaying = { "BonusPanel", "GoldenBirdPanel" };

    [Fact]
    public void EveryPanelClosesByItsCloseControlAndByEscape()
    {
        var game = new GameFixture();
        var panels = new List<UIPanel>();
        foreach (var o in game.Scene.Objects)
            if (o.GetComponent<UIPanel>() is { } p) panels.Add(p);
        // Guards the loop below, which would pass without checking anything if the search found no
        // panels.
        Assert.True(panels.Count >= 9, $"only {panels.Count} panels");

        foreach (var panel in panels)
        {
            var name = panel.GameObject.Name;
            if (OnlyPaying.Contains(name)) continue;
            Assert.NotNull(panel.Close);
            Assert.Equal(name + "Close", panel.Close!.GameObject.Name);

            // Opened directly instead of through its button, so each panel is tested alone. It has
            // to be opened again for Escape because the click has just closed it.
            panel.GameObject.SetActive(true);
            game.Run("click " + name + "Close");
            Assert.False(panel.GameObject.ActiveSelf, name + " by its close control");

            panel.GameObject.SetActive(true);
            game.Run("key Escape");
            Assert.False(panel.GameObject.ActiveSelf, name + " by escape");
        }
    }

    [Theory]
    [InlineData("BonusPanel", "GetEarnButton", 320f)]      // ten minutes away at 8 a minute, x 4
    [InlineData("GoldenBirdPanel", "GetBirdBonusBut", 840f)] // 1.25 x 42 x 4, x 4
    public void APanelThatOnlyPaysHasNoCloseControlAndEscapeTakesItsPlainButton(string name, string plain, float paid)
    {
        var now = new DateTime(2024, 12, 18, 9, 43, 0);
        var prefs = new MemoryPrefs();
        // Ten minutes before the fixed clock. At 8 a minute that is 80 of offline income, and the
        // multiplier of 4 makes it 320.
        if (name == "BonusPanel") prefs.SetString("LastSession", now.AddMinutes(-10).ToString("G", System.Globalization.CultureInfo.CurrentCulture));
        var game = new GameFixture(prefs, clock: new LocalClock(now));
        // This panel is opened by a call, whereas the bonus panel opens from the saved session
        // time alone.
        if (name == "GoldenBirdPanel") GameProgress.Instance.GoldenBirdPanelOpen();
        game.Frames(1);

        var panel = game.Find(name);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0, game.Count(name + "Close"));
        // Close is the plain button itself, which is why Escape collects the money rather than
        // throwing it away.
        Assert.Equal(plain, panel.GetComponent<UIPanel>()!.Close!.GameObject.Name);

        game.Run("key Escape");

        Assert.False(panel.ActiveSelf);
        Assert.Equal(paid, MoneySystem.Money);
        Assert.Equal(paid, game.Prefs.GetFloat("Money"));
    }
}
