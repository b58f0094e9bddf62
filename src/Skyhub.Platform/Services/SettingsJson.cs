using System.Text.Json;
using System.Text.Json.Nodes;
using Skyhub.Platform.Notices;

namespace Skyhub.Platform.Services;

/// <summary>
/// <c>settings.json</c> as read once at start, the one road by which the services and Skyhub's own
/// settings see it. A file written by hand may hold anything, so the text is walked token by token
/// rather than handed to a parser that throws on the first oddity: an entry given twice, or text that is
/// no valid Unicode (a lone surrogate), is left out of <see cref="Root"/> and named in <see cref="Notice"/>,
/// so its reader takes the built-in value. A file that cannot be used at all gives an empty root.
/// </summary>
public sealed class SettingsJson
{
    public static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Where the file is; null when no config folder is known.</summary>
    public readonly string? Path;

    /// <summary>The entries that can be used; every value is an object, text, number, true, false or an array.</summary>
    public readonly JsonObject Root;

    /// <summary>Why the whole file cannot be used; null when it can, or when there is none.</summary>
    public readonly string? Unusable;

    /// <summary>Entries left out, each with why ("keys.mute is given twice").</summary>
    public readonly IReadOnlyList<string> LeftOut;

    private SettingsJson(string? path, JsonObject root, string? unusable, IReadOnlyList<string> leftOut)
    {
        Path = path;
        Root = root;
        Unusable = unusable;
        LeftOut = leftOut;
    }

    /// <summary>What the player is told about the file, once, whoever reads it; null when all was well.</summary>
    public PlayerNotice? Notice =>
        Unusable != null ? CannotBeUsed(Path, Unusable)
        : LeftOut.Count > 0 ? LeftAtBuiltIn(Path, string.Join("; ", LeftOut))
        : null;

    /// <summary>The notice of a settings file that cannot be used at all, for <paramref name="reason"/>.</summary>
    public static PlayerNotice CannotBeUsed(string? path, string reason) =>
        new("Notice.SettingsUnusable", $"the settings file {path} cannot be used ({reason}); the built-in settings apply.",
            ("file", path ?? ""), ("reason", reason));

    private static PlayerNotice LeftAtBuiltIn(string? path, string entries) =>
        new("Notice.SettingsLeftOut", $"some entries of the settings file {path} were left at their built-in values: {entries}.",
            ("file", path ?? ""), ("entries", entries));

    /// <summary>The file in the user's config folder.</summary>
    public static SettingsJson ReadForUser()
    {
        var folder = ServiceSettingsFile.ConfigFolder(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetEnvironmentVariable("HOME"));
        return folder == null ? new SettingsJson(null, new JsonObject(), null, []) : Read(System.IO.Path.Combine(folder, ServiceSettingsFile.FileName));
    }

    /// <summary>The file at <paramref name="path"/>; a missing file is an empty one.</summary>
    public static SettingsJson Read(string path)
    {
        if (Directory.Exists(path)) return new SettingsJson(path, new JsonObject(), "it is a folder, not a file", []);
        if (!File.Exists(path)) return new SettingsJson(path, new JsonObject(), null, []);
        byte[] text;
        try { text = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SettingsJson(path, new JsonObject(), "it cannot be read", []);
        }
        return Parse(path, text);
    }

    /// <summary>The file's text as read; a file that cannot be used gives an empty root and says why.</summary>
    public static SettingsJson Parse(string? path, byte[] text)
    {
        var leftOut = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(text, ReaderOptions);
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject) return new SettingsJson(path, new JsonObject(), "it must hold one JSON object", []);
            var root = ReadObject(ref reader, "", leftOut);
            // Anything after the object is a fault the reader only sees when asked for more.
            if (reader.Read()) return new SettingsJson(path, new JsonObject(), "it must hold one JSON object", []);
            return new SettingsJson(path, root, null, leftOut);
        }
        catch (JsonException e)
        {
            return new SettingsJson(path, new JsonObject(), $"it is not valid JSON near line {(e.LineNumber ?? 0) + 1}", []);
        }
    }

    /// <summary>Reads the object the reader stands at the start of; <paramref name="prefix"/> names where it lies ("keys.").</summary>
    private static JsonObject ReadObject(ref Utf8JsonReader reader, string prefix, List<string> leftOut)
    {
        var entries = new JsonObject();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var twice = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = Text(ref reader);
            reader.Read();
            if (name == null)
            {
                leftOut.Add($"a name in {(prefix.Length == 0 ? "the file" : prefix.TrimEnd('.'))} is not valid Unicode");
                reader.Skip();
                continue;
            }
            var value = ReadValue(ref reader, prefix + name, leftOut, out bool usable);
            // Which of two was meant cannot be told, so neither is taken.
            if (!seen.Add(name))
            {
                if (twice.Add(name))
                {
                    entries.Remove(name);
                    leftOut.Add($"{prefix}{name} is given twice");
                }
            }
            else if (usable) entries[name] = value;
        }
        return entries;
    }

    private static JsonNode? ReadValue(ref Utf8JsonReader reader, string name, List<string> leftOut, out bool usable)
    {
        usable = true;
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject: return ReadObject(ref reader, name + ".", leftOut);
            case JsonTokenType.StartArray:
            {
                var items = new JsonArray();
                for (int i = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
                {
                    var item = ReadValue(ref reader, $"{name}[{i}]", leftOut, out bool fine);
                    usable &= fine;
                    items.Add(item);
                }
                return items;
            }
            case JsonTokenType.String:
                if (Text(ref reader) is { } text) return JsonValue.Create(text);
                usable = false;
                leftOut.Add($"{name} holds text that is not valid Unicode");
                return null;
            case JsonTokenType.Number: return JsonNode.Parse(reader.ValueSpan);
            case JsonTokenType.True: return JsonValue.Create(true);
            case JsonTokenType.False: return JsonValue.Create(false);
            default: return null;
        }
    }

    // A lone surrogate escape ("\ud800") is valid JSON but no text.
    private static string? Text(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }
}
