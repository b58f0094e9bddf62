/*
 * Pins down the script language that drives the game: what good lines print, which message each
 * bad line gets, and the limits on lengths and times. Each script goes through Run, which gives it
 * a new store and a game that is not started, so a script needing a scene must say start itself.
 * The output lines are then compared as text, which makes the order of JSON properties part of
 * what is checked.
 */
using Skyhub.Game.Driver;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Game;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public class ScriptRunnerTests
{
    /// <summary>
    /// Returns the lines the script printed. The store and its folder last only for this call, so
    /// nothing carries over from one case to the next.
    /// </summary>
    private static string[] Run(string script)
    {
        using var dir = new TempFolder();
        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        return new GameFixture(store, start: false).Run(script);
    }

    [Fact]
    public void GoodLinesDriveTheGame()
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
        // The keys come out sorted, though Money was set first. The trailing comment is gone from
        // its value, and Name keeps the space between its words.
        Assert.Equal("""{"Level":3,"Money":1234,"Name":"two words"}""", lines[0]);
        Assert.Equal("""{"name":"MoneyText","text":"$1.23K"}""", lines[1]);
        Assert.Equal("""{"name":"LevelText","text":"LEVEL 3"}""", lines[2]);
        // Six frames and half a second make 0.6, as a frame is a sixtieth of a second: 6 / 60 +
        // 0.5.
        Assert.StartsWith("""{"time":0.6,"money":1234,""", lines[3]);
        Assert.Equal("""{"name":"MoneyText","text":"$1.23K"}""", lines[4]);
        // The five are two dumps and three texts; prefs set, start, frames, step and reload print
        // nothing when they succeed.
        Assert.Equal(5, lines.Length);
    }

    /// <summary>
    /// The time limits all come to 30 days: 43200 minutes, 2592000 seconds, or 155520000 frames at
    /// 60 a second. The cases ending in 1 are a single unit over.
    /// </summary>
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
    [InlineData("start\nkey 1", "unknown key '1'")]
    [InlineData("start\nkey Shift+", "unknown key 'Shift+'")]
    [InlineData("start\nkey Alt+A", "unknown key 'Alt+A'")]
    [InlineData("start\nkey Shift+Shift+A", "unknown key 'Shift+Shift+A'")]
    [InlineData("start\nhold U", "'hold' takes 2 arguments")]
    [InlineData("start\nhold U soon", "hold needs seconds")]
    [InlineData("hold U 1", "no scene is loaded")]
    [InlineData("pad A", "no scene is loaded")]
    [InlineData("start\npad Z", "use: pad BUTTON (A, B, X, Y, LB, RB, Start, Back, Up, Down, Left, Right)")]
    [InlineData("start\npad 0", "use: pad BUTTON")]
    [InlineData("start\npad", "use: pad BUTTON")]
    [InlineData("start\npad A B", "use: pad BUTTON")]
    [InlineData("start\npad axis Wheel 1", "unknown axis 'Wheel': use LeftX, LeftY, RightX, RightY, LT, RT")]
    [InlineData("start\npad axis LT 1.5", "pad axis needs a value from -1 to 1")]
    [InlineData("start\npad axis LeftX NaN", "pad axis needs a value from -1 to 1")]
    [InlineData("start\npad axis LeftX", "use: pad BUTTON")]
    [InlineData("start\ntapworld 0 0 -5000", "not on screen")]
    [InlineData("start\ntapworld 0 zero 0", "tapworld needs X Y Z")]
    [InlineData("start\nwhere Nothing", "no object named 'Nothing'")]
    [InlineData("start\nwhere Systems", "'Systems' is not a widget")]
    [InlineData("start\nshot picture.png", "shot needs the window")]
    [InlineData("start\ntype", "use: type NAME TEXT")]
    [InlineData("start\ntype Nothing 3", "no shown input field named 'Nothing'")]
    [InlineData("start\ntype MoneyText 3", "no shown input field named 'MoneyText'")]
    [InlineData("start\ntype LevelsField 3", "no shown input field named 'LevelsField'")] // only with --debug
    [InlineData("setting notation roman", "notation takes standard, scientific")]
    [InlineData("setting loudness 5", "unknown setting 'loudness'")]
    [InlineData("setting notation", "'setting' takes 2 arguments")]
    [InlineData("ads maybe", "use: ads ready|notready|failload|faildisplay")]
    [InlineData("advert watch", "no scene is loaded")]
    [InlineData("start\nadvert watch", "no advert is on screen")]
    [InlineData("start\nadvert close", "no advert is on screen")]
    [InlineData("start\nadvert skip", "use: advert watch|close")]
    [InlineData("clock +1e300", "at most 43200 minutes")]
    [InlineData("clock +43201", "at most 43200 minutes")]
    [InlineData("start\nstep 1e300", "at most 2592000 seconds")]
    [InlineData("start\nstep 2592001", "at most 2592000 seconds")]
    [InlineData("start\nframes 155520001", "at most 30 days")]
    [InlineData("prefs set Name string {1MB+1}", "at most 1 MB")]
    [InlineData("prefs {4MB+1}", "longer than 4 MB")]
    [InlineData("{4MB+1}", "longer than 4 MB")]
    public void BadLinesPrintOneErrorAndTheScriptGoesOn(string script, string message)
    {
        // Attribute arguments must be constants, so the huge values are written as placeholders
        // and filled in here, one character over the limit each names.
        script = script
            .Replace("{1MB+1}", new string('x', 1024 * 1024 + 1))
            .Replace("{4MB+1}", new string('x', ScriptLines.MaxLength + 1));
        // The added command proves that the script goes on: its answer must be the second and last
        // line.
        var lines = Run(script + "\nprefs dump");
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("""{"error":"line """, lines[0]);
        Assert.Contains(message, lines[0]);
        // Only the opening brace is checked, since what the preferences hold by now differs from
        // case to case.
        Assert.StartsWith("{", lines[1]);
        // The cases with megabytes of text are the ones that matter here: the message must not
        // echo the line back.
        Assert.True(lines[0].Length < 250, "the error repeats the line");
    }

    /// <summary>
    /// The accepted side of the limits: a byte order mark, the line endings CRLF and lone CR, a
    /// string of exactly 1 MB and a clock moved by exactly 43200 minutes. Comparing the whole
    /// output also shows that no error was printed.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFprefs set Level int 3\nprefs dump", """{"Level":3}""")]
    [InlineData("prefs set Level int 3\r\nprefs dump\r\n", """{"Level":3}""")]
    [InlineData("prefs set Level int 3\rprefs dump", """{"Level":3}""")]
    [InlineData("prefs set Name string {1MB}\nprefs dump", """{"Name":"{1MB}"}""")]
    [InlineData("clock +43200\nprefs dump", "{}")]
    public void EdgesOfWhatAScriptMayHoldAreReadAsWritten(string script, string output)
    {
        string big = new string('x', 1024 * 1024);
        Assert.Equal(new[] { output.Replace("{1MB}", big) }, Run(script.Replace("{1MB}", big)));
    }

    [Theory]
    [InlineData("ready", true)]
    [InlineData("faildisplay", true)]
    [InlineData("notready", false)]
    [InlineData("failload", false)]
    public void AdsSetsHowTheLocalNetworkAnswersAndDumpShowsIt(string mode, bool ready)
    {
        // The dumps fall at 0.9 and 1.1 seconds, either side of the moment the local network
        // answers.
        var lines = Run($"ads {mode}\nstart\nstep 0.9\ndump\nstep 0.2\ndump");
        // Cuts the dump from "advert" to the end of the line, so the comparison below also needs
        // it to be the last property.
        string Advert(string line) => line[line.IndexOf("\"advert\"", StringComparison.Ordinal)..];
        // Nothing has loaded yet in any mode, so the expected text is the same for all four. The
        // cooldown of 29.1 is 30 less the 0.9 seconds played.
        Assert.Equal("""
            "advert":{"showing":null,"interstitialReady":false,"rewardedReady":false,"rewardName":"","cooldown":29.1}}
            """.Trim(), Advert(lines[0]));
        // Written out because bool.ToString gives "True", while JSON has it in lower case. With
        // faildisplay the adverts still count as ready: loading works in that mode.
        string r = ready ? "true" : "false";
        Assert.Contains($"\"interstitialReady\":{r},\"rewardedReady\":{r}", Advert(lines[1]));
    }
}
