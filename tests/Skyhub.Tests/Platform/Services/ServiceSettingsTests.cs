using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Platform.Services;

public class ServiceSettingsTests
{
    private const string Secret = "k-93f1-secret";

    [Fact]
    public void No_file_gives_the_built_in_settings_and_no_notice()
    {
        using var dir = new TempFolder();
        var loaded = ServiceSettingsFile.Load(dir.Path, keyOverride: null);
        Assert.Equal(ServiceSettings.Default, loaded.Settings);
        Assert.Null(loaded.Notice);
        Assert.Equal(new LocalAdSettings(1f, 1f, 5f), loaded.Settings.LocalAds);
    }

    [Fact]
    public void The_file_sets_what_it_names_and_the_environment_key_wins()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), $$"""
            {
              // comments are allowed
              "adServiceKey": "{{Secret}}",
              "adUnits": { "androidRewarded": "rw-1", "androidBanner": "bn-1" },
              "storeAddress": "https://store.example/skyhub",
              "localAdNetwork": { "fillRate": 0.5, "advertSeconds": 3 },
            }
            """);

        var fromFile = ServiceSettingsFile.Load(dir.Path, keyOverride: null).Settings;
        Assert.Equal(Secret, fromFile.AdServiceKey);
        Assert.Equal(AdUnitIds.Default with { AndroidRewarded = "rw-1", AndroidBanner = "bn-1" }, fromFile.AdUnits);
        Assert.Equal("https://store.example/skyhub", fromFile.StoreAddress);
        Assert.Equal("local", fromFile.AdNetworkLabel);
        Assert.Equal(new LocalAdSettings(0.5f, 1f, 3f), fromFile.LocalAds);

        Assert.Equal("from-env", ServiceSettingsFile.Load(dir.Path, "from-env").Settings.AdServiceKey);
        Assert.Equal(Secret, ServiceSettingsFile.Load(dir.Path, "").Settings.AdServiceKey);
    }

    [Theory]
    [InlineData("{ \"adServiceKey\": ", "not valid JSON near line 1")]
    [InlineData("[1, 2]", "must hold one JSON object")]
    [InlineData("{ \"adServiceKey\": 5 }", "adServiceKey must be text")]
    [InlineData("{ \"adUnits\": \"" + Secret + "\" }", "adUnits must be an object")]
    [InlineData("{ \"adUnits\": { \"iosBanner\": true } }", "adUnits.iosBanner must be text")]
    [InlineData("{ \"localAdNetwork\": { \"fillRate\": 1.5 } }", "localAdNetwork.fillRate must be a number from 0 to 1")]
    [InlineData("{ \"localAdNetwork\": { \"loadSeconds\": \"" + Secret + "\" } }", "localAdNetwork.loadSeconds must be a number")]
    public void A_file_that_cannot_be_used_gives_a_notice_and_the_defaults_never_its_values(string text, string reason)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), text);
        var loaded = ServiceSettingsFile.Load(dir.Path, "env-key");

        Assert.Equal(ServiceSettings.Default with { AdServiceKey = "env-key" }, loaded.Settings);
        Assert.Contains(reason, loaded.Notice);
        Assert.Contains(dir.File("settings.json"), loaded.Notice);
        Assert.DoesNotContain(Secret, loaded.Notice);
    }

    [Fact]
    public void Settings_never_print_their_values()
    {
        var s = ServiceSettings.Default with { AdServiceKey = Secret, AdUnits = AdUnitIds.Default with { AndroidRewarded = Secret } };
        Assert.DoesNotContain(Secret, s.ToString());
        Assert.DoesNotContain(Secret, s.AdUnits.ToString());
    }

    [Theory]
    [InlineData("/x/cfg", "/home/a", "/x/cfg/skyhub")]
    [InlineData("", "/home/a", "/home/a/.config/skyhub")]
    [InlineData("relative", "/home/a", "/home/a/.config/skyhub")]
    [InlineData(null, null, null)]
    public void The_config_folder_follows_xdg(string? xdg, string? home, string? expected) =>
        Assert.Equal(expected, ServiceSettingsFile.ConfigFolder(xdg, home));
}
