/*
 * Checks how DesktopOpener hands an address to the desktop's opener program and which strings it
 * turns away. Two of the tests replace the process start with a delegate that records or counts
 * the call and returns null, so no program runs. The last keeps the real start and names a command
 * that should not exist.
 */
using System.Diagnostics;
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Platform.Services;

public class DesktopOpenerTests
{
    [Fact]
    public void TheOpenerGetsTheAddressAsItsOneArgumentWithoutAShell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopOpener(start: info => { started.Add(info); return null; });

        // The & and $( ) would mean something to a shell, so they must arrive unchanged.
        opener.Open("https://store.example/app?id=1&x=$(reboot)");

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { "https://store.example/app?id=1&x=$(reboot)" }, info.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or Arguments, and starting with both filled
        // throws.
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store.example/app")]
    public void AnythingButAWebAddressIsNotPassedOn(string address)
    {
        int starts = 0;
        new DesktopOpener(start: _ => { starts++; return null; }).Open(address);
        Assert.Equal(0, starts);
    }

    [Fact]
    public void AMissingOpenerIsSaidOnceAndIsNoError()
    {
        var notices = new StringWriter();
        var opener = new DesktopOpener("skyhub-no-such-opener", notices);
        opener.Open("https://store.example/a");
        opener.Open("https://store.example/b");
        Assert.Single(notices.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("skyhub-no-such-opener is not available", notices.ToString());
    }
}
