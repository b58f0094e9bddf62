/*
 * Checks that the colour-blind palette changes the colours that carry a signal in the world and
 * leaves other colours alone. Single colours and the scenery's materials go straight through
 * WorldPalette.Safe, while the last test plays a real game, taps a runway and follows its arrow
 * through the boost and back. Safe is applied to the colour on its way to the screen, so the
 * game's own materials stay the same under either palette.
 */
using System.Numerics;
using Skyhub.Desktop.Window;
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Building.Scenery;
using Skyhub.Game.Settings;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Tests.Game.Input;

namespace Skyhub.Tests.Desktop;

[Collection("Game")]
public sealed class WorldPaletteTests
{
    [Theory]
    [InlineData(0, 255, 0, Palette.ColourBlind, 0, 128, 255)]       // a boosted runway's arrow
    [InlineData(90, 220, 110, Palette.ColourBlind, 90, 165, 220)]   // a boarding plane's bar
    [InlineData(120, 240, 90, Palette.ColourBlind, 120, 165, 240)]  // the income over a plane
    [InlineData(0, 255, 0, Palette.Standard, 0, 255, 0)]
    [InlineData(96, 170, 84, Palette.ColourBlind, 96, 170, 84)]     // a tree's leaves stay green
    [InlineData(150, 196, 96, Palette.ColourBlind, 150, 196, 96)]   // so does an empty plot
    [InlineData(97, 184, 81, Palette.ColourBlind, 97, 184, 81)]     // and a passenger's green shirt
    [InlineData(255, 196, 36, Palette.ColourBlind, 255, 196, 36)]   // a VIP's gold
    public void TheColourBlindPaletteRedrawsOnlyTheWorldsSignals(int r, int g, int b, Palette palette, int r2, int g2, int b2)
    {
        // Compared as bytes after the conversion for raylib, with alpha still 255, so float
        // rounding inside the palette does not matter.
        var safe = Colors.ToRaylib(WorldPalette.Safe(Color.FromBytes((byte)r, (byte)g, (byte)b), palette));
        Assert.Equal((r2, g2, b2, 255), ((int)safe.R, (int)safe.G, (int)safe.B, (int)safe.A));
    }

    [Fact]
    public void EveryBuiltMaterialThatIsNotASignalKeepsItsColour()
    {
        var palette = new SceneryPalette();
        // Reflection walks the public fields, so a material added to SceneryPalette later is
        // checked without touching this test; fields of other types are skipped.
        foreach (var field in typeof(SceneryPalette).GetFields())
            if (field.GetValue(palette) is Material m)
                Assert.Equal(m.Color, WorldPalette.Safe(m.Color, Palette.ColourBlind));
    }

    [Theory]
    [InlineData(Palette.Standard, 0, 255, 0)]
    [InlineData(Palette.ColourBlind, 0, 128, 255)]
    public void ABoostedRunwaysArrowIsDrawnInThePaletteAndGrowsAsWell(Palette palette, int r, int g, int b)
    {
        var game = new TapGame();
        game.Run("step 1");
        var arrow = game.Touch.BoostArrows[0].Transform;
        var bar = arrow.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        // Read before the tap, so the colour after the boost can be compared with it.
        var atRest = WorldPalette.Safe(bar.DrawColor, palette);

        game.Tap(game.RunwayPoint(0));
        // 0.3 s after the tap the boost still runs, so the arrow has its signal colour and a scale
        // of 1.15.
        game.Run("step 0.3");
        var boosted = Colors.ToRaylib(WorldPalette.Safe(bar.DrawColor, palette));
        Assert.Equal((r, g, b), ((int)boosted.R, (int)boosted.G, (int)boosted.B));
        // Not by colour alone: the arrow is larger while the boost lasts.
        Assert.Equal(new Vector3(1.15f), arrow.LocalScale);

        // Now 0.9 s after the tap, the boost's look is over and the bar is back to its resting
        // colour.
        game.Run("step 0.6");
        Assert.Equal(atRest, WorldPalette.Safe(bar.DrawColor, palette));
        // The resting colour is nearly opaque white under both palettes, so it does not count as a
        // signal.
        Assert.Equal(Color.White with { A = 0.9f }, atRest);
    }
}
