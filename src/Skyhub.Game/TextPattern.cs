namespace Skyhub.Game;

/// <summary>
/// Fills the interface's patterns: plain text with its values named in braces, "${amount} / ${target}",
/// so that a pattern can move into a string table as it stands, its values in whatever order a language
/// needs. A pattern that names a value it is not given is a mistake and fails at once.
/// </summary>
public static class TextPattern
{
    /// <summary>Writes <paramref name="pattern"/> into <paramref name="into"/> with each named value in its braces' place; returns the length, making no string.</summary>
    public static int Write(string pattern, Span<char> into, string name1, ReadOnlySpan<char> value1,
        string? name2 = null, ReadOnlySpan<char> value2 = default)
    {
        int n = 0;
        for (int i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] != '{')
            {
                into[n++] = pattern[i];
                continue;
            }
            int end = pattern.IndexOf('}', i);
            if (end < 0) throw new FormatException($"'{pattern}' opens a brace it does not close");
            var name = pattern.AsSpan(i + 1, end - i - 1);
            var value = name.SequenceEqual(name1) ? value1
                : name2 != null && name.SequenceEqual(name2) ? value2
                : throw new FormatException($"'{pattern}' names a value '{name}' it is not given");
            value.CopyTo(into[n..]);
            n += value.Length;
            i = end;
        }
        return n;
    }

    /// <summary>The filled pattern for any number of named values, for texts written when they change.</summary>
    public static string Fill(string pattern, params ReadOnlySpan<(string Name, string Value)> values)
    {
        var text = new System.Text.StringBuilder(pattern.Length + 16 * values.Length);
        for (int i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] != '{')
            {
                text.Append(pattern[i]);
                continue;
            }
            int end = pattern.IndexOf('}', i);
            if (end < 0) throw new FormatException($"'{pattern}' opens a brace it does not close");
            var name = pattern.AsSpan(i + 1, end - i - 1);
            int v = 0;
            while (v < values.Length && !name.SequenceEqual(values[v].Name)) v++;
            if (v == values.Length) throw new FormatException($"'{pattern}' names a value '{name}' it is not given");
            text.Append(values[v].Value);
            i = end;
        }
        return text.ToString();
    }

    /// <summary>The filled pattern as a string, for texts written when they change.</summary>
    public static string Fill(string pattern, string name1, string value1, string? name2 = null, string? value2 = null)
    {
        Span<char> text = stackalloc char[pattern.Length + value1.Length + (value2?.Length ?? 0)];
        return new string(text[..Write(pattern, text, name1, value1, name2, value2)]);
    }
}
