/*
 * Checks which presses and which Esc the advert, the banner and the rating dialog take, and what
 * each does to the screen. xUnit makes a new instance for every test, so each starts with nothing
 * shown. The constructor builds the core around the same ads and review objects the tests press
 * on, so stepping core.Headless also moves the advert along. Advert events land in heard in the
 * order they are raised.
 */
using Skyhub.Desktop.Window;
using Skyhub.Platform.Services;
using Skyhub.Tests.Platform;

namespace Skyhub.Tests.Desktop;

public class ServiceScreensTests
{
    /// <summary>
    /// The tests step 0.2 after loading and 3.1 after showing, just past the 0.1 and 3 given here,
    /// so these numbers and those steps must change together.
    /// </summary>
    private readonly LocalAdNetwork ads = new(new LocalAdSettings(1f, 0.1f, 3f), 1);
    private readonly LocalReviewFlow review = new(interactive: true);
    private readonly CoreFixture core;
    private readonly List<string> heard = new();

    public ServiceScreensTests()
    {
        core = new CoreFixture(_ => { }, services: new PlatformServices(ServiceSettings.Default, ads, new MemoryAnalytics(),
            new LocalSocial(), review, new RecordedHaptics(), new RecordedOpener()));
        ads.RewardedClicked += _ => heard.Add("clicked");
        ads.RewardReceived += (_, _, _) => heard.Add("reward");
        ads.RewardedHidden += _ => heard.Add("hidden");
    }

    // At the reference size the frame is the whole canvas.
    private bool Press(CanvasBox box) => ServiceScreens.Press(ads, review, box.Centre, box.Centre.Y);

    /// <summary>
    /// The step lets the load finish before the advert is asked to show.
    /// </summary>
    private void ShowRewarded()
    {
        ads.LoadRewarded("r");
        core.Headless.Step(0.2);
        ads.ShowRewarded("r");
    }

    [Fact]
    public void TheAdvertTakesEveryPressAndClosesOnlyOncePlayed()
    {
        ShowRewarded();
        // A press on the close place while the advert plays is taken, yet the advert stays up.
        Assert.True(Press(ServiceScreens.AdvertClose));
        // No banner is shown here, so it is the advert covering the canvas that takes this press.
        Assert.True(Press(ServiceScreens.Banner));
        Assert.NotNull(ads.Screen);
        Assert.True(Press(ServiceScreens.AdvertPicture));

        core.Headless.Step(3.1);
        Assert.True(Press(ServiceScreens.AdvertCloseButton));
        Assert.Null(ads.Screen);
        core.Headless.Frames(1);
        // Four presses were taken but only one counts as a click, and the reward comes before the
        // hiding.
        Assert.Equal(new[] { "clicked", "reward", "hidden" }, heard);
    }

    [Fact]
    public void EscClosesAPlayedAdvertButNotOneStillPlaying()
    {
        ShowRewarded();
        Assert.True(ServiceScreens.Escape(ads, review));
        Assert.NotNull(ads.Screen);
        core.Headless.Step(3.1);
        Assert.True(ServiceScreens.Escape(ads, review));
        Assert.Null(ads.Screen);
        // With nothing left to close, Esc is refused and stays free for other uses.
        Assert.False(ServiceScreens.Escape(ads, review));
    }

    [Fact]
    public void AStarOrTheCloseEndsTheRatingDialog()
    {
        var first = review.LaunchReviewFlow(new ReviewTicket());
        Assert.True(ServiceScreens.Covering(ads, review));
        Assert.True(Press(new CanvasBox(0, 1800, 10, 10))); // outside the card: taken, nothing happens
        Assert.False(first.IsDone);
        Assert.True(Press(ServiceScreens.Star(2)));
        Assert.True(first.IsDone);

        var second = review.LaunchReviewFlow(new ReviewTicket());
        Assert.True(Press(ServiceScreens.RatingClose));
        Assert.True(second.IsDone);
        Assert.False(ServiceScreens.Covering(ads, review));
    }

    [Fact]
    public void TheBannerTakesOnlyThePressesOnItOnceShown()
    {
        Assert.False(Press(ServiceScreens.Banner));
        ads.ShowBanner("b");
        Assert.True(Press(ServiceScreens.Banner));
        // Unlike the advert, a shown banner leaves presses outside its own box alone.
        Assert.False(Press(ServiceScreens.AdvertPicture));
    }
}
