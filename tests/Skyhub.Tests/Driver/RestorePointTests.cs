/*
 * Checks that a prestige reset and an erase of progress each leave a backup of the save as it was
 * before. The session is brought to a known state, the act is carried out by clicks, and the shelf
 * is read once FinishBackups has returned.
 */
using Skyhub.Platform.Input;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public sealed class RestorePointTests
{
    /// <summary>Runway 0 at the top level, ready for its prestige reset.</summary>
    private const string TopRunway = """
        prefs set RunwayLevel0 int 30
        prefs set PlanesAmount0 int 10
        prefs set Level int 9
        prefs set GameRated int 1
        start
        step 2
        """;

    [Theory]
    [InlineData("prestige", "click RunwayButton0\nclick ResetRunwayButton\nadvert watch")]
    [InlineData("erase", "click SettingsButton\nclick EraseProgressButton\nclick ResetProgressButton\nframes 1")]
    public void AnActThatCannotBeUndoneLeavesABackupOfTheSaveBeforeIt(string act, string script)
    {
        using var s = new ScriptSession(backups: true);
        s.Run(TopRunway);
        // These commands print nothing when they succeed, so any line here would be an error.
        Assert.Empty(s.Run(script));
        var shelf = s.FinishBackups();

        Assert.Equal(1, s.Prefs.GetInt("RunwayLevel0", 1));
        var point = Assert.Single(shelf.List(), b => b.Kind == act);
        var before = shelf.Read(point);
        Assert.Equal(30, before.Single(e => e.Key == "RunwayLevel0").Value);
        Assert.Equal(9, before.Single(e => e.Key == "Level").Value);
    }
}
