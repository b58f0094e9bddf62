/*
 * Drags the view through console commands and through raw pointer input, then reads back two
 * values that must move together: the main camera's Z and the Y of the DynamicUI layer that
 * carries the runway list. The layer follows the finger one to one while the camera moves the same
 * distance divided by 2.05. View returns both, and PressAndDrag plays a press, a drag and a
 * release over three frames.
 */
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class CameraDragTests
{
    /// <summary>
    /// Both ranges end together: the camera's 4091.08 units of travel times 2.05 is about the
    /// layer's 8386.71.
    /// </summary>
    private const float StartZ = -682.05f, MinZ = -4773.13f, LayerTop = 8386.707f;
    // A finger's travel of one screen width moves the camera this far.
    private const float Sensitivity = 1080f / 2.05f;

    private static (float CameraZ, float LayerY) View(GameFixture game) =>
        (game.Find("Main Camera").Transform.Position.Z, game.Get<UIRect>("DynamicUI").AnchoredPosition.Y);

    /// <summary>
    /// Each drag is clamped as it happens, so overshoot is not remembered: after "-500" the view is
    /// still at the start, and the following "300" counts in full. Likewise "20000 -1080" comes
    /// back a whole 1080 from the far end.
    /// </summary>
    [Theory]
    [InlineData("100", StartZ - 100f / 2.05f, 100f)]
    [InlineData("1080", StartZ - Sensitivity, 1080f)]
    [InlineData("-100", StartZ, 0f)]
    [InlineData("-500 300", StartZ - 300f / 2.05f, 300f)]
    [InlineData("20000", MinZ, LayerTop)]
    [InlineData("20000 -1080", MinZ + Sensitivity, LayerTop - 1080f)]
    [InlineData("20000 20000 -20000", StartZ, 0f)]
    public void ADragMovesTheCameraAndTheListWithinTheirLimits(string drags, float cameraZ, float layerY)
    {
        var game = new GameFixture();

        foreach (var dy in drags.Split(' ')) game.Run("drag " + dy);

        var (z, y) = View(game);
        Assert.Equal(cameraZ, z, 0.01f);
        Assert.Equal(layerY, y, 0.01f);
    }

    [Fact]
    public void TheListScrollsUpWithTheFinger()
    {
        var game = new GameFixture();
        var before = game.Run("where RunwaysUpgradeButtons3")[0];

        game.Run("drag 381");

        Assert.Equal("""{"name":"RunwaysUpgradeButtons3","x":570,"y":2278.64,"w":490,"h":300,"shown":true}""", before);
        Assert.Equal("""{"name":"RunwaysUpgradeButtons3","x":570,"y":1897.64,"w":490,"h":300,"shown":true}""", game.Run("where RunwaysUpgradeButtons3")[0]);
    }

    /// <summary>
    /// The drag comes after the settings panel has opened, so camera and layer must both keep their
    /// starting values.
    /// </summary>
    [Fact]
    public void AnOpenPanelKeepsTheViewStill()
    {
        var game = new GameFixture();
        game.Run("click SettingsButton\ndrag 400");

        Assert.Equal((StartZ, 0f), View(game));
    }

    // The pointer is held from the press on; the drag starts the frame after.
    private static void PressAndDrag(GameFixture game, Vector2 canvas, float dy)
    {
        var input = game.Host.Input;
        input.PointerCanvas = canvas;
        input.PointerDown = input.PointerHeld = true;
        game.Frames(1);
        input.DragDelta = new Vector2(0f, dy);
        game.Frames(1);
        input.PointerHeld = false;
        input.PointerUp = true;
        game.Frames(1);
    }

    [Fact]
    public void APressThatLandsOnAListCardDragsAndOneThatPressesAButtonDoesNot()
    {
        var game = new GameFixture();
        var card = game.Get<UIRect>("RunwaysUpgradeButtons0").ScaledCanvasRect;
        // A point 40 units inside the card's upper edge, centred across, which a press can hit
        // without pressing a button.
        var titleArea = card.Min + new Vector2(card.Size.X / 2f, card.Size.Y - 40f);

        PressAndDrag(game, titleArea, 200f);
        Assert.Equal(200f, View(game).LayerY, 0.01f);

        // Read after the first drag, so the press aims at where the button is now. The layer must
        // stay at 200, and the release must still open the airport panel.
        var button = game.Get<UIRect>("AirportButton").ScaledCanvasRect;
        PressAndDrag(game, button.Min + button.Size / 2f, 200f);
        Assert.Equal(200f, View(game).LayerY, 0.01f);
        Assert.True(game.Find("AirportUpgPanel").ActiveSelf);
    }
}
