/*
 * Tests the settings file on real files in temporary folders: damaged entries, edits in place,
 * writes that cannot be made, and several writers at once. SettingsJson.Read is called once and
 * its result handed to both the game's and the services' loader, so one notice covers the two. Set
 * on loaded settings writes to the file by itself, and the tests then look at the text or load it
 * afresh. The last tests start Skyhub as child processes with a config folder of their own, to
 * cover separate processes and what the commands print.
 */
using System.Diagnostics;
using Skyhub.Game.Settings;
using Skyhub.Platform.Services;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Settings;

/// <summary>settings.json as a player, a second copy of Skyhub and a broken disk leave it: read without an abort, written without a loss.</summary>
public sealed class SettingsFileTests
{
    /// <summary>What the file holds, the setting read back, and what the one notice names. Texts are JSON as written by hand.</summary>
    [Theory]
    [InlineData("""{"notation": "\ud800"}""", "notation", "standard", "notation holds text that is not valid Unicode")]
    [InlineData("""{"notation": "full", "notation": "names"}""", "notation", "standard", "notation is given twice")]
    [InlineData("""{"notation": "full", "notation": "full", "notation": "full", "textScale": 150}""", "textScale", "150", "notation is given twice.")]
    [InlineData("""{"keys": {"levelUp": "P", "levelUp": "K"}, "palette": "colourblind"}""", "palette", "colourblind", "keys.levelUp is given twice")]
    [InlineData("""{"keys": {"levelUp": "\udc00"}}""", "key.levelUp", null, "keys.levelUp holds text that is not valid Unicode")]
    [InlineData("""{"\ud800": 1, "textScale": 125}""", "textScale", "125", "a name in the file is not valid Unicode")]
    [InlineData("""{"keys": {"\ud800x": "P"}}""", "key.levelUp", null, "a name in keys is not valid Unicode")]
    [InlineData("""{"somethingNewer": ["a", "\ud800"], "sound": false}""", "sound", "off", "somethingNewer[1] holds text that is not valid Unicode")]
    [InlineData("""{"adServiceKey": "\ud800", "adServiceKey": "k"}""", "notation", "standard", "adServiceKey holds text that is not valid Unicode; adServiceKey is given twice")]
    [InlineData("""{"notation": "full"} {}""", "notation", "standard", "cannot be used (it is not valid JSON near line 1)")]
    [InlineData("", "notation", "standard", "cannot be used (it is not valid JSON near line 1)")]
    [InlineData("{folder}", "notation", "standard", "cannot be used (it is a folder, not a file)")]
    public void EveryEntryIsReadThroughOneGuardGivingTheBuiltInValueAndOneNotice(string text, string setting, string? value, string notice)
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        // "{folder}" is a marker, not file text: a folder is made at the path where the file
        // should be.
        if (text == "{folder}") Directory.CreateDirectory(path);
        else File.WriteAllText(path, text);

        var read = SettingsJson.Read(path);
        var (settings, own) = SkyhubSettingsFile.Load(read);
        var services = ServiceSettingsFile.Load(read, keyOverride: null);

