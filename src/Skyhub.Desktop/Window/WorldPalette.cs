using Skyhub.Game;
using Skyhub.Game.Settings;
using PColor = Skyhub.Platform.Looks.Color;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The player's palette in the 3D world. Only the <see cref="SignalColors"/> change, as the widgets'
/// greens do: a tree turned blue would tell the player nothing, a boosted runway's arrow must.
/// </summary>
public static class WorldPalette
{
    public static PColor Safe(PColor c, Palette palette)
    {
        if (palette == Palette.Standard) return c;
        var signals = SignalColors.All;
        for (int i = 0; i < signals.Length; i++)
            if (signals[i] == c) return Colors.Safe(c, palette);
        return c;
    }
}
