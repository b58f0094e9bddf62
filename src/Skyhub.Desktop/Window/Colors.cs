using System.Numerics;
using RColor = Raylib_cs.Color;
using PColor = Skyhub.Platform.Looks.Color;
using Skyhub.Game.Settings;

namespace Skyhub.Desktop.Window;

/// <summary>Colour conversions and the palette of the window's own painting.</summary>
public static class Colors
{
    public static RColor ToRaylib(PColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector4 ToVector(PColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The raylib colour <paramref name="c"/> multiplied by a platform tint.</summary>
    public static RColor Tint(RColor c, PColor tint) =>
        new(ToByte(c.R / 255f * tint.R), ToByte(c.G / 255f * tint.G), ToByte(c.B / 255f * tint.B), ToByte(c.A / 255f * tint.A));

    public static RColor WithAlpha(RColor c, float alpha) => new(c.R, c.G, c.B, ToByte(c.A / 255f * alpha));

    public static RColor Shade(RColor c, float factor) =>
        new(ToByte(c.R / 255f * factor), ToByte(c.G / 255f * factor), ToByte(c.B / 255f * factor), c.A);

    /// <summary>
    /// A widget's colour in the player's palette. The colour-blind palette turns every green, the colour
    /// of what can be bought or is on, to a blue of the same strength, which red-green colour blindness
    /// tells apart from the grey of what cannot; other colours stay.
    /// </summary>
    public static PColor Safe(PColor c, Palette palette) => palette == Palette.ColourBlind && c.G > c.R && c.G > c.B
        ? new PColor(c.R, (c.G + c.B) / 2f, c.G, c.A)
        : c;

    public static RColor Safe(RColor c, Palette palette) => palette == Palette.ColourBlind && c.G > c.R && c.G > c.B
        ? new RColor(c.R, (byte)((c.G + c.B) / 2), c.G, c.A)
        : c;

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public static readonly RColor SkyTop = new(92, 170, 240, 255);
    public static readonly RColor SkyBottom = new(190, 226, 252, 255);

    // The light of the 3D view: a warm sun, cool shade lit from the sky, a faint warm bounce from below,
    // and a pale blue haze from FogRange.X to .Y units away, at most .Z strong.
    public static readonly Vector3 Sunlight = new(1f, 0.95f, 0.82f);
    public static readonly Vector3 SkyAmbient = new(0.50f, 0.56f, 0.66f);
    public static readonly Vector3 GroundAmbient = new(0.44f, 0.42f, 0.36f);
    public static readonly Vector3 Fog = new(0.80f, 0.89f, 0.97f);
    public static readonly Vector3 FogRange = new(260f, 1100f, 0.45f);
    public static readonly Vector3 GrassLight = new(0.60f, 0.80f, 0.38f);
    public static readonly Vector3 GrassDeep = new(0.44f, 0.68f, 0.31f);
    public static readonly RColor Gold = new(255, 198, 38, 255);
    public static readonly RColor GoldRim = new(214, 138, 18, 255);
    public static readonly RColor Green = new(88, 196, 72, 255);
    public static readonly RColor Grey = new(160, 166, 176, 255);
    public static readonly RColor Shadow = new(20, 40, 70, 255);
}
