/*
 * Pins the state the game has right after loading, from an empty store and from one holding saved
 * values. Each test builds a GameFixture, which loads the game from the given preferences, and
 * then reads the static tables, the progress objects and the scene. Some defaults are derived from
 * values loaded earlier, such as offline income from ticket price and fleet, so the order of
 * loading matters and is tested too. The expected numbers are the game's starting balance;
 * changing a default means changing them here.
 */
using Skyhub.Game;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class FreshStartTests
{
    [Fact]
    public void EmptyStoreGivesTheStartingGame()
    {
        var game = new GameFixture();

        Assert.Equal("$0.00", game.Get<UIText>("MoneyText").Text);
        // The coin's offset follows the length of the text: 20 per character and 10 more, so the
        // five characters of "$0.00" give -110.
        Assert.Equal(new Vector2(-110f, 0f), game.Get<UIRect>("CoinImg").AnchoredPosition);
        Assert.Equal(1, LevelSystem.Level);
        Assert.Equal("LEVEL 1", game.Get<UIText>("LevelText").Text);
        Assert.Equal(42f, GameProgress.TargetMoney);
        Assert.Equal(0f, GameProgress.Instance.LevelUpBonus);
        // One and a quarter times the target: 42 × 1.25 = 52.5. The saved target of 300 further
        // down gives 375 in the same way.
        Assert.Equal(52.5f, StaticVariables.GoldenBirdBonus);
        Assert.Equal(0f, MoneySystem.Money);
        Assert.Equal(0f, MoneySystem.TotalEarnedMoney);
        Assert.Equal(0f, MoneySystem.SpareEarnedMoney);

        Assert.Equal(1, StaticVariables.AirportLevel);
        Assert.Equal(9f, StaticVariables.AirportUpgradePrice);
        Assert.Equal(5, StaticVariables.PassengersMaxAmount);
        Assert.Equal(1f, StaticVariables.VIPChance);
        // 200 × 0.3 in single precision lands one step above 60.
        Assert.Equal(200f * 0.3f, StaticVariables.PassengersSpeed);
        Assert.Equal(60f, StaticVariables.PassengersSpeed, 4);
        Assert.Equal(35f, StaticVariables.BusSpeed);
        Assert.Equal(1f, StaticVariables.MoneyCoefficient);
        Assert.Equal(1f, StaticVariables.DoubleCoefficient);
        Assert.Equal(1f, StaticVariables.TotalProfitCoefficient);
    }

    /// <summary>
    /// The offline column is twice the ticket price times the fleet of two planes: 2 × 2 × 2 = 8
    /// for runway 0 and 2 × 8000 × 2 = 32000 for runway 3. Change ticket or fleet defaults and this
    /// column has to follow.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 8f, 5f)]
    [InlineData(1, 40f, 160f, 605f)]
    [InlineData(2, 600f, 2400f, 52100f)]
    [InlineData(3, 8000f, 32000f, 36500f)]
    public void EmptyStoreGivesEachRunwayItsStartingTable(int runway, float ticket, float offline, float upgradePrice)
    {
        _ = new GameFixture();

        Assert.Equal(ticket, StaticVariables.TicketPrice[runway]);
        Assert.Equal(offline, StaticVariables.OfflineEarn[runway]);
        Assert.Equal(upgradePrice, StaticVariables.RunwayUpgradePrice[runway]);
        Assert.Equal(2, StaticVariables.PlanesAmount[runway]);
        Assert.Equal(1, StaticVariables.RunwayLevel[runway]);
        Assert.Equal(0, StaticVariables.PrestigesLevel[runway]);
        // Written as a product, like the passengers' speed above, because the comparison is exact
        // and the single-precision product may differ from the rounded decimal 0.039.
        Assert.Equal(0.13f * 0.3f, StaticVariables.PlanesSpeed[runway]);
        Assert.Equal(0.3f, StaticVariables.PassengersWaitTime[runway]);
        Assert.Equal(1f, StaticVariables.WaitTimeCoefficients[runway]);
        Assert.Equal(1f, StaticVariables.PlanesSpeedCoefficients[runway]);
    }

    [Fact]
    public void EveryRunwayTableHasOneEntryPerRunway()
    {
        _ = new GameFixture();

        // Code indexes these arrays by runway number, 0 to 22, so a table left shorter than the
        // others would fail only when a high runway is reached.
        Assert.All(new Array[]
        {
            StaticVariables.PlanesSpeed, StaticVariables.PlanesAmount, StaticVariables.RunwayUpgradePrice,
            StaticVariables.TicketPrice, StaticVariables.RunwayLevel, StaticVariables.OfflineEarn,
            StaticVariables.PlanesSpeedCoefficients, StaticVariables.PassengersWaitTime,
            StaticVariables.WaitTimeCoefficients, StaticVariables.PrestigesLevel,
        }, a => Assert.Equal(23, a.Length));
    }

    [Fact]
    public void SavedValuesWinOverDefaults()
    {
        // The values differ from what the defaults would give, so a default that overwrites a
        // saved value is noticed: the airport price at level 10, for one, is saved as 77.
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", 1234f);
        prefs.SetFloat("TotalEarnedMoney", 21f);
        prefs.SetInt("Level", 7);
        prefs.SetFloat("TargetMoney", 300f);
        prefs.SetFloat("LevelUpBonus", 450f);
        prefs.SetInt("AirportLevel", 10);
        prefs.SetFloat("AirportUpgradePrice", 77f);
        prefs.SetFloat("TicketPrice1", 90f);
        prefs.SetInt("PlanesAmount1", 3);

        var game = new GameFixture(prefs);
        // The bar needs frames to reach its place; the 30 frames are for the fill amount checked
        // last.
        game.Frames(30);

        Assert.Equal("$1.23K", game.Get<UIText>("MoneyText").Text);
        // "$1.23K" has six characters, so the offset is -(20 × 6 + 10) = -130.
        Assert.Equal(new Vector2(-20f * 6 - 10f, 0f), game.Get<UIRect>("CoinImg").AnchoredPosition);
        Assert.Equal("LEVEL 7", game.Get<UIText>("LevelText").Text);
        Assert.Equal(450f, GameProgress.Instance.LevelUpBonus);
        Assert.Equal(77f, StaticVariables.AirportUpgradePrice);
        Assert.Equal(375f, StaticVariables.GoldenBirdBonus);
        // Offline income defaults from the ticket price and fleet just loaded.
        Assert.Equal(2f * 90f * 3f, StaticVariables.OfflineEarn[1]);
        // The bar animates to the loaded share of the target.
        Assert.Equal(21f / 300f, game.Get<UIImage>("ProgressFill").FillAmount, 5);
    }

    [Fact]
    public void AirportPriceDefaultsFromTheLoadedAirportLevel()
    {
        var prefs = new MemoryPrefs();
        // Only the level is saved, so the price must be derived after it is read: 10 × 11 - 1 =
        // 109, while the starting level 1 gives 9.
        prefs.SetInt("AirportLevel", 11);

        _ = new GameFixture(prefs);

        Assert.Equal(109f, StaticVariables.AirportUpgradePrice);
    }

    [Fact]
    public void OnlyRunwayZeroAndItsTunnelShowOnAFreshStart()
    {
        var game = new GameFixture();

        Assert.True(game.Find("Runway0").ActiveSelf);
        Assert.True(game.Find("Tunnel0").ActiveSelf);
        // Runway 0 is checked apart; the other 22 must be hidden together with their tunnels,
        // since a tunnel left showing would lead to a locked runway.
        for (int i = 1; i < 23; i++)
        {
            Assert.False(game.Find("Runway" + i).ActiveSelf);
            Assert.False(game.Find("Tunnel" + i).ActiveSelf);
        }
        Assert.False(game.Find("AirportUpgPanel").ActiveSelf);
        Assert.False(game.Find("UpgradePanel").ActiveSelf);
    }

    [Fact]
    public void RunwaysSitAlongTheLayoutAndTheCameraLooksDownTheirWay()
    {
        var game = new GameFixture();

        for (int i = 0; i < 23; i++)
            Assert.Equal(AirportLayout.RunwayZ(i), game.Find("Runway" + i).Transform.Position.Z);
        var camera = game.Find("Main Camera").GetComponent<Camera>()!;
        Assert.Equal(AirportLayout.CameraStart, camera.Transform.Position);
        // A camera pitched down by an angle p has a forward vector whose Y is -sin(p), so the sign
        // here tells looking down from looking up, and a positive Z points it along the runways.
        Assert.True(camera.Forward.Z > 0f);
        Assert.Equal(-MathF.Sin(AirportLayout.CameraPitchDegrees * MathF.PI / 180f), camera.Forward.Y, 4);
    }
}
