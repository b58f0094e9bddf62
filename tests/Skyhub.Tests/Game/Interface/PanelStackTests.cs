/*
 * Checks that both upgrade panels count as panels for UIPanel.Topmost and for the dump, which
 * lists them from bottom to top.
 */
using Skyhub.Game.Driver;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class PanelStackTests
{
    [Fact]
    public void TheUpgradePanelsAreOnThePanelStackAndInTheDump()
    {
        var game = new GameFixture();
        Assert.Null(UIPanel.Topmost(game.Scene));
        Assert.Contains("\"panels\":[]", StateDump.Write(game.Host, game.Scene));

        // The airport panel is made after the runway panel, so it lies on top.
        game.Find("AirportUpgPanel").SetActive(true);
        // Opened second but still underneath: the order in which panels were made decides which is
        // on top, not the order of opening.
        game.Find("UpgradePanel").SetActive(true);
        Assert.Equal("AirportUpgPanel", UIPanel.Topmost(game.Scene)?.GameObject.Name);
        Assert.Contains("\"panels\":[\"UpgradePanel\",\"AirportUpgPanel\"]", StateDump.Write(game.Host, game.Scene));

        game.Find("AirportUpgPanel").SetActive(false);
        Assert.Equal("UpgradePanel", UIPanel.Topmost(game.Scene)?.GameObject.Name);
    }
}
