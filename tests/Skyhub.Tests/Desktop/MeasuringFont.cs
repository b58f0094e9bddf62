using Skyhub.Desktop.Window;
using Skyhub.Game.Texts;

namespace Skyhub.Tests.Desktop;

/// <summary>The font the window would find on this machine, read without a window. No font is a failure, not a skip:
/// CI installs one (fonts-dejavu-core), and a player's system has one.</summary>
public static class MeasuringFont
{
    public static FontFace Load(string? path)
    {
        if (path == null)
            throw new Xunit.Sdk.XunitException("No TrueType font found under /usr/share/fonts, so the texts cannot be measured as the window draws them. Install one: apt-get install fonts-dejavu-core.");
        return FontFace.Load(path, TextDrawer.Glyphs(StringTable.Current)) ?? throw new Xunit.Sdk.XunitException($"The font {path} could not be read.");
    }
}
