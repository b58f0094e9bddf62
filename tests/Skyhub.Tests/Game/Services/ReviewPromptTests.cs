/*
 * Drives the rate window and the review prompt through a game rig with local services, and checks
 * what start-up does to analytics and the social service. The prompt tests hand a review flow to
 * the rig, call the prompt through ReviewPromptCtrl.instance and then run frames by hand, since
 * the launch comes only after frames have passed. The rig has to exist before that static instance
 * is used.
 */
using Skyhub.Game.Services;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Services;

[Collection("Game")]
public class ReviewPromptTests
{
    /// <summary>A review flow whose request is refused.</summary>
    private sealed class RefusingReview : IReviewFlow
    {
        public int Launches;

        public ServiceOperation<ReviewTicket> RequestReviewFlow()
        {
            var op = new ServiceOperation<ReviewTicket>();
            // The operation has already failed when it is returned, so the refusal is there before
            // the caller first looks at it.
            op.Fail("quota");
            return op;
        }

        public ServiceOperation LaunchReviewFlow(ReviewTicket ticket)
        {
            Launches++;
            return new ServiceOperation();
        }
    }

    [Theory]
    [InlineData("RateButton", 1, 1)]
    [InlineData("CloseRateButton", 0, 0)]
    [InlineData("RateWindowClose", 0, 0)]
    public void TheRateWindowClosesByEitherButtonAndOnlyRatingMarksTheGameAndOpensTheStore(string button, int rated, int opened)
    {
        var rig = new AdsRig();
        var window = rig.Game.Find("RateWindow");
        window.SetActive(true);

        rig.Game.Get<UIButton>(button).Click();

        Assert.False(window.ActiveSelf);
        Assert.Equal(rated, rig.Game.Prefs.GetInt("GameRated"));
        // Repeat with a count of 0 is an empty sequence, so the two closing buttons must open no
        // address at all and RateButton exactly one.
        Assert.Equal(Enumerable.Repeat("https://store.example/skyhub", opened), rig.Opener.Opened);
    }

    [Fact]
    public void TheReviewFlowRequestsThenLaunchesAFrameAtATime()
    {
        var review = new LocalReviewFlow(interactive: true);
        var rig = new AdsRig(review: review);

        ReviewPromptCtrl.instance.ReviewPrompt();
        Assert.Equal(0, review.Launches); // it waits a frame first
        rig.Frames(3);
        Assert.Equal(1, review.Launches);
        Assert.NotNull(review.Dialog);

        review.Dialog!.Rate(5);
        Assert.Null(review.Dialog);
        rig.Frames(1);
        // Five stars in the review dialog leave GameRated at 0; in the test above it is RateButton
        // that sets it to 1.
        Assert.Equal(0, rig.Game.Prefs.GetInt("GameRated"));
    }

    [Fact]
    public void ARefusedRequestLaunchesNothing()
    {
        var review = new RefusingReview();
        var rig = new AdsRig(review: review);
        ReviewPromptCtrl.instance.ReviewPrompt();
        // Three frames are enough for a launch in the test above, so five leave time for a wrong
        // launch to show in the count.
        rig.Frames(5);
        Assert.Equal(0, review.Launches);
    }

    [Fact]
    public void StartUpStartsAnalyticsAndTheSocialServiceOncePerRun()
    {
        var social = new LocalSocial();
        var analytics = new MemoryAnalytics();
        var services = new PlatformServices(ServiceSettings.Default, new LocalAdNetwork(LocalAdSettings.Default, 1), analytics,
            social, new LocalReviewFlow(false), new RecordedHaptics(), new RecordedOpener());
        var game = new GameFixture(services: services);
        // The count is read after both the fixture and the load of scene 0, so a second start in
        // either would make it 2.
        game.Host.LoadSceneNow(0);

        Assert.True(analytics.Initialised);
        Assert.Equal(1, social.Starts);
    }
}
