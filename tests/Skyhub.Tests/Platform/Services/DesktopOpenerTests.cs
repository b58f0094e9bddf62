using System.Diagnostics;

namespace Skyhub.Tests.Platform.Services;

public class DesktopOpenerTests
{
    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopOpener(start: info => { started.Add(info); return null; });

        opener.Open("https://store.example/app?id=1&x=$(reboot)");

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { "https://store.example/app?id=1&x=$(reboot)" }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store.example/app")]
    public void Anything_but_a_web_address_is_not_passed_on(string address)
    {
        int starts = 0;
        new DesktopOpener(start: _ => { starts++; return null; }).Open(address);
        Assert.Equal(0, starts);
    }

    [Fact]
    public void A_missing_opener_is_said_once_and_is_no_error()
    {
        var notices = new StringWriter();
        var opener = new DesktopOpener("skyhub-no-such-opener", notices);
        opener.Open("https://store.example/a");
        opener.Open("https://store.example/b");
        Assert.Single(notices.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("skyhub-no-such-opener is not available", notices.ToString());
    }
}
