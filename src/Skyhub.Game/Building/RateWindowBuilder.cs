/*
 * Builds the rate window as a PanelKit card and leaves it in GameProgress.RateWindow. An
 * AndroidReviewPrompt on the panel handles all the buttons, so GameProgress and its two button
 * faces must be set beforehand.
 */
using System.Numerics;
using Skyhub.Game.Services;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>The rate window: a question, a green button to the store and a grey one to close.</summary>
public static class RateWindowBuilder
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "RateWindow", "RateWindow.Title", new Vector2(900f, 760f));
        var prompt = card.Panel.AddComponent<AndroidReviewPrompt>();
        var body = card.Body.Transform;

        for (int i = 0; i < 5; i++)
        {
            // Centres the row on the middle star: i - 2 runs from -2 to 2, giving x from -260 to
            // 260. At 130 apart and 110 wide, neighbours keep a gap of 20.
            var star = UiFactory.Rect(scene, "RateWindowStar" + i, body, UiFactory.Top, new Vector2((i - 2) * 130f, -170f), new Vector2(110f, 110f));
            star.RaycastTarget = false;
            UiFactory.Image(star, Sprites.Star);
        }
        PanelKit.Label(scene, body, "RateWindowText", "RateWindowText", new Vector2(0f, -320f), new Vector2(800f, 80f), 52f, PanelKit.Ink);
        PanelKit.Label(scene, body, "RateWindowText2", "RateWindowText2", new Vector2(0f, -400f), new Vector2(800f, 70f), 42f, PanelKit.Muted);

        // The two buttons sit 380 apart and are 340 wide, which leaves 40 between them.
        var rate = UiFactory.Button(scene, "RateButton", body, Bottom, new Vector2(-190f, 70f), new Vector2(340f, 150f), parts.GameProgress.GreenButton, "RateButton");
        var later = UiFactory.Button(scene, "CloseRateButton", body, Bottom, new Vector2(190f, 70f), new Vector2(340f, 150f), parts.GameProgress.GreyButton, "CloseRateButton");
        rate.OnClick.Add(prompt.RateBut);
        later.OnClick.Add(prompt.CloseRateWindow);
        // The card's own close control runs the same handler as the grey button, so both ways out
        // behave alike.
        card.Close.OnClick.Add(prompt.CloseRateWindow);
        // Asked for, not offered: the keyboard starts on the way out.
        card.Stack.Main = card.Close;

        parts.GameProgress.RateWindow = card.Panel;
    }
}
