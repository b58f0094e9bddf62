/*
 * Checks that SavedProgress.ResetEverything clears the store at once and brings up a new scene by
 * the next frame. The store is first filled with settings, tutorial marks, levels and money, so
 * leftovers of different kinds would be noticed in the keys, the static fields or the texts on
 * screen.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.State;

[Collection("Game")]
public sealed class ResetEverythingTests
{
    [Fact]
    public void ResetWipesEveryKeyAndRestartsFromTheDefaults()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("GameRated", 1);
        prefs.SetInt("Vibro", 0);
        prefs.SetInt("PassedTutors0", 1);
        prefs.SetInt("Level", 30);
        prefs.SetInt("UnlockedRunway1", 1);
        prefs.SetString("LastSession", "12/18/2024 9:43:00 AM");
        var game = new GameFixture(prefs);
        // Puts a balance and an earned total into both the static fields and the store, so the
        // reset has to clear the two of them.
        GameProgress.Instance.ProgressUpdate(50f);
        var oldScene = game.Scene;

        SavedProgress.ResetEverything(game.Host);
        // Has to be checked before the next frame, because the restarted game may write to the
        // store again.
        Assert.Empty(prefs.Dump());
        game.Frames(1);

        // The new start may write its own keys again, but none of the old ones come back.
        foreach (var key in new[] { "GameRated", "Vibro", "PassedTutors0", "Level", "UnlockedRunway1", "Money", "TotalEarnedMoney" })
            Assert.False(prefs.HasKey(key), key);
        // A new scene object proves a real reload; static values such as the balance outlive a
        // scene and must be set back by the new start.
        Assert.NotSame(oldScene, game.Scene);
        Assert.Equal("Planes", game.Scene.Name);
        Assert.Equal(0, game.Scene.Index);
        Assert.Equal(0f, MoneySystem.Money);
        Assert.Equal("$0.00", game.Get<UIText>("MoneyText").Text);
        Assert.Equal("LEVEL 1", game.Get<UIText>("LevelText").Text);
        Assert.Equal(1, LevelSystem.StagesNum);
        Assert.False(game.Find("Runway1").ActiveSelf);
    }
}
