/*
 * Builds the service settings from an optional JSON file and one environment variable, falling
 * back field by field to ServiceSettings.Default. LoadForUser is the only method that reads the
 * environment; it passes plain strings to ConfigFolder and Load, so both can be called with chosen
 * values. Load finds the file, hands its text to Parse and turns a SettingsException into a
 * notice. Parse reports a fault only by throwing, and its helpers Section, Text and Number treat
 * an absent name as a default but a wrong type as a fault.
 */
using System.Text.Json;

namespace Skyhub.Platform;

/// <summary>
/// Reads the services' settings from <c>settings.json</c> in the config folder. A missing file or field
/// takes the built-in value; a file that cannot be used gives a notice and the built-in settings. The
/// environment's <see cref="KeyVariable"/> overrides the advertising key in every case.
/// </summary>
public static class ServiceSettingsFile
{
    public const string FileName = "settings.json";
    public const string KeyVariable = "SKYHUB_AD_SERVICE_KEY";

    public readonly record struct Loaded(ServiceSettings Settings, string? Notice);

    /// <summary>Settings from the user's config folder and environment.</summary>
    public static Loaded LoadForUser() =>
        Load(ConfigFolder(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetEnvironmentVariable("HOME")),
            Environment.GetEnvironmentVariable(KeyVariable));

    /// <summary>$XDG_CONFIG_HOME/skyhub, else ~/.config/skyhub; null when neither is known.</summary>
    public static string? ConfigFolder(string? xdgConfigHome, string? home)
    {
        // XDG says an empty or relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)) return Path.Combine(xdgConfigHome, "skyhub");
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".config", "skyhub");
        return null;
    }

    /// <summary>
    /// A null folder skips the file without a notice, yet the key override still applies.
    /// </summary>
    public static Loaded Load(string? folder, string? keyOverride)
    {
        var settings = ServiceSettings.Default;
        string? notice = null;
        string? path = folder == null ? null : Path.Combine(folder, FileName);
        if (path != null && File.Exists(path))
        {
            // The assignment happens only if Parse returns, so a fault in one field discards the
            // whole file rather than leaving a mix.
            try { settings = Parse(File.ReadAllText(path)); }
            catch (Exception e) when (e is SettingsException or IOException or UnauthorizedAccessException)
            {
                // Messages from Parse are clauses worded to fit inside the parentheses of the
                // notice; system errors get a fixed phrase instead.
                string reason = e is SettingsException ? e.Message : "it cannot be read";
                notice = $"the settings file {path} cannot be used ({reason}); the built-in settings apply.";
            }
        }
        // Runs after the catch so that the override also reaches the built-in settings when the
        // file was refused.
        if (!string.IsNullOrEmpty(keyOverride)) settings = settings with { AdServiceKey = keyOverride };
        return new Loaded(settings, notice);
    }

    /// <summary>Settings from the file's text, or a <see cref="SettingsException"/> naming the first fault.</summary>
    public static ServiceSettings Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new SettingsException($"it is not valid JSON near line {(e.LineNumber ?? 0) + 1}"); }

        // Elements are unusable once the document is disposed, so every value is read out as a
        // string or float inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, which
            // Load does not catch.
            if (root.ValueKind != JsonValueKind.Object) throw new SettingsException("it must hold one JSON object");
            var d = ServiceSettings.Default;
            var units = Section(root, "adUnits");
            var local = Section(root, "localAdNetwork");
            // Arguments are evaluated in order, so the topmost faulty field is the one named,
            // after both sections have passed. Unknown names are ignored.
            return new ServiceSettings(
                Text(root, "adServiceKey", "", d.AdServiceKey),
                new AdUnitIds(
                    Text(units, "iosInterstitial", "adUnits.", d.AdUnits.IosInterstitial),
                    Text(units, "iosRewarded", "adUnits.", d.AdUnits.IosRewarded),
                    Text(units, "iosBanner", "adUnits.", d.AdUnits.IosBanner),
                    Text(units, "androidInterstitial", "adUnits.", d.AdUnits.AndroidInterstitial),
                    Text(units, "androidRewarded", "adUnits.", d.AdUnits.AndroidRewarded),
                    Text(units, "androidBanner", "adUnits.", d.AdUnits.AndroidBanner)),
                Text(root, "storeAddress", "", d.StoreAddress),
                Text(root, "adNetworkLabel", "", d.AdNetworkLabel),
                new LocalAdSettings(
                    Number(local, "fillRate", 0f, 1f, d.LocalAds.FillRate),
                    Number(local, "loadSeconds", 0f, 3600f, d.LocalAds.LoadSeconds),
                    Number(local, "advertSeconds", 0f, 600f, d.LocalAds.AdvertSeconds)));
        }
    }

    /// <summary>
    /// Null means the section is absent; an explicit JSON null is present and therefore refused.
    /// </summary>
    private static JsonElement? Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind != JsonValueKind.Object) throw new SettingsException($"{name} must be an object");
        return e;
    }

    /// <summary>
    /// The prefix serves only the message, as in "adUnits.iosBanner must be text".
    /// </summary>
    private static string Text(JsonElement? section, string name, string prefix, string fallback)
    {
        if (section is not { } s || !s.TryGetProperty(name, out var e)) return fallback;
        if (e.ValueKind != JsonValueKind.String) throw new SettingsException($"{prefix}{name} must be text");
        return e.GetString()!;
    }

    private static float Number(JsonElement? section, string name, float min, float max, float fallback)
    {
        if (section is not { } s || !s.TryGetProperty(name, out var e)) return fallback;
        // The kind is tested first because TryGetSingle throws on a non-number. Both bounds are
        // allowed: a fillRate of 1 passes, 1.5 is refused.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !(v >= min && v <= max))
            throw new SettingsException($"localAdNetwork.{name} must be a number from {min} to {max}");
        return v;
    }
}
