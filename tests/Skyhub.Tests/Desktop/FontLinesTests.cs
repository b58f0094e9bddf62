using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public sealed class FontLinesTests
{
    // The statistics' records and the offline details are texts of several lines.
    [Fact]
    public void ALineBreakStartsAnotherLine()
    {
        using var face = MeasuringFont.Load(FontFinder.Find());
        var one = face.Measure("In the window 2 min", 40f);
        var two = face.Measure("In the window\n2 min", 40f);
        Assert.True(two.Y > one.Y * 1.5f && two.X < one.X, $"one line {one}, two lines {two}");
    }
}
