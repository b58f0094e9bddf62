/*
 * Checks the game's own settings: which texts each one takes, what a save leaves in the file, and
 * how an entry that cannot be used is reported. Settings made with new are tried in memory, while
 * those from SkyhubSettingsFile.Load write each change back to their file. Set and SetWindow
 * return null when all went well and a message otherwise. The file tests write a text by hand,
 * load it, change something, and then load again or parse the result.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyhub.Game.Settings;
using Skyhub.Platform.Services;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Settings;

public sealed class SkyhubSettingsTests
{
    [Theory]
    [InlineData("notation", "engineering", null)]
    [InlineData("notation", "Engineering", "notation takes standard, scientific, engineering, names, full")]
    [InlineData("textScale", "150", null)]
    [InlineData("textScale", "175", "textScale takes 100, 125, 150, 200")]
    [InlineData("textScale", "+150", "textScale takes 100, 125, 150, 200")]
    [InlineData("reducedMotion", "on", null)]
    [InlineData("reducedMotion", "yes", "reducedMotion takes on or off")]
    [InlineData("palette", "colourblind", null)]
    [InlineData("palette", "blue", "palette takes standard, colourblind")]
    [InlineData("musicVolume", "0", null)]
    [InlineData("effectsVolume", "100", null)]
    [InlineData("effectsVolume", "101", "effectsVolume takes a percentage from 0 to 100")]
    [InlineData("masterVolume", "-1", "masterVolume takes a percentage from 0 to 100")]
    [InlineData("key.levelUp", "Shift+L", null)]
    [InlineData("key.levelUp", "none", null)]
    [InlineData("key.levelUp", "5", "key.levelUp takes a key name such as L, Space, PageUp or Shift+Tab, or none")]
    [InlineData("key.", "L", "unknown setting 'key.'")]
    [InlineData("volume", "5", "unknown setting 'volume'")]
    [InlineData("language", "fr", null)]
    [InlineData("language", "pt-BR", null)]
    [InlineData("language", "system", null)]
    [InlineData("language", "pt", "language takes system, en, de, fr, es, pt-BR")]
    [InlineData("language", "FR", "language takes system, en, de, fr, es, pt-BR")]
    public void ASettingTakesOnlyItsOwnValues(string name, string value, string? fault)
    {
        // Values are matched as exact text. "Engineering" with a capital and "FR" are refused, and
        // so is "+150", although a number parser would read it as 150.
        var settings = new SkyhubSettings();
        // The value is kept only for names that ValueOf is asked about here. For key names and
        // unknown settings it stays null, and the comparison at the end is then skipped.
        var before = name.StartsWith("key.") || fault != null && fault.StartsWith("unknown") ? null : settings.ValueOf(name);

        var said = settings.Set(name, value);

        if (fault == null)
        {
            Assert.Null(said);
            // The rows with a valid key all set levelUp, so the action is fixed here; a row for
            // another action needs this line changed. "none" is stored as a value like any other.
            if (name.StartsWith("key.")) Assert.Equal(value, settings.Keys["levelUp"]);
            else Assert.Equal(value, settings.ValueOf(name));
        }
        else
        {
            // Only the beginning is compared, so a message may go on after the part a row gives.
            Assert.StartsWith(fault, said);
            // A refused value must leave the one before it in force.
            if (before != null) Assert.Equal(before, settings.ValueOf(name));
        }
    }

    [Fact]
    public void TheFileKeepsTheServicesEntriesAndThoseItDoesNotKnow()
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        // Holds one of each thing a write could lose: a comment, entries of the services, a name
        // nobody knows, a key already set and a trailing comma.
        File.WriteAllText(path, """
            {
              // the services' part
              "adServiceKey": "k-1",
              "localAdNetwork": { "fillRate": 0.5 },
              "somethingNewer": [1, 2],
              "keys": { "mute": "none" },
              "textScale": 125,
            }
            """);
        var (settings, notice) = SkyhubSettingsFile.Load(path);
        Assert.Null(notice);
        Assert.Equal(125, settings.TextScale);

        Assert.Null(settings.Set("notation", "names"));
        // The second save has to build on the text the first one left, or the notation just
        // written would be gone.
        Assert.Null(settings.Set("key.levelUp", "L"));

        string written = File.ReadAllText(path);
        Assert.Contains("// the services' part\n  \"adServiceKey\": \"k-1\",", written);
        // By default the parser refuses comments and trailing commas, and the write keeps the
        // player's comment, so both have to be allowed here.
        var root = JsonNode.Parse(written, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        Assert.Equal("k-1", (string)root["adServiceKey"]!);
        Assert.Equal(0.5, (double)root["localAdNetwork"]!["fillRate"]!);
        Assert.Equal("[1,2]", root["somethingNewer"]!.ToJsonString());
        Assert.Equal("names", (string)root["notation"]!);
        Assert.Equal(125, (int)root["textScale"]!);
        // Neither in the file before nor set in this test: a write also puts in the settings the
        // file lacked, at their current values.
        Assert.False((bool)root["reducedMotion"]!);
        Assert.Equal("none", (string)root["keys"]!["mute"]!);
        Assert.Equal("L", (string)root["keys"]!["levelUp"]!);
        Assert.Equal(new[] { path, path + ".lock" }, Directory.GetFiles(dir.Path).Order());
        // Compares the services' settings as a whole, so damage to any of their entries would
        // show. Half is exact both as float and as double, so the fill rate needs no tolerance.
        Assert.Equal(ServiceSettings.Default with { AdServiceKey = "k-1", LocalAds = ServiceSettings.Default.LocalAds with { FillRate = 0.5f } },
            Skyhub.Tests.Platform.Services.ServiceSettingsTests.Load(dir.Path, null).Settings);

        var again = SkyhubSettingsFile.Load(path).Settings;
        Assert.Equal(Notation.Names, again.Notation);
        Assert.Equal("none", again.Keys["mute"]);
    }

    [Fact]
    public void ABrokenFileGivesTheDefaultsAndIsNotOverwritten()
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        File.WriteAllText(path, "{ \"notation\": ");

        var (settings, notice) = SkyhubSettingsFile.Load(path);
        // A file cut off in the middle does not make the load throw: it gives the built-in values
        // and a notice.
        Assert.Contains("cannot be used", notice);
        Assert.Equal(Notation.Standard, settings.Notation);

        // A file that cannot be parsed cannot be edited in place, and writing a new one would
        // destroy what the player had. So the save is refused, yet the new notation holds for this
        // run.
        Assert.Contains("could not be kept", settings.Set("notation", "full"));
        Assert.Equal(Notation.Full, settings.Notation);
        Assert.Equal("{ \"notation\": ", File.ReadAllText(path));
    }

    [Fact]
    public void AnEntryThatCannotBeUsedKeepsItsDefaultAndIsNamed()
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        File.WriteAllText(path, """{ "notation": "roman", "textScale": 200, "reducedMotion": "sometimes" }""");

        var (settings, notice) = SkyhubSettingsFile.Load(path);

        Assert.Equal(Notation.Standard, settings.Notation);
        // The good entry stands between two bad ones, so this shows that a bad entry spoils only
        // itself. Both bad ones must be named in the same notice.
        Assert.Equal(200, settings.TextScale);
        Assert.False(settings.ReducedMotion);
        Assert.Contains("notation takes", notice);
        Assert.Contains("reducedMotion takes", notice);
    }

    [Fact]
    public void TheWindowsPlaceIsKeptBesideTheOtherSettings()
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        File.WriteAllText(path, """{ "adServiceKey": "k-1", "textScale": 150 }""");
        var (settings, _) = SkyhubSettingsFile.Load(path);
        // The negative x is deliberate: a window can stand partly past the left edge of a screen,
        // so its sign has to survive the save.
        var place = new WindowPlace(-40, 25, 700, 500, Fullscreen: true);

        Assert.Null(settings.SetWindow(place));

        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        Assert.Equal("k-1", (string)root["adServiceKey"]!);
        Assert.Equal(150, (int)root["textScale"]!);
        var (again, notice) = SkyhubSettingsFile.Load(path);
        Assert.Null(notice);
        Assert.Equal(place, again.Window);
        // A setting saved later keeps the window's place.
        Assert.Null(again.Set("notation", "names"));
        Assert.Equal(place, SkyhubSettingsFile.Load(path).Settings.Window);
    }

    [Theory]
    [InlineData("""{ "x": 1, "y": 2, "width": 0, "height": 500, "fullscreen": false }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": 700, "height": 500 }""")]
    [InlineData("""{ "x": 1.5, "y": 2, "width": 700, "height": 500, "fullscreen": false }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": 9999999, "height": 500, "fullscreen": false }""")]
    [InlineData("""{ "x": "1", "y": 2, "width": 700, "height": 500, "fullscreen": false }""")]
    [InlineData("[1, 2, 700, 500]")]
    public void AWindowEntryThatCannotBeUsedIsNamedAndTheWindowOpensAsNew(string entry)
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON braces.
        File.WriteAllText(path, $$"""{ "window": {{entry}}, "textScale": 125 }""");
        var (settings, notice) = SkyhubSettingsFile.Load(path);
        // The entry is taken whole or not at all. A zero or huge width, a missing fullscreen, a
        // fraction, a number written as text or a list each drop it, even where x and y alone
        // could be used.
        Assert.Null(settings.Window);
        Assert.Contains("window needs whole numbers", notice);
        Assert.Equal(125, settings.TextScale);
    }
}
