using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The golden-bird panel: the bonus a caught bird pays, the plain button and its advert twin. Its close
/// control, like every panel's, lets the bird go unpaid.
/// </summary>
public static class GoldenBirdPanelBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "GoldenBirdPanel", "GOLDEN BIRD!", new Vector2(900f, 860f));
        var body = card.Body.Transform;

        PanelKit.Label(scene, body, "GoldenBirdPanelNote", "You caught the golden bird", new Vector2(0f, -200f), new Vector2(800f, 70f), 46f, PanelKit.Muted);
        progress.GoldenBirdProfitText = PanelKit.Label(scene, body, "GoldenBirdProfitText", "", new Vector2(0f, -290f), new Vector2(820f, 160f), 124f, PanelKit.Positive);

        progress.GetBirdBonusBut = PanelKit.Button(scene, body, parts.Faces, "GetBirdBonusBut", 0f, "COLLECT");
        progress.BirdAdButton = PanelKit.AdvertButton(scene, body, parts.Faces, "BirdAdButton", 215f);
        progress.GetBirdBonusBut.OnClick.Add(() => progress.GetGoldenBirdProfit(1));
        progress.BirdAdButton.GetComponent<UIButton>()!.OnClick.Add(progress.BirdAdButtonFunction);

        card.Stack.Main = progress.GetBirdBonusBut;
        progress.GoldenBirdPanel = card.Panel;
    }
}
