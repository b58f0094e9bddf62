namespace Skyhub.Platform.Services;

/// <summary>The in-app review flow: request a ticket, then launch the review with it.</summary>
public interface IReviewFlow
{
    ServiceOperation<ReviewTicket> RequestReviewFlow();
    ServiceOperation LaunchReviewFlow(ReviewTicket ticket);
}
