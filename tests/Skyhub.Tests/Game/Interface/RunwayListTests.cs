/*
 * Checks what each runway's list entry shows for a given saved state: title, income line, button,
 * arrow and prestige images. Most tests fill a preference store first and then build the game,
 * because the entries are painted from it at start. LookOf gathers an entry's visible state into a
 * Look record, whose value equality lets one assertion compare all of it. One test changes the
 * income in a running game instead and expects the line to be rewritten.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class RunwayListTests
{
    /// <summary>
    /// Next and Got are null when their image is hidden, so a leftover sprite on a hidden image
    /// cannot matter.
    /// </summary>
    private sealed record Look(bool ButtonShown, string Caption, string Face, bool Arrow, bool Play, bool Pressable, string? Next, string? Got);

    private static Look LookOf(GameFixture game, int i)
    {
        var button = game.Find("RunwayButton" + i);
        var entry = button.Transform.Parent!;
        var next = game.Find("PrestigeImg" + i);
        // The object's name is spelled this way in the scene, and the lookup depends on it.
        var got = game.Find("GotPretigeImg" + i);
        return new Look(button.ActiveSelf, button.Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Text, button.GetComponent<UIImage>()!.Sprite,
            entry.Find("UpgradeArrow")!.GameObject.ActiveSelf, button.GetComponent<Animator>()!.GetBool("Play"),
            button.GetComponent<UIButton>()!.Interactable,
            next.ActiveSelf ? next.GetComponent<UIImage>()!.Sprite : null, got.ActiveSelf ? got.GetComponent<UIImage>()!.Sprite : null);
    }

    // Runway 0's price: 5 at level 1, 9600 at level 29, times one more than its prestige.
    [Theory]
    [InlineData(1, 0, 5f, "UPGRADE", "button_green", true, true, true, null, null)]
    [InlineData(1, 0, 4.99f, "UPGRADE", "button_grey", false, false, true, null, null)]
    [InlineData(29, 0, 9600f, "UPGRADE", "button_green", true, true, true, null, null)]
    [InlineData(29, 0, 9599f, "UPGRADE", "button_grey", false, false, true, null, null)]
    [InlineData(30, 0, 1e12f, "RESET", "button_green", false, true, true, "prestige_1", null)]
    [InlineData(30, 2, 0f, "RESET", "button_green", false, true, true, "prestige_3", "prestige_2")]
    [InlineData(29, 3, 38400f, "UPGRADE", "button_green", true, true, true, null, "prestige_3")]
    [InlineData(30, 3, 0f, "MAX", "button_green", false, false, false, null, "prestige_3")]
    [InlineData(1, 1, 0f, "UPGRADE", "button_grey", false, false, true, null, "prestige_1")]
    public void AnOpenRunwaysButtonShowsWhatCanBeBought(int level, int prestige, float money,
        string caption, string face, bool arrow, bool play, bool pressable, string? next, string? got)
    {
        // Prestige multiplies the price: 9600 x (3 + 1) = 38400 at level 29. Too little money
        // turns the button grey but leaves it pressable. Level 30 offers a reset that needs no
        // money, until prestige 3, where the button reads MAX and cannot be pressed.
        var prefs = new MemoryPrefs();
        prefs.SetInt("RunwayLevel0", level);
        prefs.SetInt("PrestigesLevel0", prestige);
        prefs.SetFloat("Money", money);

        var game = new GameFixture(prefs);

        Assert.Equal(new Look(true, caption, face, arrow, play, pressable, next, got), LookOf(game, 0));
    }

    /// <summary>
    /// Runway 1 opens at level 12 and runway 2 at 24, so level 23 is the last at which runway 2
    /// must still have no button.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(23, true)]
    public void ALockedRunwayIsOfferedForUnlockingFromItsLevel(int level, bool offered)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("Level", level);

        var game = new GameFixture(prefs);

        var look = LookOf(game, 1);
        Assert.Equal(offered, look.ButtonShown);
        Assert.Equal(offered, look.Arrow);
        if (offered) Assert.Equal(("UNLOCK", "button_green", true, "unlock"), (look.Caption, look.Face, look.Play, ArrowSprite(game, 1)));
        // Being offered is not being unlocked: title and line read the same on both sides of level
        // 12.
        Assert.Equal("Stage 2: Locked", game.Get<UIText>("RunwayTitle1").Text);
        Assert.Equal("Level 12 to unlock", game.Get<UIText>("RunwayIncome1").Text);
        Assert.False(LookOf(game, 2).ButtonShown);
    }

    /// <summary>
    /// Stages count from 1 and runways from 0. The unlock level is 12 times the runway number, so
    /// runway 22 needs 264.
    /// </summary>
    [Theory]
    [InlineData(0, "Stage 1:Puddle Jumper", "+$8.00/min")]
    [InlineData(1, "Stage 2: Locked", "Level 12 to unlock")]
    [InlineData(3, "Stage 4: Locked", "Level 36 to unlock")]
    [InlineData(22, "Stage 23: Locked", "Level 264 to unlock")]
    public void EachEntryHasATitleAndItsIncomeOrUnlockLevel(int runway, string title, string line)
    {
        var game = new GameFixture();

        Assert.Equal(title, game.Get<UIText>("RunwayTitle" + runway).Text);
        Assert.Equal(line, game.Get<UIText>("RunwayIncome" + runway).Text);
    }

    [Fact]
    public void IncomeRewritesAnOpenRunwaysLineWhenItsIncomeHasMoved()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("UnlockedRunway1", 1);
        prefs.SetFloat("OfflineEarn1", 1500f);
        var game = new GameFixture(prefs);
        Assert.Equal("Stage 2:Skylark", game.Get<UIText>("RunwayTitle1").Text);
        Assert.Equal("+$1.50K/min", game.Get<UIText>("RunwayIncome1").Text);

        // Changing the value repaints nothing by itself; the ProgressUpdate call that follows
        // rewrites the line.
        StaticVariables.OfflineEarn[1] = 2500f;
        GameProgress.Instance.ProgressUpdate(1f);

        Assert.Equal("+$2.50K/min", game.Get<UIText>("RunwayIncome1").Text);
    }

    private static string ArrowSprite(GameFixture game, int i) =>
        game.Find("RunwaysUpgradeButtons" + i).Transform.Find("UpgradeArrow")!.GameObject.GetComponent<UIImage>()!.Sprite;
}
