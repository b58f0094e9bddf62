using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>What a new runway is greeted with: the panel that shows its plane for a moment, and a burst of confetti before the view.</summary>
public static class UnlockedAirplanePanelBuilder
{
    private const float ConfettiLifetime = 1.6f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var ui = parts.UIManager;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "UnlockedAirplanePanel", "UnlockedAirplanePanel.Title", new Vector2(900f, 800f));
        var body = card.Body.Transform;

        var picture = UiFactory.Rect(scene, "PlaneImg", body, UiFactory.Top, new Vector2(0f, -170f), new Vector2(520f, 340f));
        picture.RaycastTarget = false;
        ui.PlaneImg = UiFactory.Image(picture, PlaneNames.Sprite(0));
        ui.UnlockedAirplaneName = PanelKit.Label(scene, body, "UnlockedAirplaneName", "", new Vector2(0f, -535f), new Vector2(820f, 110f), 84f, PanelKit.Ink);
        PanelKit.Label(scene, body, "UnlockedAirplaneNote", "UnlockedAirplaneNote", new Vector2(0f, -650f), new Vector2(820f, 70f), 46f, PanelKit.Muted);

        ui.UnlockedAirplanePanel = card.Panel;
        ui.UnlockParticle = Confetti();
    }

    // Made once per unlock and gone when its puff is over.
    private static Template Confetti() => new("UnlockParticle", scene =>
    {
        var root = scene.CreateObject("UnlockParticle");
        var burst = root.AddComponent<ParticleBurst>();
        burst.Color = Color.FromBytes(255, 206, 60);
        burst.Count = 48;
        burst.Size = 3.5f;
        burst.Spread = 70f;
        burst.Lifetime = ConfettiLifetime;
        scene.Destroy(root, ConfettiLifetime);
        return root;
    });
}
