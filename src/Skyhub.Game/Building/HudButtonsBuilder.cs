/*
 * Builds the two corner buttons and the multiplier badge on the canvas, wiring each button's click
 * to the panel-opening method of GameProgress. Group makes the shared shape, a holder with a
 * button and a hidden arrow, and Build adds the controller and handler that differ. The results
 * are left in the scene parts, where KeysPanelBuilder later reads both buttons for the keyboard's
 * player, so this must run before it.
 */
using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The two buttons either side of the balance, the airport's on the left and the level-up on the right,
/// each with its arrow beside it, and the multiplier badge beneath the level-up.
/// </summary>
public static class HudButtonsBuilder
{
    private static readonly Vector2 GroupSize = new(200f, 230f);
    private static readonly Color BadgeColor = Color.FromBytes(236, 138, 34);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var canvas = parts.CanvasRoot.Transform;

        var airport = Group(scene, canvas, "AirportButtonGroup", UiFactory.TopLeft, new Vector2(16f, -40f), "AirportButton", progress.GreenButton);
        airport.GameObject.AddComponent<AirportUpgButtonController>().GreyButton = progress.GreyButton;
        airport.OnClick.Add(progress.AirportUpgradePanelOpen);
        parts.AirportButton = airport;

        var levelUp = Group(scene, canvas, "LevelUpButtonGroup", UiFactory.TopRight, new Vector2(-16f, -40f), "LevelUpButton", progress.GreenButton);
        levelUp.GameObject.AddComponent<LevelUpButtonController>();
        levelUp.OnClick.Add(progress.LevelUpPanelOpen);
        parts.LevelUpButton = levelUp;

        // Centred under the level-up group: that spans 16 to 216 from the right edge, the badge 26
        // to 206, so both centre on 116.
        var badge = UiFactory.Rect(scene, "MoneyCoefficientPanel", canvas, UiFactory.TopRight, new Vector2(-26f, -350f), new Vector2(180f, 76f));
        badge.RaycastTarget = false;
        UiFactory.Image(badge, Sprites.Badge, BadgeColor);
        parts.UIManager.moneyCoeffText = UiFactory.Text(UiFactory.Stretch(scene, "moneyCoeffText", badge.Transform), "x4.00", 48f);
        // Starts hidden; the UI manager gets the object as well as its text, so it can show the
        // badge later.
        badge.GameObject.SetActive(false);
        parts.UIManager.MoneyCoefficientPanel = badge.GameObject;
    }

    // The arrow is the button's sibling, as the button's look expects to find it.
    private static UIButton Group(Scene scene, Transform canvas, string name, Vector2 corner, Vector2 position,
        string buttonName, string face)
    {
        var group = UiFactory.Rect(scene, name, canvas, corner, position, GroupSize);
        // The holder is larger than its button, so it must let presses through around the arrow.
        group.RaycastTarget = false;
        var button = UiFactory.Button(scene, buttonName, group.Transform, UiFactory.Top, Vector2.Zero, new Vector2(GroupSize.X, 150f), face, buttonName, 38f);
        button.GameObject.AddComponent<Animator>();
        // The button takes 150 of the group's 230 height and the arrow 72, which leaves 8 between
        // them.
        var arrow = UiFactory.Rect(scene, "UpdateArrow", group.Transform, PanelKit.Bottom, Vector2.Zero, new Vector2(64f, 72f));
        arrow.RaycastTarget = false;
        UiFactory.Image(arrow, Sprites.Arrow);
        arrow.GameObject.SetActive(false);
        return button;
    }
}
