/*
 * Runs a short script on a headless game with in-memory preferences and reads the scenery from two
 * dumps taken half a second of game time apart. Everything is checked by comparing the dumps, so
 * no picture is drawn.
 */
using System.Text.Json;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class SceneryScriptTests
{
    [Fact]
    public void DumpShowsTheLookOnShowTheCloudsDriftingAndTheRotorsTurning()
    {
        var host = new GameHost(new MemoryPrefs(), seed: 1);
        var settings = new SkyhubSettings();
        SceneRegistry.Register(host, settings);
        var output = new StringWriter();
        new ScriptRunner(new HeadlessHost(host), settings, output).Run(new StringReader("""
            prefs set AirportLevel int 12
            start
            dump
            step 0.5
            dump
            """));
        // Only the dump commands print, so index 0 is the state at the start and index 1 the state
        // after the step.
        var dumps = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

        Assert.Equal(2, dumps[1].GetProperty("airportLook").GetInt32());
        var before = dumps[0].GetProperty("clouds").EnumerateArray().Select(c => c.GetProperty("x").GetDouble()).ToArray();
        var after = dumps[1].GetProperty("clouds").EnumerateArray().Select(c => c.GetProperty("x").GetDouble()).ToArray();
        Assert.NotEmpty(before);
        // Clouds are paired by position in the list below, and Zip stops at the shorter one, so a
        // lost cloud would otherwise go unnoticed.
        Assert.Equal(before.Length, after.Length);
        // Drifting toward -x, or wrapped round to the far end of the band.
        Assert.All(before.Zip(after), pair => Assert.True(pair.Second < pair.First || pair.Second > 150, $"{pair.First} -> {pair.Second}"));
        // The middle look has one helicopter; half a second at 600 degrees a second.
        Assert.Equal(300.0, Assert.Single(dumps[1].GetProperty("rotors").EnumerateArray()).GetDouble(), 1);
    }
}
