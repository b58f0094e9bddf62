/*
 * Checks how settings.json, an override for the ad service key and the built-in defaults combine
 * into one set of service settings. Most tests write a file into a temporary folder and go through
 * the Load helper, which chains reading the JSON and interpreting it as the services' settings.
 * The rest check that printed settings and notices do not reveal values, and where the
 * configuration folder lies.
 */
using Skyhub.Platform.Services;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Platform.Services;

public class ServiceSettingsTests
{
    /// <summary>
    /// Distinctive text planted as a key or as a wrong value, so that a test can search notices and
    /// printed settings for it.
    /// </summary>
    private const string Secret = "k-93f1-secret";

    [Fact]
    public void NoFileGivesTheBuiltInSettingsAndNoNotice()
    {
        using var dir = new TempFolder();
        // The folder exists but is empty: a missing file is a normal state and not worth a notice.
        var loaded = Load(dir.Path, keyOverride: null);
        Assert.Equal(ServiceSettings.Default, loaded.Settings);
        Assert.Null(loaded.Notice);
        Assert.Equal(new LocalAdSettings(1f, 1f, 5f), loaded.Settings.LocalAds);
    }

    [Fact]
    public void TheFileSetsWhatItNamesAndTheEnvironmentKeyWins()
    {
        using var dir = new TempFolder();
        // The last member is followed by a comma, which strict JSON refuses, so the reader has to
        // allow that too.
        File.WriteAllText(dir.File("settings.json"), $$"""
            {
              // comments are allowed
              "adServiceKey": "{{Secret}}",
              "adUnits": { "androidRewarded": "rw-1", "androidBanner": "bn-1" },
              "storeAddress": "https://store.example/skyhub",
              "localAdNetwork": { "fillRate": 0.5, "advertSeconds": 3 },
            }
            """);

        var fromFile = Load(dir.Path, keyOverride: null).Settings;
        Assert.Equal(Secret, fromFile.AdServiceKey);
        Assert.Equal(AdUnitIds.Default with { AndroidRewarded = "rw-1", AndroidBanner = "bn-1" }, fromFile.AdUnits);
        Assert.Equal("https://store.example/skyhub", fromFile.StoreAddress);
        Assert.Equal("local", fromFile.AdNetworkLabel);
        // The file leaves out loadSeconds, so it keeps its default of 1 while its two neighbours
        // change.
        Assert.Equal(new LocalAdSettings(0.5f, 1f, 3f), fromFile.LocalAds);

        Assert.Equal("from-env", Load(dir.Path, "from-env").Settings.AdServiceKey);
        // An empty override counts as none, so a variable set to nothing does not wipe the file's
        // key.
        Assert.Equal(Secret, Load(dir.Path, "").Settings.AdServiceKey);
    }

    /// <summary>
    /// The cases run from broken syntax through a wrong root and wrong types to a number out of
    /// range. The notice gives a nested member by its dotted path. Two cases use the secret itself
    /// as the wrong value, which gives the last assertion something to catch.
    /// </summary>
    [Theory]
    [InlineData("{ \"adServiceKey\": ", "not valid JSON near line 1")]
    [InlineData("[1, 2]", "must hold one JSON object")]
    [InlineData("{ \"adServiceKey\": 5 }", "adServiceKey must be text")]
    [InlineData("{ \"adUnits\": \"" + Secret + "\" }", "adUnits must be an object")]
    [InlineData("{ \"adUnits\": { \"iosBanner\": true } }", "adUnits.iosBanner must be text")]
    [InlineData("{ \"localAdNetwork\": { \"fillRate\": 1.5 } }", "localAdNetwork.fillRate must be a number from 0 to 1")]
    [InlineData("{ \"localAdNetwork\": { \"loadSeconds\": \"" + Secret + "\" } }", "localAdNetwork.loadSeconds must be a number")]
    public void AFileThatCannotBeUsedGivesANoticeAndTheDefaultsNeverItsValues(string text, string reason)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), text);
        var loaded = Load(dir.Path, "env-key");

        // One bad member discards the whole file, not just that member. The override still
        // applies, since it does not come from the file.
        Assert.Equal(ServiceSettings.Default with { AdServiceKey = "env-key" }, loaded.Settings);
        Assert.Contains(reason, loaded.Notice?.Text);
        Assert.Contains(dir.File("settings.json"), loaded.Notice?.Text);
        Assert.DoesNotContain(Secret, loaded.Notice?.Text);
    }

    /// <summary>The services' settings from the folder's file, with what is said about the file or about them.</summary>
    public static ServiceSettingsFile.Loaded Load(string folder, string? keyOverride)
    {
        var file = SettingsJson.Read(Path.Combine(folder, ServiceSettingsFile.FileName));
        var loaded = ServiceSettingsFile.Load(file, keyOverride);
        // A notice about reading the file wins over one about its service settings; only one is
        // kept.
        return loaded with { Notice = file.Notice ?? loaded.Notice };
    }

    [Fact]
    public void SettingsNeverPrintTheirValues()
    {
        // A record's generated ToString would print nested values too, so the secret is planted at
        // both levels.
        var s = ServiceSettings.Default with { AdServiceKey = Secret, AdUnits = AdUnitIds.Default with { AndroidRewarded = Secret } };
        Assert.DoesNotContain(Secret, s.ToString());
        Assert.DoesNotContain(Secret, s.AdUnits.ToString());
    }

    /// <summary>
    /// An empty or relative XDG value falls back to .config under the home folder, and with neither
    /// value there is no folder at all.
    /// </summary>
    [Theory]
    [InlineData("/x/cfg", "/home/a", "/x/cfg/skyhub")]
    [InlineData("", "/home/a", "/home/a/.config/skyhub")]
    [InlineData("relative", "/home/a", "/home/a/.config/skyhub")]
    [InlineData(null, null, null)]
    public void TheConfigFolderFollowsXdg(string? xdg, string? home, string? expected) =>
        Assert.Equal(expected, ServiceSettingsFile.ConfigFolder(xdg, home));
}
