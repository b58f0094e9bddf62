/*
 * Draws the service overlays with raylib calls each frame, reading what to show from the local
 * advert network and review flow without changing them. Draw picks the overlays and paints them in
 * a fixed order, so a later one lies over an earlier one. Boxes come from ServiceScreens and pass
 * through CanvasFit, which keeps the drawn controls where ServiceScreens.Press looks for them;
 * loose offsets and text sizes are multiplied by the fit's scale. Between frames it keeps only the
 * last countdown text and the values it was made for.
 */
using System.Numerics;
using Raylib_cs;
using Skyhub.Game;
using Skyhub.Game.Texts;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Services;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Skyhub.Desktop.Window;

/// <summary>Paints the screens of <see cref="ServiceScreens"/> over the game, in their places.</summary>
public sealed class ServiceScreenPainter
{
    private static readonly RColor Ink = new(40, 48, 64, 255);
    private static readonly RColor Muted = new(110, 120, 138, 255);
    private static readonly RColor Card = new(250, 251, 253, 255);
    private static readonly RColor Dim = new(12, 20, 36, 150);

    private readonly TextDrawer text;
    /// <summary>
    /// Minus one matches no countdown of zero or more seconds, so the first call to Countdown
    /// builds its text.
    /// </summary>
    private int shownSeconds = -1;
    private Language shownLanguage = Language.English;
    private string countdown = "";

    public ServiceScreenPainter(TextDrawer text) => this.text = text;

    /// <param name="pointer">Where the player's pointer is, which lights the stars it is over; none when nobody plays.</param>
    public void Draw(PlatformServices services, CanvasFit fit, Vector2? pointer)
    {
        // Only the local services have screens to paint; with any other implementation the test
        // fails and nothing is drawn for it.
        if (services.Ads is LocalAdNetwork ads)
        {
            // The banner goes first because the advert fills the whole window and has to cover it.
            if (ads.BannerShown) Banner(fit);
            if (ads.Screen is { } advert) Advert(advert, fit);
        }
        if (services.Review is LocalReviewFlow { Dialog: not null }) Rating(fit, pointer);
    }

    private void Banner(CanvasFit fit)
    {
        // The strip lies on the window's bottom edge, its advert in the middle.
        var box = fit.CanvasRectToScreen(new Vector2(fit.Frame.X, 0f), ServiceScreens.Banner.Size);
        // The strip takes only its height and vertical place from the box and spans the full
        // window, while the tag and text hang from box.X.
        var strip = new Rectangle(0f, box.Y, fit.Width, box.Height);
        DrawRectangleRec(strip, new RColor(34, 40, 54, 255));
        // Held to at least one pixel: at a scale of 0.25 the line would be only 0.75 thick.
        DrawRectangleRec(new Rectangle(0f, strip.Y, fit.Width, MathF.Max(1f, 3f * fit.Scale)), new RColor(255, 198, 38, 255));
        var tag = new Rectangle(box.X + 30f * fit.Scale, box.Y + 45f * fit.Scale, 150f * fit.Scale, 60f * fit.Scale);
        SpritePainter.Rounded(tag, 12f * fit.Scale, new RColor(255, 198, 38, 255));
        text.DrawCentred(StringTable.Get("Advert.Tag"), SpritePainter.Centre(tag), 36f * fit.Scale, Ink);
        text.Draw(StringTable.Get("Advert.Banner"), new Vector2(box.X + 220f * fit.Scale, box.Y + 50f * fit.Scale), 48f * fit.Scale, new RColor(226, 232, 242, 255));
    }

