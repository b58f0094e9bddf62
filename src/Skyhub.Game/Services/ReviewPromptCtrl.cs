using System.Collections;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;

namespace Skyhub.Game.Services;

/// <summary>Offers the in-app review flow to a button of the scene: request a ticket, then launch with it.</summary>
public sealed partial class ReviewPromptCtrl : Behaviour
{
    private IReviewFlow? _reviewManager;
    private ReviewTicket? _playReviewInfo;

    public static ReviewPromptCtrl instance = null!;

    protected override void Awake() => instance = this;

    public void ReviewPrompt() => StartRoutine(AndroidRate());

    private IEnumerator AndroidRate()
    {
        yield return null;
        _reviewManager = Host.Services.Review;
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        // A refused request ends quietly: nothing shown, retried or saved.
        if (request.Error != null) yield break;

        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo!);
        yield return launch;
        _playReviewInfo = null;
    }
}
