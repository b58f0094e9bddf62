using System.Text.Json;
using System.Text.Json.Nodes;
using Skyhub.Platform.Notices;

namespace Skyhub.Platform.Services;

/// <summary>
/// Reads the services' settings from <c>settings.json</c> in the config folder. A missing file or field
/// takes the built-in value; a file or an entry that cannot be used gives a notice and the built-in settings. The
/// environment's <see cref="KeyVariable"/> overrides the advertising key in every case.
/// </summary>
public static class ServiceSettingsFile
{
    public const string FileName = "settings.json";
    public const string KeyVariable = "SKYHUB_AD_SERVICE_KEY";

    public readonly record struct Loaded(ServiceSettings Settings, PlayerNotice? Notice);

    /// <summary>Settings from the file as read, and the environment's key.</summary>
    public static Loaded LoadForUser(SettingsJson file) => Load(file, Environment.GetEnvironmentVariable(KeyVariable));

    /// <summary>$XDG_CONFIG_HOME/skyhub, else ~/.config/skyhub; null when neither is known.</summary>
    public static string? ConfigFolder(string? xdgConfigHome, string? home)
    {
        // XDG says an empty or relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)) return Path.Combine(xdgConfigHome, "skyhub");
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".config", "skyhub");
        return null;
    }

    /// <summary>
    /// The services' settings from the file; what is wrong with the file itself is its own notice, told once.
    /// A services' entry that cannot be used gives the built-in settings for all of them and this notice.
    /// </summary>
    public static Loaded Load(SettingsJson file, string? keyOverride)
    {
        var settings = ServiceSettings.Default;
        PlayerNotice? notice = null;
        try { settings = From(file.Root); }
        catch (SettingsException e)
        {
            notice = SettingsJson.CannotBeUsed(file.Path, e.Message);
        }
        if (!string.IsNullOrEmpty(keyOverride)) settings = settings with { AdServiceKey = keyOverride };
        return new Loaded(settings, notice);
    }

    /// <summary>Settings from the file's entries, or a <see cref="SettingsException"/> naming the first fault.</summary>
    private static ServiceSettings From(JsonObject root)
    {
        var d = ServiceSettings.Default;
        var units = Section(root, "adUnits");
        var local = Section(root, "localAdNetwork");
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

    private static JsonObject? Section(JsonObject root, string name) => root[name] switch
    {
        null => null,
        JsonObject section => section,
        _ => throw new SettingsException($"{name} must be an object"),
    };

    private static string Text(JsonObject? section, string name, string prefix, string fallback)
    {
        if (section?[name] is not { } e) return fallback;
        if (e.GetValueKind() != JsonValueKind.String) throw new SettingsException($"{prefix}{name} must be text");
        return e.GetValue<string>();
    }

    private static float Number(JsonObject? section, string name, float min, float max, float fallback)
    {
        if (section?[name] is not { } e) return fallback;
        if (e.GetValueKind() != JsonValueKind.Number || !e.AsValue().TryGetValue(out float v) || !(v >= min && v <= max))
            throw new SettingsException($"localAdNetwork.{name} must be a number from {min} to {max}");
        return v;
    }
}
