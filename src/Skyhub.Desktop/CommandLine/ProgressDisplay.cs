using System.Globalization;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// A run's progress on standard error: a bar redrawn in place on a terminal, else one line a step, which is
/// also how the simulator's child processes tell their parent how far they are.
/// </summary>
public sealed class ProgressDisplay
{
    private const int BarWidth = 30;

    private readonly TextWriter output;
    private readonly bool terminal;
    private readonly string name;
    private int shown = -1;

    public ProgressDisplay(TextWriter output, bool terminal, string name)
    {
        this.output = output;
        this.terminal = terminal;
        this.name = name;
    }

    /// <summary>Shows the share done, in hundredths, when it moved on.</summary>
    public void Show(int percent, string detail)
    {
        if (percent == shown) return;
        shown = percent;
        if (!terminal)
        {
            output.WriteLine($"{name} {percent}% {detail}");
            return;
        }
        int filled = percent * BarWidth / 100;
        output.Write($"\r{name} [{new string('#', filled)}{new string('-', BarWidth - filled)}] {percent,3}%  {detail}\u001b[K");
        output.Flush();
    }

    /// <summary>Ends the bar's line.</summary>
    public void Finish()
    {
        if (terminal && shown >= 0) output.WriteLine();
    }

    /// <summary>The share done that a line written by <see cref="Show"/> off a terminal tells, if it is one.</summary>
    public static bool TryRead(string line, out int percent)
    {
        percent = 0;
        var words = line.Split(' ', 3);
        return words.Length >= 2 && words[1].EndsWith('%')
            && int.TryParse(words[1].AsSpan(0, words[1].Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out percent)
            && percent <= 100;
    }
}
