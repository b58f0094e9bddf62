/*
 * Plays the airport on a real SQLite store whose file refuses writes for a while, to show that
 * income goes on, the player is told, and the withheld values reach the file later. StoreFaults
 * switches the refusal on and off, and the store is closed and reopened at the end to read what
 * was really written.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Game.Texts;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.State;

/// <summary>The airport on the real store while its file stops taking writes, and after it takes them again.</summary>
[Collection("Game")]
public sealed class SaveFaultDuringPlayTests
{
    [Fact]
    public void TheGamePlaysOnThroughARefusingFileAndSavesEverythingOnceItTakesWritesAgain()
    {
        using var dir = new TempFolder();
        var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        var game = new GameFixture(store, seed: 3);
        game.Step(120);
        float savedBefore = store.GetFloat("Money");
        Assert.True(savedBefore > 0);

        StoreFaults.ReadOnly(store);
        int events = GameProgress.IncomeEvents;
        game.Step(180);

        Assert.True(GameProgress.IncomeEvents > events);
        Assert.StartsWith("Progress cannot be saved: ", store.SaveProblem?.Text);
        PlayerNoticeTests.ReadsInEveryLanguage(store.SaveProblem!, dir.Path);
        // The store answers with the newest value although the file did not take it, so the game
        // can go on reading its own progress.
        Assert.Equal(MoneySystem.Money, store.GetFloat("Money"));

        StoreFaults.Mend(store);
        events = GameProgress.IncomeEvents;
        // Waits for another income, which causes a new write; the problem notice is expected to be
        // gone after that.
        game.RunUntil(() => GameProgress.IncomeEvents > events, 120, "an income once the file takes writes");
        Assert.Null(store.SaveProblem);
        // Kept in locals before the store is closed, as the reopened file is compared with the
        // state at that moment. Reading through the first store would prove nothing, since it also
        // answers for unsaved values.
        float money = MoneySystem.Money, total = MoneySystem.TotalEarnedMoney;
        store.Dispose();

        using var reopened = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        Assert.Equal(money, reopened.GetFloat("Money"));
        Assert.Equal(total, reopened.GetFloat("TotalEarnedMoney"));
    }
}
