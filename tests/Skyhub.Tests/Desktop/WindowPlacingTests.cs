using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public class WindowPlacingTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 516, 918)]    // a laptop: 85 % of the height, portrait
    [InlineData(2560, 1440, 1f, 540, 960)]    // room to spare: the base size
    [InlineData(3840, 2160, 2f, 1032, 1836)]  // HiDPI: twice the pixels, still within the share
    [InlineData(2560, 2048, 2f, 978, 1740)]
    [InlineData(1280, 960, 1f, 459, 816)]     // the test screen
    [InlineData(800, 480, 1f, 229, 408)]      // a handheld on its side
    [InlineData(300, 2000, 1f, 300, 960)]     // narrower than portrait: the monitor's width
    public void TheFirstWindowIsPortraitAndFitsTheMonitor(int monitorWidth, int monitorHeight, float scale, int width, int height)
    {
        var monitor = new DesktopRect(100, 50, monitorWidth, monitorHeight);
        var first = WindowPlacing.First(monitor, scale);
        Assert.Equal((width, height), (first.Width, first.Height));
        Assert.True(first.Height <= monitorHeight * WindowPlacing.MonitorShare + 1);
        // Centred on the monitor it opens on.
        Assert.Equal(monitor.X + (monitorWidth - width) / 2, first.X);
        Assert.Equal(monitor.Y + (monitorHeight - height) / 2, first.Y);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ADesktopWithNoScaleCountsAsOne(float scale) =>
        Assert.Equal(WindowPlacing.First(new DesktopRect(0, 0, 2560, 1440), 1f), WindowPlacing.First(new DesktopRect(0, 0, 2560, 1440), scale));

    public static TheoryData<DesktopRect, DesktopRect> Kept => new()
    {
        // On the second monitor and inside it: kept as it was.
        { new DesktopRect(2000, 100, 540, 960), new DesktopRect(2000, 100, 540, 960) },
        // Mostly on the first, hanging over its left edge: moved in.
        { new DesktopRect(-100, 100, 540, 960), new DesktopRect(0, 100, 540, 960) },
        // Its monitor is gone: onto the first, and no larger than it.
        { new DesktopRect(9000, 9000, 3000, 2000), new DesktopRect(0, 0, 1920, 1080) },
        // Taller than the monitor it is on: sized down and moved up.
        { new DesktopRect(2100, 300, 540, 1900), new DesktopRect(2100, 0, 540, 1440) },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void AKeptPlaceLandsOnAMonitorThatExists(DesktopRect kept, DesktopRect restored)
    {
        var monitors = new[] { new DesktopRect(0, 0, 1920, 1080), new DesktopRect(1920, 0, 2560, 1440) };
        Assert.Equal(restored, WindowPlacing.Restore(kept, monitors));
    }
}
