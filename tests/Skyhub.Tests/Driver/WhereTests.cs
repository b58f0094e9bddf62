/*
 * Asks a started game where its widgets are, then uses the answer to tap them. The first test pins
 * the reported boxes, and the second shows that where and tap agree by pressing the middle of a
 * box and looking for the panel it opens.
 */
using System.Text.Json;
using Skyhub.Tests.Game;

namespace Skyhub.Tests.Driver;

/// <summary>where answers in the points tap takes: canvas pixels from the top-left corner, y down.</summary>
[Collection("Game")]
public sealed class WhereTests
{
    /// <summary>
    /// The full canvas is 1080 by 1920. The last row shows that a hidden widget still reports its
    /// box, with shown false.
    /// </summary>
    [Theory]
    [InlineData("TouchSurface", 0, 0, 1080, 1920, true)]
    [InlineData("SettingsButton", 24, 1606, 140, 140, true)]
    [InlineData("RunwaysUpgradeButtons0", 570, 1135, 490, 300, true)]
    [InlineData("RunwayButton0", 820, 1309, 222, 106, true)]
    [InlineData("NewRunwayPanel", 0, 0, 1080, 1920, false)]
    public void AWidgetIsPlacedFromTheTopLeft(string name, float x, float y, float w, float h, bool shown)
    {
        var game = new GameFixture();

        var r = JsonDocument.Parse(game.Run("where " + name)[0]).RootElement;

        Assert.Equal((name, x, y, w, h, shown), (r.GetProperty("name").GetString(), r.GetProperty("x").GetSingle(),
            r.GetProperty("y").GetSingle(), r.GetProperty("w").GetSingle(), r.GetProperty("h").GetSingle(), r.GetProperty("shown").GetBoolean()));
    }

    [Theory]
    [InlineData("RunwayButton0", "UpgradePanel")]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("AirportButton", "AirportUpgPanel")]
    public void ATapInTheMiddleOfWhatWhereGivesPressesIt(string button, string panel)
    {
        var game = new GameFixture();
        var r = JsonDocument.Parse(game.Run("where " + button)[0]).RootElement;
        // The box starts at its corner, so half its size is added: SettingsButton gives 24 + 70 =
        // 94 across and 1606 + 70 = 1676 down.
        float cx = r.GetProperty("x").GetSingle() + r.GetProperty("w").GetSingle() / 2f;
        float cy = r.GetProperty("y").GetSingle() + r.GetProperty("h").GetSingle() / 2f;

        // Invariant formatting keeps a decimal point in any culture, where a comma could upset the
        // command.
        game.Run(FormattableString.Invariant($"tap {cx} {cy}"));

        Assert.True(game.Find(panel).ActiveSelf);
    }
}
