using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public sealed class TextFitTests
{
    [Theory]
    [InlineData(40f, 100, 100f, 40f, 300f, 100f, 40f)]   // the game's own size
    [InlineData(40f, 200, 100f, 40f, 300f, 100f, 80f)]   // room enough: twice as big
    [InlineData(40f, 150, 100f, 40f, 300f, 100f, 60f)]
    [InlineData(40f, 200, 200f, 40f, 300f, 100f, 55.2f)] // the width stops it: 0.92 x 300 / 200 x 40
    [InlineData(40f, 200, 100f, 40f, 300f, 50f, 50f)]    // the height stops it
    [InlineData(40f, 200, 400f, 40f, 300f, 100f, 30f)]   // too wide even at the game's size: shrunk to fit
    [InlineData(40f, 100, 400f, 40f, 300f, 100f, 30f)]
    [InlineData(40f, 100, 290f, 40f, 300f, 100f, 40f)]   // fits: the game's own size
    [InlineData(40f, 200, 290f, 40f, 300f, 100f, 40f)]   // no room to grow, none to lose
    [InlineData(40f, 125, 0f, 40f, 300f, 100f, 50f)]     // nothing to measure
    [InlineData(40f, 200, 100f, 80f, 300f, 100f, 50f)]    // two lines: the height stops it sooner
    [InlineData(40f, 100, 100f, 200f, 300f, 100f, 20f)]   // five lines in a rectangle for two and a half: shrunk to fit
    [InlineData(40f, 200, 100f, 70f, 300f, 100f, 57.143f)] // a coin taller than the text hangs on it: both stay inside
    public void TextGrowsByTheScaleAndNeverRunsOutOfItsRectangle(float size, int percent, float width, float height, float boxWidth, float boxHeight, float drawn)
    {
        Assert.Equal(drawn, TextFit.Size(size, percent, width, height, boxWidth, boxHeight), 3);
    }
}
