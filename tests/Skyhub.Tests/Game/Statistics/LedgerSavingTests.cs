/*
 * Checks when the income ledger reaches the host's stored records and that loading a scene loses
 * nothing counted since. The first test watches the stored figures from outside, the second
 * compares the ledger objects before and after a reload.
 */
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Statistics;

[Collection("Game")]
public sealed class LedgerSavingTests
{
    [Fact]
    public void TheFiguresAreWrittenEveryHalfMinuteOfPlay()
    {
        var game = new GameFixture();
        var ledger = game.Scene.FindObjectOfType<IncomeLedger>()!;

        game.Step(29);
        Assert.False(game.Host.Records.Read().ContainsKey("plain.runway0"));
        game.RunUntil(() => game.Host.Records.Read().ContainsKey("plain.runway0"), 2, "the first save");
        var written = game.Host.Records.Read();
        // The live total may have grown since the save, so it is only the upper bound for the
        // stored figure.
        Assert.InRange(written["plain.runway0"], 1, ledger.Total(IncomeSource.Runway0));
        Assert.Equal(30.0, written["playSeconds"], 0.05);
    }

    [Fact]
    public void ALoadedSceneKeepsWhatTheLastOneCountedSinceItsLastSave()
    {
        var game = new GameFixture();
        game.Step(50);
        double counted = game.Scene.FindObjectOfType<IncomeLedger>()!.Total(IncomeSource.Runway0);
        Assert.True(counted > 0);

        // Twenty seconds past the last half-minute save: an erase or an import loads the scene anew.
        game.Run("reload").ToList();
        var ledger = game.Scene.FindObjectOfType<IncomeLedger>()!;
        // Exact equality: the figures saved at 30 seconds alone would fall short of those counted
        // by 50.
        Assert.Equal(counted, ledger.Total(IncomeSource.Runway0));
        Assert.Equal(50.0, ledger.PlaySeconds, 0.1);
    }
}
