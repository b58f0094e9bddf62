using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyhub.Game.Texts;
using Skyhub.Platform.Services;

namespace Skyhub.Game.Settings;

/// <summary>
/// Keeps Skyhub's own settings in <c>settings.json</c>, the file that also holds the services' settings
/// and that other copies of Skyhub may write at the same time. A save writes only the entries this run
/// changed and those the file lacks, into the file as it is at that moment; everything else in it, the
/// player's comments included, stays as it was.
/// </summary>
public sealed class SkyhubSettingsFile
{
    private const string KeysEntry = "keys";
    private const string WindowEntry = "window";

    public string Path { get; }

    /// <summary>Each entry's value as the file was last seen to hold it, by this run's read or its own writes.</summary>
    private Dictionary<(string?, string), string> kept = new();

    private SkyhubSettingsFile(string path) => Path = path;

    /// <summary>
    /// Settings read from the file as read at start; without a path, they are kept in memory only. An entry
    /// that cannot be used keeps its default and is named in the notice; what is wrong with the file itself
    /// is the file's own notice.
    /// </summary>
    public static (SkyhubSettings Settings, string? Notice) Load(SettingsJson read)
    {
        if (read.Path == null) return (new SkyhubSettings(system: Language.FromEnvironment()), null);
        var file = new SkyhubSettingsFile(read.Path);
        var settings = new SkyhubSettings(file, Language.FromEnvironment());
        var root = read.Root;
        var faults = new List<string>();
        foreach (var name in SkyhubSettings.Names)
            if (root[name] is JsonValue v && settings.Apply(name, Text(v)) is { } fault) faults.Add(fault);
        if (root[KeysEntry] is JsonObject keys)
            foreach (var (action, key) in keys)
                if (key is JsonValue k && settings.Apply(SkyhubSettings.KeyPrefix + action, Text(k)) is { } fault) faults.Add(fault);
        if (root[WindowEntry] is { } window)
        {
            settings.ApplyWindow(WindowPlace.FromJson(window));
            if (settings.Window == null) faults.Add("window needs whole numbers x, y, width and height and fullscreen true or false");
        }
        file.kept = Snapshot(settings);
        return (settings, faults.Count == 0 ? null : $"some settings in {read.Path} were left at their defaults: {string.Join("; ", faults)}.");
    }

    /// <summary>Settings from the file at <paramref name="path"/>, with the file's own notice and theirs in one.</summary>
    public static (SkyhubSettings Settings, string? Notice) Load(string path)
    {
        var read = SettingsJson.Read(path);
        var (settings, notice) = Load(read);
        return (settings, read.Notice is { } fileNotice ? notice == null ? fileNotice.Text : fileNotice.Text + " " + notice : notice);
    }

    /// <summary>Writes what changed into the file; returns null, or what went wrong for the player to read.</summary>
    public string? Save(SkyhubSettings settings)
    {
        var now = Snapshot(settings);
        string? fault = SettingsWrite.Write(Path, file => Changes(now, file.Root));
        if (fault != null) return $"the setting holds for now but could not be kept in {Path}: {fault}";
        kept = now;
        return null;
    }

    private IEnumerable<SettingsWrite.Entry> Changes(Dictionary<(string?, string), string> now, JsonObject file)
    {
        foreach (var ((section, name), json) in now)
        {
            var there = section == null ? file[name] : (file[section] as JsonObject)?[name];
            // Another copy's entry is theirs, unless this run changed the same setting since.
            if (there == null || kept.GetValueOrDefault((section, name)) != json) yield return new SettingsWrite.Entry(section, name, json);
        }
    }

    private static Dictionary<(string?, string), string> Snapshot(SkyhubSettings settings)
    {
        var entries = new Dictionary<(string?, string), string>();
        foreach (var name in SkyhubSettings.Names) entries[(null, name)] = Value(settings.ValueOf(name)).ToJsonString();
        foreach (var (action, key) in settings.Keys) entries[(KeysEntry, action)] = JsonValue.Create(key).ToJsonString();
        if (settings.Window is { } window)
            foreach (var (name, value) in window.ToJson()) entries[(WindowEntry, name)] = value!.ToJsonString();
        return entries;
    }

    // The file keeps numbers as numbers and switches as true/false; the setting words stay text.
    private static JsonNode Value(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? JsonValue.Create(n)
        : text == "on" ? JsonValue.Create(true)
        : text == "off" ? JsonValue.Create(false)
        : JsonValue.Create(text);

    private static string Text(JsonValue v) => v.GetValueKind() switch
    {
        JsonValueKind.True => "on",
        JsonValueKind.False => "off",
        JsonValueKind.Number => v.ToJsonString(),
        JsonValueKind.String => v.GetValue<string>(),
        _ => "",
    };
}
