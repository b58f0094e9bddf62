using System.ComponentModel;
using System.Diagnostics;

namespace Skyhub.Platform.Services;

/// <summary>
/// Opens web addresses with the desktop's opener program, started directly with the address as its one
/// argument, never through a shell. Only absolute http and https addresses are passed on. A missing
/// opener is said once on the notice writer and is no error for the game.
/// </summary>
public sealed class DesktopOpener : IAddressOpener
{
    private readonly string program;
    private readonly TextWriter notices;
    private readonly Func<ProcessStartInfo, IDisposable?> start;
    private bool noted;

    public DesktopOpener(string program = "xdg-open", TextWriter? notices = null, Func<ProcessStartInfo, IDisposable?>? start = null)
    {
        this.program = program;
        this.notices = notices ?? Console.Error;
        this.start = start ?? Process.Start;
    }

    public void Open(string address)
    {
        if (!IsWebAddress(address)) return;
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        try { start(info)?.Dispose(); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            if (noted) return;
            noted = true;
            notices.WriteLine($"skyhub: cannot open a web address: {program} is not available ({e.Message}).");
        }
    }

    /// <summary>An absolute http or https address; anything else (a path, an option, another scheme) is not opened.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
