using System.Diagnostics;
using System.Text.Json.Nodes;
using Skyhub.Platform.Routines;

namespace Skyhub.Tests.Desktop;

/// <summary>A driver script fed line by line to the game's window on a screen of the test's own; answers read back as JSON.</summary>
internal sealed class WindowScript : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process game;

    public WindowScript(XvfbDisplay screen, string folder)
    {
        game = screen.StartGame(new[] { "--script", "-", "--data-dir", Path.Combine(folder, "data"), "--seed", "1" },
            redirectInput: true, configHome: Path.Combine(folder, "config"));
        game.BeginErrorReadLine();
    }

    public int ProcessId => game.Id;

    public void Send(string line)
    {
        game.StandardInput.WriteLine(line);
        game.StandardInput.Flush();
    }

    /// <summary>Sends a command that answers with one line, and reads it.</summary>
    public JsonObject Ask(string line)
    {
        Send(line);
        var read = game.StandardOutput.ReadLineAsync();
        if (!read.Wait(Patience)) throw new TimeoutException($"no answer to '{line}'");
        var answer = JsonNode.Parse(read.Result ?? throw new InvalidOperationException($"the game ended before answering '{line}'"))!.AsObject();
        Assert.False(answer.ContainsKey("error"), $"{line}: {answer.ToJsonString()}");
        return answer;
    }

    public void Dispose()
    {
        try
        {
            game.StandardInput.Close();
            if (!game.WaitForExit(10_000)) game.Kill();
        }
        catch (InvalidOperationException) { }
        game.Dispose();
    }
}
