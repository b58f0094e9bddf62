/*
 * Holds the sprite ids the game can show against the ids SpritePainter knows, in both directions.
 * GameSprites gathers the game's side from a built scene, from the sprites that progress and
 * UIManager swap in, and from the constants of Sprites. A sprite set from anywhere else has to be
 * added there, or its painter will be reported as unneeded.
 */
using System.Reflection;
using Skyhub.Desktop.Window;
using Skyhub.Game;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using Skyhub.Tests.Game;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because
/// GameProgress.Instance is shared static state.
/// </summary>
[Collection("Game")]
public sealed class SpriteIdsTests
{
    /// <summary>Every sprite id the game can show: on the built scene's images, and those code puts there later.</summary>
    private static SortedSet<string> GameSprites()
    {
        var game = new GameFixture();
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var o in game.Scene.Objects)
            if (o.GetComponent<UIImage>() is { } image) ids.Add(image.Sprite);
        ids.Add(GameProgress.Instance.GreyButton);
        ids.Add(GameProgress.Instance.GreenButton);
        var ui = game.Get<UIManager>("Systems");
        ids.UnionWith(ui.PrestigeSprites);
        ids.UnionWith(ui.PlanesSkins);
        ids.Add(ui.ArrowSprite);
        ids.Add(ui.UnlockSprite);
        // GetRawConstantValue works only on const fields, so a public static readonly field in
        // Sprites would make this throw.
        foreach (var field in typeof(Sprites).GetFields(BindingFlags.Public | BindingFlags.Static))
            ids.Add((string)field.GetRawConstantValue()!);
        return ids;
    }

    [Fact]
    public void TheWindowPaintsEverySpriteTheGameShowsAndKeepsNoPainterItDoesNot()
    {
        var game = GameSprites();
        var known = new SortedSet<string>(SpritePainter.Known, StringComparer.Ordinal);
        Assert.Empty(game.Except(known));
        Assert.Empty(known.Except(game));
    }

    [Theory]
    [InlineData("")]
    [InlineData("square")]
    [InlineData("plane23")]
    [InlineData("Coin")]
    public void ASpriteWithNoPainterFailsAtOnce(string sprite)
    {
        // It fails before anything is drawn, so no window and no font are needed.
        var painter = new SpritePainter(text: null!, new SkyhubSettings());
        var e = Assert.Throws<ArgumentException>(() => painter.Draw(sprite, new Raylib_cs.Rectangle(0, 0, 10, 10), Color.White, 1f));
        // The quotes make even the empty id visible in the message.
        Assert.Contains($"'{sprite}'", e.Message);
    }
}