    private void Advert(AdvertScreen advert, CanvasFit fit)
    {
        float u = fit.Scale;
        // Fully opaque, so neither the game nor the banner shows through, unlike the rating
        // dialog's translucent Dim.
        DrawRectangle(0, 0, fit.Width, fit.Height, new RColor(18, 24, 38, 255));
        // ServiceScreens measures boxes up from the canvas bottom; on screen Y is the top edge and
        // grows downward, so the offsets below run down from the card's top.
        var card = fit.ToScreen(ServiceScreens.AdvertCard);
        float middle = SpritePainter.Centre(card).X;
        SpritePainter.Rounded(card, 40f * u, Card);
        text.DrawCentred(StringTable.Get("Advert.Title"), new Vector2(middle, card.Y + 110f * u), 96f * u, Ink);
        bool rewarded = advert.Kind == AdvertKind.Rewarded;
        text.DrawCentred(StringTable.Get(rewarded ? "Advert.Rewarded" : "Advert.Interstitial"), new Vector2(middle, card.Y + 210f * u), 52f * u, Muted);

        var picture = fit.ToScreen(ServiceScreens.AdvertPicture);
        SpritePainter.Rounded(picture, 28f * u, new RColor(92, 170, 240, 255));
        DrawRectangleRec(new Rectangle(picture.X, picture.Y + picture.Height * 0.7f, picture.Width, picture.Height * 0.3f), new RColor(110, 190, 96, 255));
        text.DrawCentred(StringTable.Get("Advert.Picture"), SpritePainter.Centre(picture), 56f * u, RColor.White);

        var line = new Vector2(middle, picture.Y + picture.Height + 90f * u);
        // Until the advert may close, the cross and button are left out, just as Press ignores
        // their boxes until then.
        if (!advert.CanClose)
        {
            text.DrawCentred(Countdown(advert.SecondsLeft, rewarded), line, 60f * u, Ink);
            return;
        }
        text.DrawCentred(StringTable.Get(rewarded ? "Advert.Earned" : "Advert.Thanks"), line, 60f * u, rewarded ? new RColor(64, 170, 72, 255) : Ink);
        CloseMark(fit.ToScreen(ServiceScreens.AdvertClose), u);
        var button = fit.ToScreen(ServiceScreens.AdvertCloseButton);
        SpritePainter.Rounded(button, 30f * u, Colors.Green);
        text.DrawCentred(StringTable.Get("Advert.Close"), SpritePainter.Centre(button), 60f * u, RColor.White);
    }

    // Made anew only when the whole second, or the language, changes.
    private string Countdown(float secondsLeft, bool rewarded)
    {
        // Rounds up, so 4.2 seconds left reads 5 and zero appears only when no time is left.
        int s = (int)MathF.Ceiling(secondsLeft);
        if (s != shownSeconds || StringTable.Current != shownLanguage)
        {
            (shownSeconds, shownLanguage) = (s, StringTable.Current);
            countdown = TextPattern.Fill(StringTable.Get(rewarded ? "Advert.RewardIn" : "Advert.CloseIn"), "seconds", s.ToString(shownLanguage.Culture));
        }
        return countdown;
    }

    private void Rating(CanvasFit fit, Vector2? pointer)
    {
        float u = fit.Scale;
        DrawRectangle(0, 0, fit.Width, fit.Height, Dim);
        var card = fit.ToScreen(ServiceScreens.RatingCard);
        float middle = SpritePainter.Centre(card).X;
        SpritePainter.Rounded(card, 40f * u, Card);
        text.DrawCentred(StringTable.Get("Rating.Title"), new Vector2(middle, card.Y + 100f * u), 72f * u, Ink);
        text.DrawCentred(StringTable.Get("Rating.Question"), new Vector2(middle, card.Y + 200f * u), 46f * u, Muted);

        int lit = 0;
        if (pointer is { } at)
        {
            // The star boxes are in reference-frame units, so the pointer is converted before the
            // test.
            var frame = fit.ScreenToFrame(at);
            // Lit is a count, equal to the rating a press there gives: at x 500 the pointer is in
            // star 2 (485 to 605), so lit is 3 and stars 0 to 2 turn gold. In the 20-unit gaps
            // between stars, or with no pointer, it stays 0.
            for (int i = 0; i < ServiceScreens.Stars; i++)
                if (ServiceScreens.Star(i).Contains(frame)) lit = i + 1;
        }
        for (int i = 0; i < ServiceScreens.Stars; i++)
            SpritePainter.Star(fit.ToScreen(ServiceScreens.Star(i)), i < lit ? Colors.Gold : new RColor(206, 212, 222, 255));
        text.DrawCentred(StringTable.Get("Rating.Hint"), new Vector2(middle, card.Y + card.Height - 70f * u), 40f * u, Muted);
        CloseMark(fit.ToScreen(ServiceScreens.RatingClose), u);
    }

    // A grey disc with a white cross, where the advert and the dialog close.
    private static void CloseMark(Rectangle close, float unit)
    {
        var c = SpritePainter.Centre(close);
        DrawCircleV(c, close.Width / 2f, new RColor(196, 204, 216, 255));
        // The arm is a share of the disc, so the cross stays inside it: a width of 110 gives a
        // radius of 55 and ends about 33 from the centre. The stroke never gets thinner than two
        // pixels.
        float arm = close.Width * 0.21f, thick = MathF.Max(2f, 9f * unit);
        DrawLineEx(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), thick, RColor.White);
        DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, RColor.White);
    }
}
