using Skyhub.Platform.Timing;

namespace Skyhub.Platform.Services;

/// <summary>
/// A review flow of our own. A request answers at the next pump with a ticket. A launch shows a
/// <see cref="RatingDialog"/> when <c>interactive</c> (the window draws it and the player answers);
/// otherwise it completes at the next pump.
/// </summary>
public sealed class LocalReviewFlow : IReviewFlow, IPumpedService
{
    private readonly bool interactive;
    private readonly List<ServiceOperation> answerNext = new();
    private readonly List<ServiceOperation<ReviewTicket>> requests = new();

    public LocalReviewFlow(bool interactive) => this.interactive = interactive;

    /// <summary>The dialog on screen, or null.</summary>
    public RatingDialog? Dialog { get; private set; }

    public int Launches { get; private set; }

    public ServiceOperation<ReviewTicket> RequestReviewFlow()
    {
        var op = new ServiceOperation<ReviewTicket>();
        requests.Add(op);
        return op;
    }

    public ServiceOperation LaunchReviewFlow(ReviewTicket ticket)
    {
        Launches++;
        var op = new ServiceOperation();
        if (interactive && Dialog == null) Dialog = new RatingDialog(op, () => Dialog = null);
        else answerNext.Add(op);
        return op;
    }

    public void Pump(GameTime time, float frameSeconds)
    {
        if (requests.Count > 0)
        {
            foreach (var r in requests) r.Complete(new ReviewTicket());
            requests.Clear();
        }
        if (answerNext.Count > 0)
        {
            foreach (var op in answerNext) op.Complete();
            answerNext.Clear();
        }
    }
}
