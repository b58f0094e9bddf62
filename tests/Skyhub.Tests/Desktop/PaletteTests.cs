using Skyhub.Desktop.Window;
using Skyhub.Game.Building;
using Skyhub.Game.Settings;
using Skyhub.Platform.Looks;

namespace Skyhub.Tests.Desktop;

public sealed class PaletteTests
{
    [Theory]
    [InlineData(88, 196, 72, Palette.ColourBlind, 88, 134, 196)]   // the buy button's green: blue
    [InlineData(51, 229, 144, Palette.ColourBlind, 51, 186, 229)]  // a switch that is on
    [InlineData(160, 166, 176, Palette.ColourBlind, 160, 166, 176)] // grey: what cannot be bought stays grey
    [InlineData(255, 198, 38, Palette.ColourBlind, 255, 198, 38)]  // gold
    [InlineData(255, 255, 255, Palette.ColourBlind, 255, 255, 255)]
    [InlineData(88, 196, 72, Palette.Standard, 88, 196, 72)]
    public void TheColourBlindPaletteTurnsGreensToBlues(int r, int g, int b, Palette palette, int r2, int g2, int b2)
    {
        var safe = Colors.Safe(new Raylib_cs.Color((byte)r, (byte)g, (byte)b, (byte)255), palette);
        Assert.Equal((r2, g2, b2, 255), ((int)safe.R, (int)safe.G, (int)safe.B, (int)safe.A));
    }

    /// <summary>An empty, a half and a full level bar read apart on the pale backing, and its white figure reads on track and fill alike.</summary>
    [Theory]
    [InlineData(Palette.Standard)]
    [InlineData(Palette.ColourBlind)]
    public void TheLevelBarContrastsInEitherPalette(Palette palette)
    {
        var fill = Colors.Safe(HudBuilder.BarFill, palette);
        var track = Colors.Safe(HudBuilder.BarTrack, palette);
        var white = new Skyhub.Platform.Looks.Color(1f, 1f, 1f);
        Assert.True(Contrast(fill, track) >= 2f, $"fill on track: {Contrast(fill, track):F2}");
        Assert.True(Contrast(track, white) >= 4.5f, $"track on the backing: {Contrast(track, white):F2}");
        Assert.True(Contrast(fill, white) >= 3f, $"figure on the fill: {Contrast(fill, white):F2}");
    }

    // The contrast ratio of the web's accessibility guidelines, from 1 (same) to 21 (black on white).
    private static float Contrast(Skyhub.Platform.Looks.Color a, Skyhub.Platform.Looks.Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Skyhub.Platform.Looks.Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
