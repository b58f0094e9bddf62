using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyhub.Platform;

namespace Skyhub.Game.Settings;

/// <summary>
/// Keeps Skyhub's own settings in <c>settings.json</c>, the file that also holds the services' settings:
/// every entry it does not own is kept as it was, and the file is replaced whole (a temporary file, then a
/// rename) so a crash mid-write leaves the old file or the new one, never half of either.
/// </summary>
public sealed class SkyhubSettingsFile
{
    private const string KeysEntry = "keys";
    private const string WindowEntry = "window";

    public string Path { get; }

    public SkyhubSettingsFile(string path) => Path = path;

    /// <summary>The settings from the user's config folder; in memory only when no folder is known.</summary>
    public static (SkyhubSettings Settings, string? Notice) LoadForUser()
    {
        var folder = ServiceSettingsFile.ConfigFolder(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetEnvironmentVariable("HOME"));
        if (folder == null) return (new SkyhubSettings(), null);
        return Load(System.IO.Path.Combine(folder, ServiceSettingsFile.FileName));
    }

    /// <summary>
    /// Settings read from the file at <paramref name="path"/>. A missing file gives the defaults; an entry
    /// that cannot be used keeps its default and is named in the notice.
    /// </summary>
    public static (SkyhubSettings Settings, string? Notice) Load(string path)
    {
        var file = new SkyhubSettingsFile(path);
        var settings = new SkyhubSettings(file);
        if (!System.IO.File.Exists(path)) return (settings, null);
        JsonObject root;
        try { root = file.ReadRoot(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return (settings, $"Skyhub's own settings in {path} cannot be read; the defaults apply.");
        }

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
        return (settings, faults.Count == 0 ? null : $"some settings in {path} were left at their defaults: {string.Join("; ", faults)}.");
    }

    /// <summary>Writes the settings into the file; returns null, or what went wrong for the player to read.</summary>
    public string? Save(SkyhubSettings settings)
    {
        try
        {
            var root = System.IO.File.Exists(Path) ? ReadRoot() : new JsonObject();
            foreach (var name in SkyhubSettings.Names) root[name] = Value(settings.ValueOf(name));
            var keys = root[KeysEntry] as JsonObject ?? new JsonObject();
            foreach (var (action, key) in settings.Keys) keys[action] = key;
            if (keys.Count > 0) root[KeysEntry] = keys;
            if (settings.Window is { } window) root[WindowEntry] = window.ToJson();

            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            string temp = Path + ".tmp";
            System.IO.File.WriteAllText(temp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            System.IO.File.Move(temp, Path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // A file the player wrote by hand and broke is theirs to mend: it is not overwritten.
            return $"the setting holds for now but could not be kept in {Path}";
        }
    }

    private JsonObject ReadRoot() =>
        JsonNode.Parse(System.IO.File.ReadAllText(Path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
            as JsonObject ?? throw new InvalidOperationException("settings.json holds no object");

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