        // A key that cannot be used must leave no entry in Keys, not an entry with a null. Keys
        // goes by the action alone, so the prefix is cut off: "key.levelUp" is looked up as
        // "levelUp".
        if (setting.StartsWith(SkyhubSettings.KeyPrefix)) Assert.False(settings.Keys.ContainsKey(setting[SkyhubSettings.KeyPrefix.Length..]));
        else Assert.Equal(value, settings.ValueOf(setting));
        // This holds for the adServiceKey row too: the well-formed second value is not taken in
        // place of the broken first one.
        Assert.Equal(ServiceSettings.Default, services.Settings);
        // The row with three notations expects the closing full stop, so nothing may be listed
        // after it, and three copies still read as "given twice".
        Assert.Contains(notice, read.Notice?.Text);
        Assert.Contains(path, read.Notice?.Text);
        // Faults in the JSON itself belong to the notice of the read. The loaders stay silent
        // about them, or the player would be told the same thing more than once.
        Assert.Null(own);
        Assert.Null(services.Notice);
    }

    /// <summary>The file before, a setting set, and what the file must hold after, byte for byte where the player wrote it.</summary>
    [Theory]
    [InlineData("{\n  // my notation\n  \"notation\": \"full\", // as I like it\n  \"storeAddress\": \"x\"\n}\n", "notation", "names",
        "{\n  // my notation\n  \"notation\": \"names\", // as I like it\n  \"storeAddress\": \"x\",\n  \"textScale\": 100,")]
    [InlineData("{\n  \"storeAddress\": \"x\" // the shop\n}\n", "palette", "colourblind", "\"storeAddress\": \"x\", // the shop\n  \"notation\": \"standard\",")]
    [InlineData("{ \"adUnits\": { \"iosBanner\": \"\\ud800\" } }", "sound", "off", "{ \"adUnits\": { \"iosBanner\": \"\\ud800\" }, \"notation\": \"standard\",")]
    [InlineData("{\"notation\": \"full\", \"notation\": \"names\"}", "notation", "scientific", "{\"notation\": \"scientific\", \"textScale\": 100,")]
    [InlineData("{\"notation\": \"\\ud800\"}", "textScale", "150", "{\"notation\": \"standard\", \"textScale\": 150,")]
    [InlineData("{\n  \"keys\": {\n    \"mute\": \"none\" // quiet\n  },\n}", "key.levelUp", "P", "\"keys\": {\n    \"mute\": \"none\", // quiet\n    \"levelUp\": \"P\"\n  },")]
    [InlineData("{\"keys\": 5}", "key.levelUp", "P", "{\"keys\": { \"levelUp\": \"P\" }, ")]
    [InlineData("{}", "sound", "off", "{\n  \"notation\": \"standard\",\n  \"textScale\": 100,")]
    public void AWriteSetsItsOwnEntriesInTheTextAsThePlayerLeftIt(string before, string setting, string value, string after)
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        File.WriteAllText(path, before);
        // The settings remember the file they were loaded from; Set below is given no path.
        var (settings, _) = SkyhubSettingsFile.Load(SettingsJson.Read(path));

        Assert.Null(settings.Set(setting, value));

        string written = File.ReadAllText(path);
        // Only a part of the text is compared, because a write also adds the settings the file
        // lacked, such as textScale 100 in the first row. In the second row the new comma must
        // land between "x" and its comment, since after // it would be part of the comment. A
        // notation given twice is reduced to one entry.
        Assert.Contains(after, written);
        var again = SettingsJson.Read(path);
        // Checks Unusable and not Notice: the iosBanner row keeps the player's broken text, so the
        // file can be read as a whole while one entry in it is still at fault.
        Assert.Null(again.Unusable);
        var (reread, _) = SkyhubSettingsFile.Load(again);
        if (setting.StartsWith(SkyhubSettings.KeyPrefix)) Assert.Equal(value, reread.Keys[setting[SkyhubSettings.KeyPrefix.Length..]]);
        else Assert.Equal(value, reread.ValueOf(setting));
        // The lock file stays behind after a write, and nothing else may. GetFiles promises no
        // order, hence the sort; the longer name with the same beginning comes second.
        Assert.Equal(new[] { path, path + ".lock" }, Directory.GetFiles(dir.Path).Order());
    }

    /// <summary>What is in the way of a write, and what the player is told; the file is left as it was, and no temporary file.</summary>
    [Theory]
    [InlineData("{folder}", "it is a folder, not a file")]
    [InlineData("{ \"notation\": ", "it is not valid JSON near line 1")]
    [InlineData("{\"keys\": {}, \"keys\": {\"mute\": \"M\"}}", "keys is given twice")]
    public void AWriteThatCannotBeMadeSaysWhyAndLeavesNoTemporaryFile(string before, string reason)
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        if (before == "{folder}") Directory.CreateDirectory(path);
        else File.WriteAllText(path, before);
        var (settings, _) = SkyhubSettingsFile.Load(SettingsJson.Read(path));

        string? said = settings.Set("key.levelUp", "P");

        // Unlike a notation given twice, which a write reduces to one, a second "keys" object
        // stops the write, so "mute" in it is not lost.
        Assert.Equal($"the setting holds for now but could not be kept in {path}: {reason}", said);
        // A text returned by Set does not mean the value was refused: here it is in force for this
        // run and only the saving failed.
        Assert.Equal("P", settings.Keys["levelUp"]);
        // The folder row has no text to compare.
        if (before != "{folder}") Assert.Equal(before, File.ReadAllText(path));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), f => f.EndsWith(".tmp"));
    }

    /// <summary>
    /// Copies of Skyhub on different data folders share the file: each sets settings of its own at the same
    /// time, and every one of them is kept.
    /// </summary>
    [Fact]
    public void WritersAtTheSameTimeKeepEachOthersEntries()
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        File.WriteAllText(path, "{\n  // shared\n  \"adNetworkLabel\": \"local\"\n}\n");
        string[] actions = ["levelUp", "mute", "buy", "airport", "bus", "bird"];
        string[] letters = ["Q", "W", "E", "R", "T", "Y"];
        var writers = new List<SkyhubSettings>();
        // All writers load before any of them writes, so each holds a view of the file without the
        // others' keys. A write that put out that whole view would wipe what the others had saved
        // in the meantime.
        for (int i = 0; i < actions.Length; i++) writers.Add(SkyhubSettingsFile.Load(SettingsJson.Read(path)).Settings);

        // The loop body runs on several threads, so faults go into a concurrent bag and are
        // asserted on after the loop.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, actions.Length, new ParallelOptions { MaxDegreeOfParallelism = actions.Length }, i =>
        {
            // The rounds run from 0 to 4, so the last one is even and writes the plain letter:
            // writer 0 goes Q, Shift+Q, Q, Shift+Q, Q. That is why the check at the end expects
            // letters[i].
            for (int round = 0; round < 5; round++)
            {
                if (writers[i].Set(SkyhubSettings.KeyPrefix + actions[i], round % 2 == 0 ? letters[i] : "Shift+" + letters[i]) is { } f) faults.Add(f);
                // All six writers set this same entry, to 0, 10 and so on up to 50. Which one
                // comes last depends on timing, so its final value is not checked, only that no
                // write reports a fault.
                if (writers[i].Set("masterVolume", (10 * i).ToString()) is { } g) faults.Add(g);
            }
        });

        Assert.Empty(faults);
        var read = SettingsJson.Read(path);
        // No notice also means that no entry was put in twice by writers that missed each other's
        // work.
        Assert.Null(read.Notice);
        var kept = SkyhubSettingsFile.Load(read).Settings;
        for (int i = 0; i < actions.Length; i++) Assert.Equal(letters[i], kept.Keys[actions[i]]);
        Assert.Contains("// shared", File.ReadAllText(path));
        Assert.Equal("local", ServiceSettingsFile.Load(read, null).Settings.AdNetworkLabel);
    }

    /// <summary>Two processes, as two copies of Skyhub would be, each setting its own half of the volumes many times over.</summary>
    [Fact]
    public void TwoProcessesWritingAtOnceLoseNothing()
    {
        using var dir = new TempFolder();
        using var config = new TempFolder();
        // The settings file is put in place before any process starts, so the test has to make the
        // folder for it.
        Directory.CreateDirectory(Path.Combine(config.Path, "skyhub"));
        string path = Path.Combine(config.Path, "skyhub", "settings.json");
        File.WriteAllText(path, "{ \"adNetworkLabel\": \"local\" }");
        // Forty rounds of two settings. The last round has i = 39, where 39 % 2 * 10 is 10 and 39
        // % 3 * 10 is 0, so the first setting named ends at 10 and the second at 0, as the volumes
        // below expect.
        string Script(string a, string b) => string.Concat(Enumerable.Range(0, 40).Select(i => $"setting {a} {i % 2 * 10}\nsetting {b} {i % 3 * 10}\n"));

        // The two processes have data folders of their own and share only the config folder, so
        // the settings file is what they compete for.
        using var first = Game(config.Path, Path.Combine(dir.Path, "a"), Script("musicVolume", "effectsVolume") + "setting key.levelUp P\n");
        using var second = Game(config.Path, Path.Combine(dir.Path, "b"), Script("ambienceVolume", "masterVolume") + "setting key.mute K\n");
        // ExitCode can be read only once a process has ended, so both waits come first.
        Assert.True(first.WaitForExit(60_000) && second.WaitForExit(60_000), "skyhub did not finish");
        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, second.ExitCode);

        var read = SettingsJson.Read(path);
        Assert.Null(read.Notice);
        var kept = SkyhubSettingsFile.Load(read).Settings;
        Assert.Equal((10, 0, 10, 0), (kept.MusicVolume, kept.EffectsVolume, kept.AmbienceVolume, kept.MasterVolume));
        Assert.Equal(("P", "K"), (kept.Keys["levelUp"], kept.Keys["mute"]));
        Assert.Equal("local", ServiceSettingsFile.Load(read, null).Settings.AdNetworkLabel);
    }

    /// <summary>The commands that read the file before anything else, on a played save and a file with a lone surrogate and a key given twice.</summary>
    [Theory]
    [InlineData("--backups")]
    [InlineData("--export", "{dir}/out.txt")]
    [InlineData("--headless", "--seconds", "1")]
    public void EveryCommandGoesOnPastABrokenEntryWithOneNotice(params string[] args)
    {
        using var dir = new TempFolder();
        using var config = new TempFolder();
        Directory.CreateDirectory(Path.Combine(config.Path, "skyhub"));
        string path = Path.Combine(config.Path, "skyhub", "settings.json");
        // Two separate faults, a lone surrogate and a key given twice, which must still come out
        // as one notice.
        File.WriteAllText(path, """{"notation": "\ud800", "keys": {"mute": "M", "mute": "K"}}""");

        string data = Path.Combine(dir.Path, "data");
        // Leaves a played save in the data folder for the command under test. This run meets the
        // same broken file, but its error output is not looked at, so it is drained by the helper.
        using (var played = Game(config.Path, ["--headless", "--seconds", "1", "--data-dir", data], "", readError: false))
            Assert.True(played.WaitForExit(60_000), "skyhub did not finish");

        // Attribute arguments must be constants, so the rows say {dir} and the real folder is put
        // in here.
        using var game = Game(config.Path, [.. args.Select(a => a.Replace("{dir}", dir.Path)), "--data-dir", data], "");
        // Reads to the end of the stream before waiting. Waiting first could hang, with the child
        // stuck on a full pipe that nobody empties.
        string error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "skyhub did not finish");

        Assert.Equal(0, game.ExitCode);
        // The whole error output must be this single line; dropping empty entries takes care of
        // the line break at its end.
        Assert.Equal(["skyhub: some entries of the settings file " + path +
            " were left at their built-in values: notation holds text that is not valid Unicode; keys.mute is given twice."],
            error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Runs a script of commands: "-" makes the game take it from standard input, where the other
    /// overload writes it.
    /// </summary>
    private static Process Game(string configHome, string dataDir, string script) =>
        Game(configHome, ["--headless", "--script", "-", "--data-dir", dataDir], script, readError: false);

    /// <summary>
    /// Starts Skyhub with all three streams redirected and hands back the running process, which
    /// the caller waits for and disposes. Output is drained in the background so that a full pipe
    /// cannot stall the child. Pass readError as true only if the caller reads StandardError
    /// itself, since one stream cannot be read both ways.
    /// </summary>
    private static Process Game(string configHome, string[] args, string script, bool readError = true)
    {
        var start = SkyhubProgram.StartInfo(args);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        // Set for the child alone, so the settings of whoever runs the tests are not touched.
        start.Environment["XDG_CONFIG_HOME"] = configHome;
        var p = Process.Start(start)!;
        p.BeginOutputReadLine();
        if (!readError) p.BeginErrorReadLine();
        p.StandardInput.Write(script);
        // Closing the input gives the child its end of file; a child reading to the end would
        // otherwise wait for more.
        p.StandardInput.Close();
        return p;
    }
}
