using Skyhub.Game.Driver;
using Skyhub.Game.Building;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class ScriptRunnerTests
{
    private static string[] Run(string script)
    {
        using var dir = new TempFolder();
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var host = new GameHost(store, seed: 1);
        SceneRegistry.Register(host);
        var output = new StringWriter();
        new ScriptRunner(new HeadlessHost(host), output).Run(new StringReader(script));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Good_lines_drive_the_game()
    {
        var lines = Run("""
            # a comment, then a blank line

            prefs set Money float 1234   # trailing comment
            prefs set Level int 3
            prefs set Name string two words
            prefs dump
            start
            text MoneyText
            text LevelText
            frames 6
            step 0.5
            dump
            reload
            text MoneyText
            """);
        Assert.Equal("""{"Level":3,"Money":1234,"Name":"two words"}""", lines[0]);
        Assert.Equal("""{"name":"MoneyText","text":"$1.23K"}""", lines[1]);
        Assert.Equal("""{"name":"LevelText","text":"LEVEL 3"}""", lines[2]);
        Assert.StartsWith("""{"time":0.6,"money":1234,""", lines[3]);
        Assert.Equal("""{"name":"MoneyText","text":"$1.23K"}""", lines[4]);
        Assert.Equal(5, lines.Length);
    }

    [Theory]
    [InlineData("dump", "no scene is loaded")]
    [InlineData("step 1", "no scene is loaded")]
    [InlineData("fly away", "unknown command 'fly'")]
    [InlineData("prefs set Money float lots", "'lots' is not a number")]
    [InlineData("prefs set Level int 1.5", "'1.5' is not a whole number")]
    [InlineData("prefs set Level double 1", "unknown type 'double'")]
    [InlineData("prefs set Level", "use: prefs set")]
    [InlineData("start now", "'start' takes 0 arguments")]
    [InlineData("clock 5", "use: clock +MINUTES")]
    [InlineData("start\nstep -1", "step needs seconds")]
    [InlineData("start\nframes many", "frames needs a whole number")]
    [InlineData("start\nclick Nothing", "no shown button named 'Nothing'")]
    [InlineData("start\nclick RunwayUpgBut", "no shown button named 'RunwayUpgBut'")]
    [InlineData("start\ntext Nothing", "no object named 'Nothing'")]
    [InlineData("start\nkey Hyper", "unknown key 'Hyper'")]
    [InlineData("start\nkey 5", "unknown key '5'")]
    [InlineData("start\nkey A,B", "unknown key 'A,B'")]
    [InlineData("start\ntapworld 0 0 -5000", "not on screen")]
    [InlineData("start\ntapworld 0 zero 0", "tapworld needs X Y Z")]
    [InlineData("ads maybe", "use: ads ready|notready|failload|faildisplay")]
    [InlineData("advert watch", "no scene is loaded")]
    [InlineData("start\nadvert watch", "no advert is on screen")]
    [InlineData("start\nadvert close", "no advert is on screen")]
    [InlineData("start\nadvert skip", "use: advert watch|close")]
    public void Bad_lines_print_one_error_and_the_script_goes_on(string script, string message)
    {
        var lines = Run(script + "\nprefs dump");
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("""{"error":"line """, lines[0]);
        Assert.Contains(message, lines[0]);
        Assert.StartsWith("{", lines[1]);
    }

    [Theory]
    [InlineData("ready", true)]
    [InlineData("faildisplay", true)]
    [InlineData("notready", false)]
    [InlineData("failload", false)]
    public void Ads_sets_how_the_local_network_answers_and_dump_shows_it(string mode, bool ready)
    {
        var lines = Run($"ads {mode}\nstart\nstep 0.9\ndump\nstep 0.2\ndump");
        string Advert(string line) => line[line.IndexOf("\"advert\"", StringComparison.Ordinal)..];
        Assert.Equal("""
            "advert":{"showing":null,"interstitialReady":false,"rewardedReady":false,"rewardName":"","cooldown":29.1}}
            """.Trim(), Advert(lines[0]));
        string r = ready ? "true" : "false";
        Assert.Contains($"\"interstitialReady\":{r},\"rewardedReady\":{r}", Advert(lines[1]));
    }
}
