using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The runway list on the scrolled layer: one card per runway down the right of the screen, each with its
/// title, its income or unlock line, its plane, the two prestige badges and the upgrade button with its arrow.
/// </summary>
public static class RunwayListBuilder
{
    /// <summary>Cards are as far apart as the layer scrolls from one runway to the next.</summary>
    public const float Spacing = 8386.707f / (AirportLayout.RunwayCount - 1);
    /// <summary>The first card's top edge on the reference canvas: beside the first runway at the start of a
    /// game, so that the card beside the runway in view is that runway's as the view moves on, and the bus
    /// stop above stands clear of the list.</summary>
    public const float FirstTop = 1135f;
    /// <summary>The airport is drawn from the middle of the view outward at any window shape, so the cards
    /// are placed from the middle of the canvas's height and stay beside what they were beside.</summary>
    public static readonly Vector2 CardSize = new(490f, 300f);

    private static readonly Color LineColor = Color.FromBytes(36, 140, 96);
    private static readonly Color CardColor = new(1f, 1f, 1f, 0.93f);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var ui = parts.UIManager;
        int n = AirportLayout.RunwayCount;
        var entries = new GameObject[n];
        var controllers = new ButtonController[n];
        var skins = new string[n];
        for (int i = 0; i < n; i++)
        {
            skins[i] = PlaneNames.Sprite(i);
            var entry = Entry(scene, parts, i, skins[i]);
            entries[i] = entry.GameObject;
            controllers[i] = entry.Controller;
            int runway = i;
            entry.Controller.GameObject.GetComponent<UIButton>()!.OnClick.Add(() => progress.UpgradePanelOpen(runway));
        }

        parts.LevelSystem.RunwaysUpgradeButtons = entries;
        parts.LevelSystem.PlaneNames = PlaneNames.Keys;
        progress.RunwayUpgButtonsCtrl = controllers;
        ui.PlanesSkins = skins;
        ui.ArrowSprite = Sprites.Arrow;
        ui.UnlockSprite = Sprites.Unlock;
    }

    // Children in the order the list's code counts on: the title at place 2, the second line at 3, the
    // prestige badges at 4 (next) and 5 (reached).
    private static (GameObject GameObject, ButtonController Controller) Entry(Scene scene, PlanesSceneParts parts, int i, string skin)
    {
        var card = UiFactory.Rect(scene, "RunwaysUpgradeButtons" + i, parts.DynamicUI.Transform, UiFactory.RightMiddle,
            new Vector2(-20f, UIRect.CanvasHeight / 2f - FirstTop - Spacing * i), CardSize);
        card.Pivot = UiFactory.TopRight;
        UiFactory.Image(card, Sprites.Panel, CardColor);
        var t = card.Transform;

        var plane = UiFactory.Rect(scene, "RunwayPlane" + i, t, UiFactory.BottomLeft, new Vector2(10f, 16f), new Vector2(172f, 108f));
        plane.RaycastTarget = false;
        UiFactory.Image(plane, skin);

        var button = UiFactory.Button(scene, "RunwayButton" + i, t, UiFactory.BottomRight, new Vector2(-18f, 20f), new Vector2(222f, 106f),
            parts.GameProgress.GreenButton, "", 42f);
        button.GameObject.AddComponent<Animator>();

        var title = UiFactory.Text(UiFactory.Rect(scene, "RunwayTitle" + i, t, UiFactory.TopLeft, new Vector2(24f, -18f), new Vector2(CardSize.X - 48f, 54f)), "", 38f, PanelKit.Ink);
        title.Align = TextAlign.Left;
        var line = UiFactory.Text(UiFactory.Rect(scene, "RunwayIncome" + i, t, UiFactory.TopLeft, new Vector2(24f, -72f), new Vector2(CardSize.X - 48f, 58f)), "", 46f, LineColor);
        line.Align = TextAlign.Left;

        // The reset's badge and the arrow share a place: the one shows only while the other cannot.
        var next = UiFactory.Rect(scene, "PrestigeImg" + i, t, UiFactory.BottomRight, new Vector2(-246f, 24f), new Vector2(72f, 76f));
        next.RaycastTarget = false;
        UiFactory.Image(next, Sprites.Prestige1);
        next.GameObject.SetActive(false);
        var got = UiFactory.Rect(scene, "GotPretigeImg" + i, t, UiFactory.BottomLeft, new Vector2(6f, 84f), new Vector2(66f, 70f));
        got.RaycastTarget = false;
        UiFactory.Image(got, Sprites.Prestige1);
        got.GameObject.SetActive(false);

        var arrow = UiFactory.Rect(scene, "UpgradeArrow", t, UiFactory.BottomRight, new Vector2(-244f, 26f), new Vector2(62f, 76f));
        arrow.RaycastTarget = false;
        UiFactory.Image(arrow, Sprites.Arrow);
        arrow.GameObject.SetActive(false);

        var controller = button.GameObject.AddComponent<ButtonController>();
        controller.RunwayNum = i;
        controller.GreyButton = parts.GameProgress.GreyButton;
        return (card.GameObject, controller);
    }
}
