using System.Text;

namespace Skyhub.Game.Driver;

/// <summary>
/// The lines of a script, read a character at a time so that a line without end cannot fill the memory:
/// past <see cref="MaxLength"/> the rest of the line is skipped. A byte order mark at the start is no command.
/// </summary>
public sealed class ScriptLines
{
    public const int MaxLength = 4 * 1024 * 1024;
    private const char ByteOrderMark = '\uFEFF';

    private readonly TextReader reader;
    private readonly StringBuilder line = new();
    private bool started;

    public ScriptLines(TextReader reader) => this.reader = reader;

    /// <summary>The next line without its end (\n, \r or \r\n), or null at the end of the script.</summary>
    /// <param name="tooLong">Set when the line ran past <see cref="MaxLength"/>; the text is then empty.</param>
    public string? Next(out bool tooLong)
    {
        tooLong = false;
        line.Clear();
        int c = reader.Read();
        if (!started && c == ByteOrderMark) c = reader.Read();
        started = true;
        if (c < 0) return null;
        for (; c >= 0 && c != '\n' && c != '\r'; c = reader.Read())
        {
            if (line.Length < MaxLength) line.Append((char)c);
            else tooLong = true;
        }
        if (c == '\r' && reader.Peek() == '\n') reader.Read();
        return tooLong ? "" : line.ToString();
    }
}
