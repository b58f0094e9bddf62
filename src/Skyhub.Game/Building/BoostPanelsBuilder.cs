using System.Numerics;
using Skyhub.Game.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The timed boosts down the left of the screen, under the bus road: the doubled-income button or its
/// countdown, and below it the round offer that shows for a few seconds (the free double speed or one of
/// the advert offers, all in one place, one at a time) with the ring that empties as it runs out, and the
/// boost countdown in its place while a boost runs. The countdowns take no presses.
/// </summary>
public static class BoostPanelsBuilder
{
    // The airport is drawn from the middle of the view outward at any window shape, so these are placed
    // (their top-left corners) from the middle of the left edge: below the bus road, so that the buses and
    // the arrival counter's count stay in sight and in reach.
    private static readonly Vector2 MoneyPlace = new(40f, 180f);
    private static readonly Vector2 OfferPlace = new(40f, 0f);
    private static readonly Vector2 OfferSize = new(230f, 230f);
    private static readonly Vector2 CountdownSize = new(300f, 150f);

    private static readonly Color Ring = Color.FromBytes(255, 200, 46);
    private static readonly Color RingBack = new(0.05f, 0.08f, 0.14f, 0.45f);
    private static readonly Color Face = Color.FromBytes(64, 170, 72);
    private static readonly Color CountdownBack = new(0.05f, 0.08f, 0.14f, 0.7f);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var boosts = parts.BoostSystem;
        var canvas = parts.CanvasRoot.Transform;

        var free = Offer(scene, canvas, "BoostX2But", advert: false);
        free.OnClick.Add(boosts.BoostX2);
        boosts.BoostX2But = free.GameObject;

        // What each advert offer is bound to; "x6" pays four times the speed, and says so.
        var x3 = Offer(scene, canvas, "AdBoostButs0", advert: true);
        x3.OnClick.Add(() => boosts.BoostForAdButtonFunc(3));
        var x6 = Offer(scene, canvas, "AdBoostButs1", advert: true);
        x6.OnClick.Add(() => boosts.BoostForAdButtonFunc(6));
        var tap = Offer(scene, canvas, "AdBoostButs2", advert: true);
        tap.OnClick.Add(boosts.TapBoostButton);
        boosts.AdBoostButs = new[] { x3.GameObject, x6.GameObject, tap.GameObject };

        (boosts.boostTimerPanel, boosts.boostTimerText) = Countdown(scene, canvas, "boostTimerPanel", "boostTimerText", OfferPlace);
        (boosts.MoneyX2Timer, boosts.MoneyX2TimerText) = Countdown(scene, canvas, "MoneyX2Timer", "MoneyX2TimerText", MoneyPlace);

        var money = UiFactory.Button(scene, "MoneyX2But", canvas, UiFactory.LeftMiddle, MoneyPlace, new Vector2(300f, 150f), parts.GameProgress.GreenButton, "MoneyX2But", 64f);
        money.GameObject.GetComponent<UIRect>()!.Pivot = UiFactory.TopLeft;
        PanelKit.AdvertMark(scene, money);
        money.OnClick.Add(boosts.MoneyX2ButFunc);
        money.GameObject.SetActive(false);
        boosts.MoneyX2But = money.GameObject;
    }

    /// <summary>A hidden round offer: child 0 is its ring, a radial fill, under the green face and the captions, the table's texts named after the offer.</summary>
    private static UIButton Offer(Scene scene, Transform canvas, string name, bool advert)
    {
        var rect = UiFactory.Rect(scene, name, canvas, UiFactory.LeftMiddle, OfferPlace, OfferSize);
        rect.Pivot = UiFactory.TopLeft;
        UiFactory.Image(rect, Sprites.Circle, RingBack);
        var button = rect.GameObject.AddComponent<UIButton>();
        rect.GameObject.AddComponent<Animator>().SetBool("Play", true);

        var ring = UiFactory.Stretch(scene, name + "Fill", rect.Transform);
        ring.RaycastTarget = false;
        var fill = UiFactory.Image(ring, Sprites.Circle, Ring);
        fill.FillMethod = FillMethod.Radial;

        var face = UiFactory.Rect(scene, name + "Face", rect.Transform, UiFactory.Centre, Vector2.Zero, OfferSize - new Vector2(40f, 40f));
        face.RaycastTarget = false;
        UiFactory.Image(face, Sprites.Circle, Face);

        UiFactory.Label(UiFactory.Rect(scene, "Text", rect.Transform, UiFactory.Centre, new Vector2(0f, 18f), new Vector2(OfferSize.X, 90f)), name, 76f);
        // A long label ("ALL RUNWAYS") takes a smaller size than a short one ("SPEED").
        var label = UiFactory.Label(UiFactory.Rect(scene, name + "Label", rect.Transform, UiFactory.Centre, new Vector2(0f, -46f), new Vector2(OfferSize.X, 40f)), name + "Label", 30f);
        if (label.Text.Length > 6) label.FontSize = 22f;
        if (advert) PanelKit.AdvertMark(scene, button);
        rect.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A hidden countdown card: a caption, the table's text name + "Caption", over the time left. Presses pass through it.</summary>
    private static (GameObject Panel, UIText Text) Countdown(Scene scene, Transform canvas, string name, string textName, Vector2 place)
    {
        var rect = UiFactory.Rect(scene, name, canvas, UiFactory.LeftMiddle, place, CountdownSize);
        rect.Pivot = UiFactory.TopLeft;
        rect.RaycastTarget = false;
        UiFactory.Image(rect, Sprites.Panel, CountdownBack);
        UiFactory.Label(UiFactory.Rect(scene, name + "Caption", rect.Transform, UiFactory.Top, new Vector2(0f, -14f), new Vector2(CountdownSize.X, 44f)), name + "Caption", 34f, Ring);
        var text = UiFactory.Text(UiFactory.Rect(scene, textName, rect.Transform, UiFactory.Top, new Vector2(0f, -58f), new Vector2(CountdownSize.X, 80f)), "", 68f);
        rect.GameObject.SetActive(false);
        return (rect.GameObject, text);
    }
}
