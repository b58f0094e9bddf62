/*
 * Checks how CanvasFit maps between window pixels, with y down from the top left, and canvas
 * units, with y up from the lower left. Each test builds its own fit from a window size and shares
 * no state with the others. Expected numbers come from the 1080x1920 reference frame, scaled to
 * fit whole and centred in the window.
 */
using Skyhub.Desktop.Window;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Desktop;

public class CanvasFitTests
{
    /// <summary>
    /// The frame offset is half the spare room in pixels: at 1280x960 the frame is 1080 * 0.5 = 540
    /// wide, leaving (1280 - 540) / 2 = 370 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // the default window: the reference canvas exactly
    [InlineData(1280, 960, 0.5f, 370f, 0f)]   // wide: the canvas grows at the sides
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // tall: the canvas grows above and below
    [InlineData(2560, 1440, 0.75f, 875f, 0f)] // fullscreen on a wide monitor
    public void TheCanvasFillsTheWindowWithTheReferenceFrameInTheMiddle(int width, int height, float scale, float frameX, float frameY)
    {
        var fit = new CanvasFit(width, height);
        // The tighter axis sets the scale: 2560x1440 gives 1440 / 1920 = 0.75, not 2560 / 1080.
        Assert.Equal(scale, fit.Scale, 4);
        // The canvas has the window's shape, so its corners are the window's corners.
        Assert.Equal(new Vector2(0, height), fit.CanvasToScreen(Vector2.Zero));
        var far = fit.CanvasToScreen(fit.Size);
        Assert.Equal(width, far.X, 2);
        Assert.Equal(0f, far.Y, 2);
        // The 1080x1920 frame sits in the middle, where a letterboxed picture would be.
        Assert.Equal(frameX, fit.FrameToScreen(Vector2.Zero).X, 2);
        Assert.Equal(height - frameY, fit.FrameToScreen(Vector2.Zero).Y, 2);
        Assert.Equal(width - frameX, fit.FrameToScreen(UIRect.ReferenceSize).X, 2);
        Assert.Equal(frameY, fit.FrameToScreen(UIRect.ReferenceSize).Y, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 960)]
    [InlineData(333, 1001)]
    public void ScreenAndCanvasMapBackAndForth(int width, int height)
    {
        var fit = new CanvasFit(width, height);
        // The last point lies off the canvas at 540x960, so the mapping must not clamp.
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
        Assert.Equal(50f, r.X, 3);
        // The screen rectangle starts at its top edge, canvas y 200 + 50 = 250, hence 960 - 125 =
        // 835.
        Assert.Equal(960f - 250f * 0.5f, r.Y, 3);
        Assert.Equal(150f, r.Width, 3);
        Assert.Equal(25f, r.Height, 3);
        // One pixel in from the top left is canvas (102, 248).
        var inside = fit.ScreenToCanvas(new Vector2(r.X + 1, r.Y + 1));
        Assert.InRange(inside.X, 100f, 400f);
        Assert.InRange(inside.Y, 200f, 250f);
    }

    [Fact]
    public void ViewportCoversTheWholeWindowFromTheLowerLeft()
    {
        var fit = new CanvasFit(1280, 960);
        Assert.Equal(new Vector2(0, 1), fit.ScreenToViewport(Vector2.Zero));
        Assert.Equal(new Vector2(0.5f, 0.5f), fit.ScreenToViewport(new Vector2(640, 480)));
        Assert.Equal(new Vector2(1, 0), fit.ScreenToViewport(new Vector2(1280, 960)));
    }

    [Fact]
    public void AMinimisedWindowKeepsTheMappingFinite()
    {
        // A zero size must not lead to a division by zero; only finiteness is required, not a
        // particular point.
        var fit = new CanvasFit(0, 0);
        var p = fit.ScreenToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
