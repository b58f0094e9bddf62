using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The screens the local services put over the game: the advert, the banner strip and the rating dialog.
/// Their controls are placed here, on the reference canvas, for the painter and for presses alike.
/// While the advert or the dialog is up it takes every press; the banner takes the presses on it.
/// </summary>
public static class ServiceScreens
{
    public static readonly CanvasBox Banner = new(0f, 0f, UIRect.CanvasWidth, 150f);

    public static readonly CanvasBox AdvertCard = new(90f, 330f, 900f, 1260f);
    public static readonly CanvasBox AdvertPicture = new(150f, 700f, 780f, 560f);
    public static readonly CanvasBox AdvertClose = new(860f, 1460f, 110f, 110f);
    public static readonly CanvasBox AdvertCloseButton = new(340f, 380f, 400f, 150f);

    public static readonly CanvasBox RatingCard = new(140f, 660f, 800f, 620f);
    public static readonly CanvasBox RatingClose = new(810f, 1150f, 110f, 110f);
    public const int Stars = 5;

    /// <summary>The box of star i (0 to 4), left to right.</summary>
    public static CanvasBox Star(int i) => new(205f + i * 140f, 820f, 120f, 120f);

    /// <summary>Answers a press at a canvas point; true when a service screen took it.</summary>
    public static bool Press(IAdvertising ads, IReviewFlow review, Vector2 canvas)
    {
        if (ads is LocalAdNetwork { Screen: { } advert } network)
        {
            if (advert.CanClose && (AdvertClose.Contains(canvas) || AdvertCloseButton.Contains(canvas))) network.Close();
            else if (AdvertPicture.Contains(canvas)) network.Click();
            return true;
        }
        if (review is LocalReviewFlow { Dialog: { } dialog })
        {
            if (RatingClose.Contains(canvas)) dialog.Dismiss();
            for (int i = 0; i < Stars; i++)
                if (Star(i).Contains(canvas)) dialog.Rate(i + 1);
            return true;
        }
        return ads is LocalAdNetwork { BannerShown: true } && Banner.Contains(canvas);
    }

    /// <summary>Esc closes the advert once it may be closed, and the dialog; true when a screen is up.</summary>
    public static bool Escape(IAdvertising ads, IReviewFlow review)
    {
        if (ads is LocalAdNetwork { Screen: { } advert } network)
        {
            if (advert.CanClose) network.Close();
            return true;
        }
        if (review is LocalReviewFlow { Dialog: { } dialog })
        {
            dialog.Dismiss();
            return true;
        }
        return false;
    }

    /// <summary>The advert or the dialog covers the game.</summary>
    public static bool Covering(IAdvertising ads, IReviewFlow review) =>
        ads is LocalAdNetwork { Screen: not null } || review is LocalReviewFlow { Dialog: not null };
}
