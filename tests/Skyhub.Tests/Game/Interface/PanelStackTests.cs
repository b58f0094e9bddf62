/*
 * Checks that UIPanel.Topmost and the panels list of the state dump follow the two upgrade panels
 * as they are shown and hidden.
 */
using Skyhub.Game.Driver;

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

        game.Find("AirportUpgPanel").SetActive(true);
        game.Find("UpgradePanel").SetActive(true);
        Assert.Equal("UpgradePanel", UIPanel.Topmost(game.Scene)?.GameObject.Name);
        Assert.Contains("\"panels\":[\"AirportUpgPanel\",\"UpgradePanel\"]", StateDump.Write(game.Host, game.Scene));

        // Hiding the top panel must uncover the one beneath, which was active all along.
        game.Find("UpgradePanel").SetActive(false);
        Assert.Equal("AirportUpgPanel", UIPanel.Topmost(game.Scene)?.GameObject.Name);
    }
}
