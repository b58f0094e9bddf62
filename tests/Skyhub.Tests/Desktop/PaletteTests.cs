using Skyhub.Desktop.Window;
using Skyhub.Game.Settings;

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
}
