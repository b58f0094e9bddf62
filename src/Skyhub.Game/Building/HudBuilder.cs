using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>The canvas and the always-shown top of the screen: balance, level and level bar.</summary>
public static class HudBuilder
{
    private static readonly Color Ink = Color.FromBytes(40, 48, 64);
    public static readonly Color BarTrack = Color.FromBytes(36, 52, 80);
    public static readonly Color BarFill = Color.FromBytes(46, 150, 64);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var root = UiFactory.Stretch(scene, "Canvas", null);
        root.RaycastTarget = false;
        root.GameObject.AddComponent<Canvas>();
        parts.CanvasRoot = root;

        // Across the whole top, however wide the window: the buttons at its corners stand on it.
        var backing = UiFactory.Rect(scene, "HudBacking", root.Transform, UiFactory.Top, Vector2.Zero, new Vector2(0f, 330f));
        backing.AnchorMin = new Vector2(0f, 1f);
        backing.AnchorMax = Vector2.One;
        backing.RaycastTarget = false;
        UiFactory.Image(backing, Sprites.Panel, new Color(1f, 1f, 1f, 0.82f));

        var moneyRect = UiFactory.Rect(scene, "MoneyText", root.Transform, UiFactory.Top, new Vector2(0f, -70f), new Vector2(640f, 110f));
        var moneyText = UiFactory.Text(moneyRect, "$0.00", 66f, Ink);
        moneyRect.GameObject.AddComponent<PulseClip>();

        // The coin's right edge sits at its anchored x from the text's centre; at this size a character
        // is about 40 wide, so the balance code's 20 per character keeps the coin just left of the text.
        var coinRect = UiFactory.Rect(scene, "CoinImg", moneyRect.Transform, UiFactory.Centre, new Vector2(-110f, 0f), new Vector2(84f, 84f));
        coinRect.Pivot = new Vector2(1f, 0.5f);
        coinRect.RaycastTarget = false;
        var coin = UiFactory.Image(coinRect, Sprites.Coin);

        var levelRect = UiFactory.Rect(scene, "LevelText", root.Transform, UiFactory.Top, new Vector2(0f, -190f), new Vector2(420f, 70f));
        var levelText = UiFactory.Text(levelRect, "LEVEL 1", 48f, Ink);

        // A dark track and a strong fill, so that an empty, a half and a full bar read apart on the pale
        // backing in either palette (the colour-blind one draws the green as blue), and the white figure
        // reads on both.
        var barRect = UiFactory.Rect(scene, "ProgressBack", root.Transform, UiFactory.Top, new Vector2(0f, -266f), new Vector2(640f, 58f));
        barRect.RaycastTarget = false;
        UiFactory.Image(barRect, Sprites.Badge, BarTrack);
        var fillRect = UiFactory.Stretch(scene, "ProgressFill", barRect.Transform);
        fillRect.RaycastTarget = false;
        var fill = UiFactory.Image(fillRect, Sprites.BarFill, BarFill);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var figure = UiFactory.Text(UiFactory.Stretch(scene, "ProgressText", barRect.Transform), "", 38f);

        parts.MoneySystem.MoneyText = moneyText;
        parts.MoneySystem.CoinImg = coin;
        parts.LevelSystem.LevelText = levelText;
        parts.GameProgress.ProgressFill = fill;
        parts.GameProgress.ProgressText = figure;
    }
}
