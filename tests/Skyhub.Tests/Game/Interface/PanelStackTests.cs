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

        // The runway panel is built before the airport panel, so the airport panel lies on top.
        game.Find("AirportUpgPanel").SetActive(true);
        game.Find("UpgradePanel").SetActive(true);
        Assert.Equal("AirportUpgPanel", UIPanel.Topmost(game.Scene)?.GameObject.Name);
        Assert.Contains("\"panels\":[\"UpgradePanel\",\"AirportUpgPanel\"]", StateDump.Write(game.Host, game.Scene));

        game.Find("AirportUpgPanel").SetActive(false);
        Assert.Equal("UpgradePanel", UIPanel.Topmost(game.Scene)?.GameObject.Name);
    }
}
