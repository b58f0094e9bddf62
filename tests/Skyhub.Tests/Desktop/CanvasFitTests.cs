/*
 * Pins down how CanvasFit maps between window pixels, with y down, and the 1080x1920 canvas, with
 * y up. The canvas must keep its proportions and sit centred, with the spare window space split
 * into equal margins. Points, rectangles and viewport fractions are each checked against worked
 * numbers, and a window of no size must still give finite results.
 */
using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public class CanvasFitTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale. For 1280x960, 960/1920 = 0.5 is below
    /// 1280/1080, so the canvas is 540 wide and (1280 - 540) / 2 = 370 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // the default window: exact fit
    [InlineData(1280, 960, 0.5f, 370f, 0f)]   // wide: margins left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // tall: margins top and bottom
    public void CanvasFitsUniformlyAndCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var fit = new CanvasFit(width, height);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.OffsetX, 3);
        Assert.Equal(offsetY, fit.OffsetY, 3);
        // The canvas's lower-left corner is the picture's lower-left, y turned over.
        Assert.Equal(new Vector2(offsetX, height - offsetY), fit.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(width - offsetX, offsetY), fit.CanvasToScreen(new Vector2(1080, 1920)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 960)]
    [InlineData(333, 1001)]
    public void ScreenAndCanvasMapBackAndForth(int width, int height)
    {
        var fit = new CanvasFit(width, height);
        // The last point lies outside the canvas, so the mapping must not clamp.
        foreach (var canvas in new[] { new Vector2(0, 0), new Vector2(540, 960), new Vector2(1000, 100), new Vector2(-20, 2000) })
        {
            var back = fit.ScreenToCanvas(fit.CanvasToScreen(canvas));
            Assert.Equal(canvas.X, back.X, 2);
            Assert.Equal(canvas.Y, back.Y, 2);
        }
    }

    [Fact]
    public void AClickLandsWhereTheRectangleIsDrawn()
    {
        var fit = new CanvasFit(1280, 960);
        var r = fit.CanvasRectToScreen(new Vector2(100, 200), new Vector2(300, 50));
        Assert.Equal(370f + 50f, r.X, 3);
        // The screen rectangle starts at its top edge, which is y 200 + 50 = 250 on the canvas,
        // giving 960 - 125 = 835.
        Assert.Equal(960f - 250f * 0.5f, r.Y, 3);
        Assert.Equal(150f, r.Width, 3);
        Assert.Equal(25f, r.Height, 3);
        // One pixel in from the top left is two canvas units at scale 0.5, so this lands at (102,
        // 248).
        var inside = fit.ScreenToCanvas(new Vector2(r.X + 1, r.Y + 1));
        Assert.InRange(inside.X, 100f, 400f);
        Assert.InRange(inside.Y, 200f, 250f);
    }

    [Fact]
    public void ViewportCoversTheWholeWindowFromTheLowerLeft()
    {
        var fit = new CanvasFit(1280, 960);
        // Viewport fractions span the window, margins included, so the 370 offset plays no part; y
        // runs up, which puts the top left at (0, 1).
        Assert.Equal(new Vector2(0, 1), fit.ScreenToViewport(Vector2.Zero));
        Assert.Equal(new Vector2(0.5f, 0.5f), fit.ScreenToViewport(new Vector2(640, 480)));
        Assert.Equal(new Vector2(1, 0), fit.ScreenToViewport(new Vector2(1280, 960)));
    }

    [Fact]
    public void AMinimisedWindowKeepsTheMappingFinite()
    {
        // A zero size would make a plain width ratio 0, and dividing by it gives infinity or NaN.
        // Only finiteness is required, not a particular point.
        var fit = new CanvasFit(0, 0);
        var p = fit.ScreenToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
