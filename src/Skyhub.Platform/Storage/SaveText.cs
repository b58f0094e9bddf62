using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Skyhub.Platform.Input;

namespace Skyhub.Platform.Storage;

/// <summary>
/// The save as plain text, to take out of the game and bring back: UTF-8 without a byte order mark, LF line
/// ends; a first line naming the format and its version; one key a line in ordinal order (the key and any
/// string as a JSON string, a float as its 32 raw bits in hex and then its decimal for a person to read);
/// and a last line with the SHA-256 of the bytes of every line above it.
/// <code>
/// skyhub-save 1
/// "Level" int 14
/// "Money" float 44798000 998
/// "LastSession" string "12/18/2024 9:43:00 AM"
/// sha256 5c0e…
/// </code>
/// </summary>
public static class SaveText
{
    public const string Format = "skyhub-save";
    public const int Version = 1;

    /// <summary>The largest text taken in: a real save is a few kilobytes.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private const string ChecksumPrefix = "sha256 ";
    private const int ChecksumDigits = 64;

    // A version longer than this is not repeated back in the message.
    private const int MaxVersionDigitsShown = 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a save: every key with its int, float or string.</summary>
    public static byte[] Write(IReadOnlyList<KeyValuePair<string, object>> entries)
    {
        var sorted = entries.ToArray();
        Array.Sort(sorted, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var text = new StringBuilder();
        text.Append(Format).Append(' ').Append(Version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (key, value) in sorted)
        {
            AppendJsonString(text, key);
            switch (value)
            {
                case int i: text.Append(" int ").Append(i.ToString(CultureInfo.InvariantCulture)); break;
                case float f: text.Append(" float ").Append(Bits(f)).Append(' ').Append(Decimal(f)); break;
                case string s: text.Append(" string "); AppendJsonString(text, s); break;
                default: throw new ArgumentException($"{key} holds a {value?.GetType().Name ?? "null"}, not an int, float or string", nameof(entries));
            }
            text.Append('\n');
        }
        byte[] body = Utf8.GetBytes(text.ToString());
        byte[] last = Utf8.GetBytes(ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");
        return [.. body, .. last];
    }

    /// <summary>
    /// The entries of a save's text, or a <see cref="SaveTextException"/> saying in a player's words why
    /// it cannot be taken: too large, not a save, a newer version, cut short, changed, or malformed.
    /// </summary>
    public static List<KeyValuePair<string, object>> Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes) throw TooLarge();
        if (bytes.StartsWith("\uFEFF"u8)) throw new SaveTextException("it starts with a byte order mark, which a Skyhub export never has: an editor changed it");
        int firstEnd = bytes.IndexOf((byte)'\n');
        var first = firstEnd < 0 ? bytes : bytes[..firstEnd];
        CheckFormatLine(first.TrimEnd((byte)'\r'));
        if (bytes.IndexOf((byte)'\r') >= 0) throw new SaveTextException("its lines end in CR LF, not LF alone: an editor changed it");

        // The checksum line is the last; a final line end after it is optional, as copying text often drops it.
        var withoutEnd = bytes.EndsWith("\n"u8) ? bytes[..^1] : bytes;
        int lastStart = withoutEnd.LastIndexOf((byte)'\n') + 1;
        var last = withoutEnd[lastStart..];
        if (lastStart == 0 || !last.StartsWith(Encoding.ASCII.GetBytes(ChecksumPrefix)) || last.Length != ChecksumPrefix.Length + ChecksumDigits)
            throw new SaveTextException("it is cut short: the checksum that ends every export is missing");
        var body = bytes[..lastStart];
        string expected = Encoding.ASCII.GetString(last[ChecksumPrefix.Length..]);
        if (!string.Equals(expected, Convert.ToHexStringLower(SHA256.HashData(body)), StringComparison.Ordinal))
            throw new SaveTextException("its checksum does not match its text: something in it was changed or damaged");

        var entries = new List<KeyValuePair<string, object>>();
        int lineNo = 2;
        for (var rest = body[(firstEnd + 1)..]; rest.Length > 0; lineNo++)
        {
            int end = rest.IndexOf((byte)'\n');
            var entry = ReadLine(rest[..end], lineNo);
            if (entries.Count > 0 && string.CompareOrdinal(entries[^1].Key, entry.Key) >= 0)
                throw new SaveTextException($"line {lineNo}: the keys are not in order, or one is there twice");
            entries.Add(entry);
            rest = rest[(end + 1)..];
        }
        return entries;
    }

