using System.Numerics;
using Skyhub.Game.Replay;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The screens the local services put over the game: the advert, the banner strip and the rating dialog.
/// Their controls are placed here, on the reference frame, for the painter and for presses alike; the
/// banner runs across the bottom of the window. While the advert or the dialog is up it takes every
/// press; the banner takes the presses on it.
/// </summary>
public static class ServiceScreens
{
    /// <summary>The banner strip's height at the bottom of the canvas, the room the game leaves it.</summary>
    public const float BannerHeight = 150f;

    /// <summary>Where the banner's advert is drawn: the middle of the strip, as a box of the reference frame.</summary>
    public static readonly CanvasBox Banner = new(0f, 0f, UIRect.CanvasWidth, BannerHeight);

    public static readonly CanvasBox AdvertCard = new(90f, 330f, 900f, 1260f);
    public static readonly CanvasBox AdvertPicture = new(150f, 700f, 780f, 560f);
    public static readonly CanvasBox AdvertClose = new(860f, 1460f, 110f, 110f);
    public static readonly CanvasBox AdvertCloseButton = new(340f, 380f, 400f, 150f);

    public static readonly CanvasBox RatingCard = new(140f, 660f, 800f, 620f);
    public static readonly CanvasBox RatingClose = new(810f, 1150f, 110f, 110f);
    public const int Stars = 5;

    /// <summary>The box of star i (0 to 4), left to right.</summary>
    public static CanvasBox Star(int i) => new(205f + i * 140f, 820f, 120f, 120f);

    /// <summary>
    /// Answers a press at a point of the reference frame, <paramref name="canvasY"/> above the canvas's
    /// bottom; true when a service screen took it. What it did is added to <paramref name="done"/>.
    /// </summary>
    public static bool Press(IAdvertising ads, IReviewFlow review, Vector2 frame, float canvasY, List<ViewerAction>? done = null)
    {
        if (ads is LocalAdNetwork { Screen: { } advert })
        {
            if (advert.CanClose && (AdvertClose.Contains(frame) || AdvertCloseButton.Contains(frame))) Do(ViewerAction.AdvertClose, ads, review, done);
            else if (AdvertPicture.Contains(frame)) Do(ViewerAction.AdvertClick, ads, review, done);
            return true;
        }
        if (review is LocalReviewFlow { Dialog: not null })
        {
            if (RatingClose.Contains(frame)) Do(ViewerAction.DialogDismiss, ads, review, done);
            for (int i = 0; i < Stars; i++)
                if (Star(i).Contains(frame)) Do(ViewerActions.Rate(i + 1), ads, review, done);
            return true;
        }
        return ads is LocalAdNetwork { BannerShown: true } && canvasY >= 0f && canvasY <= BannerHeight;
    }

    /// <summary>Esc closes the advert once it may be closed, and the dialog; true when a screen is up.</summary>
    public static bool Escape(IAdvertising ads, IReviewFlow review, List<ViewerAction>? done = null)
    {
        if (ads is LocalAdNetwork { Screen: { } advert })
        {
            if (advert.CanClose) Do(ViewerAction.AdvertClose, ads, review, done);
            return true;
        }
        if (review is LocalReviewFlow { Dialog: not null })
        {
            Do(ViewerAction.DialogDismiss, ads, review, done);
            return true;
        }
        return false;
    }

    private static void Do(ViewerAction action, IAdvertising ads, IReviewFlow review, List<ViewerAction>? done)
    {
        ViewerActions.Perform(action, ads, review);
        done?.Add(action);
    }

    /// <summary>The advert or the dialog covers the game.</summary>
    public static bool Covering(IAdvertising ads, IReviewFlow review) =>
        ads is LocalAdNetwork { Screen: not null } || review is LocalReviewFlow { Dialog: not null };
}
