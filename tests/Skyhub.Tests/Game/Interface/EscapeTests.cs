/*
 * Drives the game through script commands and checks how panels close. One test opens panels by
 * clicks, sends Escape twice and reads the shown panels from the dump after each key. The other
 * finds the UIPanel components in the scene and closes each one by both routes.
 */
using System.Text.Json;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class EscapeTests
{
    private static string[] ShownPanels(GameFixture game) =>
        JsonDocument.Parse(game.Run("dump")[0]).RootElement.GetProperty("panels").EnumerateArray().Select(p => p.GetString()!).ToArray();

    /// <summary>
    /// Level 12 matters for the RunwayButton1 row, since that button is hidden below it. With two
    /// panels open, the first Escape leaves SettingsPanel and the second leaves none; with nothing
    /// open, Escape must change nothing.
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
        prefs.SetInt("Level", 12);
        var game = new GameFixture(prefs);
        game.Run(open);

        game.Run("key Escape");
        Assert.Equal(afterOne, string.Join(',', ShownPanels(game)));
        game.Run("key Escape");
        Assert.Equal(afterTwo, string.Join(',', ShownPanels(game)));
    }

    [Fact]
    public void EveryPanelClosesByItsCloseControlAndByEscape()
    {
        var game = new GameFixture();
        var panels = new List<UIPanel>();
        foreach (var o in game.Scene.Objects)
            if (o.GetComponent<UIPanel>() is { } p) panels.Add(p);
        Assert.True(panels.Count >= 9, $"only {panels.Count} panels");

        foreach (var panel in panels)
        {
            var name = panel.GameObject.Name;
            Assert.NotNull(panel.Close);
            Assert.Equal(name + "Close", panel.Close!.GameObject.Name);

            // The panel is shown directly, without its opening button, and again before Escape
            // because the click has just hidden it.
            panel.GameObject.SetActive(true);
            game.Run("click " + name + "Close");
            Assert.False(panel.GameObject.ActiveSelf, name + " by its close control");

            panel.GameObject.SetActive(true);
            game.Run("key Escape");
            Assert.False(panel.GameObject.ActiveSelf, name + " by escape");
        }
    }
}
