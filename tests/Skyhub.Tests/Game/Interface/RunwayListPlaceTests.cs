/*
 * Compares the 3D view with the list drawn over it. The canvas and camera are given the same
 * window shape, the view is dragged to a runway, and the runway's projected height must fall
 * within its card's vertical extent.
 */
using System.Globalization;
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

/// <summary>Whatever the window's shape and however far the view has moved on, the runway in view has its own card beside it.</summary>
[Collection("Game")]
public sealed class RunwayListPlaceTests
{
    /// <summary>
    /// Wide, tall and usual window shapes, with runways from the first to the last, number 22.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 22)]
    [InlineData(1200, 700, 0)]
    [InlineData(1200, 700, 7)]
    [InlineData(360, 900, 0)]
    [InlineData(360, 900, 12)]
    public void TheRunwayInViewHasItsOwnCardBesideIt(int width, int height, int runway)
    {
        var game = new GameFixture();
        game.Host.CanvasSize = UIRect.CanvasSizeFor((float)width / height);
        var camera = Camera.Main(game.Scene)!;
        camera.Aspect = (float)width / height;

        // One card spacing for each runway passed. The invariant culture keeps the decimal sign a
        // point whatever the machine's locale.
        game.Run(string.Create(CultureInfo.InvariantCulture, $"drag {RunwayListBuilder.Spacing * runway}"));

        var v = camera.WorldToViewportPoint(new Vector3(0f, 0f, AirportLayout.RunwayZ(runway)));
        // The viewport height is a fraction of the screen, so it is scaled to canvas units to be
        // comparable with the card's rectangle.
        float drawnY = v.Y * game.Host.CanvasSize.Y;
        var (min, size) = game.Get<UIRect>("RunwaysUpgradeButtons" + runway).ScaledCanvasRect;
        Assert.InRange(drawnY, min.Y, min.Y + size.Y);
    }
}
