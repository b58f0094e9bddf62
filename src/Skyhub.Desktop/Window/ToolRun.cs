using System.ComponentModel;
using System.Diagnostics;

namespace Skyhub.Desktop.Window;

/// <summary>Runs a system tool such as fc-match with an argument list, never through a shell.</summary>
public static class ToolRun
{
    private const int WaitMilliseconds = 5000;

    /// <summary>What the tool printed, or null when it is not installed, failed or took too long.</summary>
    public static string? Output(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var printed = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(WaitMilliseconds))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? printed.Result : null;
        }
        catch (Win32Exception) { return null; }
    }
}