    /// <summary>
    /// Reads a file of at most <see cref="MaxBytes"/>: a larger file is refused before it is read, and a pipe
    /// or a FIFO, whose length nobody knows, as soon as it has given one byte more.
    /// </summary>
    public static List<KeyValuePair<string, object>> ReadFile(string path)
    {
        try
        {
            if (Directory.Exists(path)) throw new SaveTextException($"{path} is a folder, not an export");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > MaxBytes) throw TooLarge();
            var bytes = new MemoryStream();
            var chunk = new byte[64 * 1024];
            for (int read; (read = stream.Read(chunk)) > 0;)
            {
                if (bytes.Length + read > MaxBytes) throw TooLarge();
                bytes.Write(chunk, 0, read);
            }
            return Read(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        }
        catch (FileNotFoundException) { throw new SaveTextException($"there is no file {path}"); }
        catch (DirectoryNotFoundException) { throw new SaveTextException($"there is no file {path}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTextException($"{path} cannot be read ({e.Message})");
        }
    }

    /// <summary>Whether a text (say, the clipboard's) begins as an export does.</summary>
    public static bool LooksLikeSave(string text) => text.StartsWith(Format + " ", StringComparison.Ordinal);

    private static SaveTextException TooLarge() => new($"it is larger than {MaxBytes / (1024 * 1024)} MB, and a Skyhub save is a few kilobytes");

    private static void CheckFormatLine(ReadOnlySpan<byte> line)
    {
        var prefix = Encoding.ASCII.GetBytes(Format + " ");
        if (!line.StartsWith(prefix)) throw new SaveTextException("it is not a Skyhub export");
        var number = line[prefix.Length..];
        if (number.Length == 0 || number.IndexOfAnyExceptInRange((byte)'0', (byte)'9') >= 0)
            throw new SaveTextException("it is not a Skyhub export: its first line names no version");
        // Any run of digits is a version; one too long for an int is only further ahead.
        var digits = number.TrimStart((byte)'0');
        if (digits.Length > 9 || digits.Length > 0 && int.Parse(Encoding.ASCII.GetString(digits), CultureInfo.InvariantCulture) > Version)
        {
            string named = digits.Length <= MaxVersionDigitsShown ? $"format version {Encoding.ASCII.GetString(digits)}; " : "";
            throw new SaveTextException($"it was made by a newer Skyhub ({named}this one reads up to {Version}): update the game first");
        }
        if (digits.Length == 0) throw new SaveTextException("it names format version 0, which never existed");
    }

    private static KeyValuePair<string, object> ReadLine(ReadOnlySpan<byte> line, int lineNo)
    {
        SaveTextException Bad(string why) => new($"line {lineNo}: {why}");
        string key = JsonString(ref line) ?? throw Bad("it does not start with a key in quotes");
        if (!line.StartsWith(" "u8)) throw Bad("a type must follow the key");
        int typeEnd = line[1..].IndexOf((byte)' ');
        if (typeEnd < 0) throw Bad("a value must follow the type");
        string type = Encoding.ASCII.GetString(line.Slice(1, typeEnd));
        var value = line[(typeEnd + 2)..];
        switch (type)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) || Encoding.ASCII.GetString(value) != i.ToString(CultureInfo.InvariantCulture))
                    throw Bad("the int is not a whole number as Skyhub writes it");
                return new(key, i);
            case "float":
                int space = value.IndexOf((byte)' ');
                if (space != 8 || !int.TryParse(value[..8], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int bits)
                    || value[..8].IndexOfAnyInRange((byte)'A', (byte)'F') >= 0)
                    throw Bad("a float is written as 8 lowercase hex digits of its bits, then its decimal");
                float f = BitConverter.Int32BitsToSingle(bits);
                // The bits are the value; a decimal that says otherwise was edited by hand.
                if (Encoding.UTF8.GetString(value[9..]) != Decimal(f)) throw Bad($"the decimal does not match the bits {Bits(f)}");
                return new(key, f);
            case "string":
                string text = JsonString(ref value) ?? throw Bad("the string is not in quotes");
                if (value.Length > 0) throw Bad("something follows the string");
                return new(key, text);
            default:
                throw Bad($"unknown type '{type}': int, float or string");
        }
    }

    /// <summary>Takes one JSON string from the start of the span, or null if it does not start with one.</summary>
    private static string? JsonString(ref ReadOnlySpan<byte> span)
    {
        if (span.Length == 0 || span[0] != '"') return null;
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { AllowMultipleValues = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) return null;
            string value = reader.GetString()!;
            span = span[(int)reader.BytesConsumed..];
            return value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);

    private static string Decimal(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>JSON's escapes for the quote, the backslash and control characters; everything else as it is, in UTF-8.</summary>
    private static void AppendJsonString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case < ' ' or '\u007f': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
