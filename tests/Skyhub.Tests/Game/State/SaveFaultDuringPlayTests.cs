using Skyhub.Game.Building;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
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
        var host = new GameHost(store, seed: 3);
        SceneRegistry.Register(host);
        var headless = new HeadlessHost(host);
        host.LoadSceneNow(0);
        headless.Step(120);
        float savedBefore = store.GetFloat("Money");
        Assert.True(savedBefore > 0);

        StoreFaults.ReadOnly(store);
        int events = GameProgress.IncomeEvents;
        headless.Step(180);

        Assert.True(GameProgress.IncomeEvents > events);
        Assert.StartsWith("Progress cannot be saved: ", store.SaveProblem);
        Assert.Equal(MoneySystem.Money, store.GetFloat("Money"));

        StoreFaults.Mend(store);
        events = GameProgress.IncomeEvents;
        for (int frame = 0; frame < 60 * 120 && GameProgress.IncomeEvents == events; frame++) headless.Frames(1);
        Assert.True(GameProgress.IncomeEvents > events);
        Assert.Null(store.SaveProblem);
        float money = MoneySystem.Money, total = MoneySystem.TotalEarnedMoney;
        store.Dispose();

        using var reopened = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        Assert.Equal(money, reopened.GetFloat("Money"));
        Assert.Equal(total, reopened.GetFloat("TotalEarnedMoney"));
    }
}
