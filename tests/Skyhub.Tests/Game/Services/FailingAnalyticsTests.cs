/*
 * Plays the same short session, with one rewarded advert, once with an analytics log that cannot
 * write and once with one in memory, and requires identical state dumps. Analytics failures must
 * therefore never reach the game state.
 */
using Skyhub.Game.Driver;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Services;

[Collection("Game")]
public class FailingAnalyticsTests
{
    private static string Play(IAnalytics analytics)
    {
        var services = new PlatformServices(ServiceSettings.Default, new LocalAdNetwork(LocalAdSettings.Default, 1), analytics,
            new LocalSocial(), new LocalReviewFlow(false), new RecordedHaptics(), new RecordedOpener());
        var game = new GameFixture(services: services);
        game.Headless.Step(3);
        game.Scene.FindObjectOfType<Skyhub.Game.Services.AdsManager>()!.ShowRewardedAd("BoostX2");
        game.Frames(1);
        ((LocalAdNetwork)services.Ads).Watch();
        game.Headless.Step(60);
        return StateDump.Write(game.Host, game.Scene);
    }

    [Fact]
    public void ASinkThatCannotWriteLeavesTheGameExactlyAsItWouldHaveBeen()
    {
        using var dir = new TempFolder();
        // A folder now has the name of the log file, so opening it for writing fails.
        Directory.CreateDirectory(dir.File("analytics.jsonl"));
        var notices = new StringWriter();

        string broken = Play(new AnalyticsLog(dir.Path, notices));
        string working = Play(new MemoryAnalytics());

        Assert.Equal(working, broken);
        // Several events are sent during the session, but the failure is reported in a single
        // line.
        Assert.Single(notices.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
