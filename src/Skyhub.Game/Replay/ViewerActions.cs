using Skyhub.Platform.Services;

namespace Skyhub.Game.Replay;

/// <summary>Does a <see cref="ViewerAction"/> to the local services, for the window and for a replay alike.</summary>
public static class ViewerActions
{
    public static void Perform(ViewerAction action, IAdvertising ads, IReviewFlow review)
    {
        var network = ads as LocalAdNetwork;
        var dialog = (review as LocalReviewFlow)?.Dialog;
        switch (action)
        {
            case ViewerAction.AdvertClose: network?.Close(); break;
            case ViewerAction.AdvertClick: network?.Click(); break;
            case ViewerAction.DialogDismiss: dialog?.Dismiss(); break;
            default: dialog?.Rate(action - ViewerAction.Rate1 + 1); break;
        }
    }

    public static ViewerAction Rate(int stars) => ViewerAction.Rate1 + (stars - 1);
}
