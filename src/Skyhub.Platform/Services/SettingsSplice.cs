using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyhub.Platform.Services;

/// <summary>
/// Sets one entry in the text of <c>settings.json</c> and leaves every other byte as the player wrote it:
/// their <c>//</c> comments, their layout and the entries the game does not own. The entry's value is
/// replaced where it stands; one given twice keeps the first place only; a new one goes after the last.
/// </summary>
public static class SettingsSplice
{
    /// <summary>
    /// The text with <paramref name="name"/> (inside the object <paramref name="section"/>, or at the top)
    /// set to <paramref name="json"/>; null, with the reason, when the text cannot take it.
    /// </summary>
    public static byte[]? Set(byte[] text, string? section, string name, string json, out string? fault)
    {
        fault = null;
        var root = Walk(text, 0, text.Length, section ?? name);
        if (section == null) return Edit(text, root, name, json);
        if (root.Matches.Count > 1)
        {
            fault = $"{section} is given twice";
            return null;
        }
        if (root.Matches is [var place] && place.IsObject)
            return Edit(text, Walk(text, place.ValueStart, place.ValueEnd, name), name, json);
        // No section yet, or one that is no object and so held nothing the game could read.
        return Edit(text, root, section, "{ " + Member(name, json) + " }");
    }

    private readonly record struct Match(int Start, int ValueStart, int ValueEnd, bool IsObject);

    private sealed class Found
    {
        public int Open, Close, LastEnd = -1, LastNameStart = -1;
        public readonly List<Match> Matches = [];
    }

    /// <summary>The members of the object in text[start..end] named <paramref name="wanted"/>, and where the object's members end.</summary>
    private static Found Walk(byte[] text, int start, int end, string wanted)
    {
        var reader = new Utf8JsonReader(text.AsSpan(start, end - start), SettingsJson.ReaderOptions);
        reader.Read();
        var found = new Found { Open = start + (int)reader.TokenStartIndex };
        // A member to drop goes with what lies between it and the member before: the comma that parts them.
        int previousEnd = found.Open + 1;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            int nameStart = start + (int)reader.TokenStartIndex;
            bool match = reader.ValueTextEquals(wanted);
            reader.Read();
            int valueStart = start + (int)reader.TokenStartIndex;
            bool isObject = reader.TokenType == JsonTokenType.StartObject;
            reader.Skip();
            int valueEnd = start + (int)reader.BytesConsumed;
            if (match) found.Matches.Add(new Match(previousEnd, valueStart, valueEnd, isObject));
            found.LastEnd = valueEnd;
            found.LastNameStart = nameStart;
            previousEnd = valueEnd;
        }
        found.Close = start + (int)reader.TokenStartIndex;
        return found;
    }

    private static byte[] Edit(byte[] text, Found found, string name, string json)
    {
        var edits = new List<(int At, int Length, string With)>();
        if (found.Matches.Count > 0)
        {
            var first = found.Matches[0];
            edits.Add((first.ValueStart, first.ValueEnd - first.ValueStart, json));
            foreach (var later in found.Matches.Skip(1)) edits.Add((later.Start, later.ValueEnd - later.Start, ""));
        }
        else if (found.LastEnd < 0)
        {
            string outer = Indent(text, found.Open);
            edits.Add((found.Open + 1, 0, "\n" + outer + "  " + Member(name, json) + (HasNewline(text, found.Open, found.Close) ? "" : "\n" + outer)));
        }
        else if (!HasNewline(text, found.Open, found.LastNameStart)) edits.Add((found.LastEnd, 0, ", " + Member(name, json)));
        else
        {
            // After the last member's comma and the comment on its line, so the comment stays where it was.
            int at = found.LastEnd;
            while (at < found.Close && text[at] is (byte)' ' or (byte)'\t') at++;
            bool hasComma = at < found.Close && text[at] == ',';
            if (hasComma) at++;
            while (at < found.Close && text[at] is (byte)' ' or (byte)'\t') at++;
            if (at + 1 < found.Close && text[at] == '/' && text[at + 1] == '/')
                while (at < found.Close && text[at] != '\n' && text[at] != '\r') at++;
            else at = hasComma ? at : found.LastEnd;
            if (!hasComma) edits.Add((found.LastEnd, 0, ","));
            edits.Add((at, 0, "\n" + Indent(text, found.LastNameStart) + Member(name, json)));
        }

        var result = new List<byte>(text.Length + 64);
        int from = 0;
        foreach (var (at, length, with) in edits.OrderBy(e => e.At))
        {
            result.AddRange(text.AsSpan(from, at - from));
            result.AddRange(Encoding.UTF8.GetBytes(with));
            from = at + length;
        }
        result.AddRange(text.AsSpan(from));
        return [.. result];
    }

    private static string Member(string name, string json) => JsonValue.Create(name).ToJsonString() + ": " + json;

    private static bool HasNewline(byte[] text, int from, int to) => text.AsSpan(from, to - from).IndexOfAny((byte)'\n', (byte)'\r') >= 0;

    /// <summary>The blanks that open the line the position is on.</summary>
    private static string Indent(byte[] text, int at)
    {
        int lineStart = at;
        while (lineStart > 0 && text[lineStart - 1] != '\n' && text[lineStart - 1] != '\r') lineStart--;
        int end = lineStart;
        while (end < at && text[end] is (byte)' ' or (byte)'\t') end++;
        return Encoding.ASCII.GetString(text, lineStart, end - lineStart);
    }
}
