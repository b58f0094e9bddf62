using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using PColor = Skyhub.Platform.Looks.Color;
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Settings;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Paints the game's sprite ids as shapes: coins, arrows, buttons, panels, bars, medals, icons and the
/// planes. Sizes are given in window pixels, with <c>unit</c> the window pixels of one canvas pixel for
/// corner radii and edges. An id with no painter is a mistake in the game and fails at once.
/// </summary>
public sealed class SpritePainter
{
    /// <summary>
    /// The painter is passed in rather than captured, so static lambdas can still reach instance
    /// state; of the entries in the table, only the coin uses it.
    /// </summary>
    private delegate void Paint(SpritePainter painter, Rectangle r, PColor tint, float unit);

    // Static lambdas are made once, so a lookup per image allocates nothing.
    private static readonly Dictionary<string, Paint> Painters = WithPlanes(new()
    {
        ["coin"] = static (p, r, tint, _) => p.Coin(r, tint),
        ["arrow"] = static (p, r, tint, _) => Arrow(r, tint, p.settings.Palette),
        ["circle"] = static (_, r, tint, _) => DrawCircleV(Centre(r), MathF.Min(r.Width, r.Height) / 2f, Colors.ToRaylib(tint)),
        ["button_green"] = static (p, r, tint, unit) => Button(r, Colors.Safe(Colors.Tint(Colors.Green, tint), p.settings.Palette), unit),
        ["button_grey"] = static (_, r, tint, unit) => Button(r, Colors.Tint(Colors.Grey, tint), unit),
        ["panel"] = static (_, r, tint, unit) => Panel(r, tint, unit),
        ["panel_dim"] = static (_, r, tint, _) => DrawRectangleRec(r, Colors.ToRaylib(tint)),
        ["row"] = static (_, r, tint, unit) => Rounded(r, 18f * unit, Colors.ToRaylib(tint)),
        ["badge"] = static (_, r, tint, _) => Rounded(r, r.Height / 2f, Colors.ToRaylib(tint)),
        ["close"] = static (_, r, tint, _) => Close(r, tint),
        ["advert"] = static (_, r, tint, unit) => Advert(r, tint, unit),
        ["prestige_1"] = static (_, r, tint, _) => Medal(r, tint, 1),
        ["prestige_2"] = static (_, r, tint, _) => Medal(r, tint, 2),
        ["prestige_3"] = static (_, r, tint, _) => Medal(r, tint, 3),
        ["star"] = static (_, r, tint, _) => Star(r, Colors.Tint(Colors.Gold, tint)),
        ["bar_back"] = static (_, r, tint, _) => Rounded(r, r.Height / 2f, Colors.Tint(new RColor(24, 44, 74, 110), tint)),
        ["bar_fill"] = static (_, r, tint, _) => BarFill(r, tint),
        ["unlock"] = static (_, r, tint, _) => IconPainter.Unlock(r, tint),
        ["tap"] = static (_, r, tint, _) => IconPainter.Tap(r, tint),
        ["gear"] = static (_, r, tint, _) => IconPainter.Gear(r, tint),
        ["switch"] = static (_, r, tint, _) => Rounded(r, r.Height / 2f, Colors.ToRaylib(tint)),
        ["field"] = static (_, r, tint, unit) => Field(r, tint, unit),
    });

    // One picture per runway's plane.
    private static Dictionary<string, Paint> WithPlanes(Dictionary<string, Paint> painters)
    {
        // Adds to the dictionary it was given and returns that same one, which lets the field
        // initializer wrap its literal. The indexer replaces an id already present instead of
        // throwing.
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            // A for loop has one variable shared by all its closures. Without this copy every
            // plane's lambda would see the final value, RunwayCount, and not its own runway.
            int runway = i;
            painters[PlaneNames.Sprite(i)] = (_, r, tint, _) => PlanePicture.Draw(runway, r, tint);
        }
        return painters;
    }

    private readonly TextDrawer text;
    private readonly SkyhubSettings settings;

    public SpritePainter(TextDrawer text, SkyhubSettings settings)
    {
        this.text = text;
        this.settings = settings;
    }

    /// <summary>The sprite ids there is a painter for.</summary>
    public static IReadOnlyCollection<string> Known => Painters.Keys;

    public void Draw(string sprite, Rectangle r, PColor tint, float unit)
    {
        if (!Painters.TryGetValue(sprite, out var paint))
            throw new ArgumentException($"the window has no painter for sprite '{sprite}'", nameof(sprite));
        paint(this, r, Colors.Safe(tint, settings.Palette), unit);
    }

    /// <summary>A filled pie of the image's circle, clockwise from the top, for radial fills.</summary>
    public static void Radial(Rectangle r, PColor tint, float fill, Palette palette)
    {
        DrawCircleSector(Centre(r), MathF.Min(r.Width, r.Height) / 2f, -90f, -90f + 360f * fill, 48, Colors.Safe(Colors.ToRaylib(tint), palette));
    }

    private void Coin(Rectangle r, PColor tint)
    {
        var c = Centre(r);
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        // Each layer covers the middle of the one before. In a 100 by 100 box the radius is 50 and
        // the gold face 43, which leaves a 7 pixel rim.
        DrawCircleV(c, radius, Colors.Tint(Colors.GoldRim, tint));
        DrawCircleV(c, radius * 0.86f, Colors.Tint(Colors.Gold, tint));
        DrawRing(c, radius * 0.64f, radius * 0.71f, 0f, 360f, 40, Colors.Tint(new RColor(236, 166, 28, 255), tint));
        DrawCircleV(c - new Vector2(radius * 0.3f, radius * 0.35f), radius * 0.14f, Colors.Tint(new RColor(255, 240, 170, 200), tint));
        text.DrawCentred("$", c, radius * 1.15f, Colors.Tint(new RColor(176, 108, 8, 255), tint));
    }

    private static void Arrow(Rectangle r, PColor tint, Palette palette)
    {
        float edge = MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.07f);
        ArrowShape(r, -edge, Colors.Safe(Colors.Tint(new RColor(40, 128, 44, 255), tint), palette));
        ArrowShape(r, 0f, Colors.Safe(Colors.Tint(new RColor(104, 214, 84, 255), tint), palette));
    }

    // Head over the top 55 %, shaft below it; a negative inset grows the shape for an outline.
    private static void ArrowShape(Rectangle r, float inset, RColor color)
    {
        float cx = r.X + r.Width / 2f;
        float headBase = r.Y + r.Height * 0.55f;
        // The tip moves farther than the sides because a sharp corner needs more room for an
        // outline of even look. In a 100 by 100 box at the origin with inset -7, the tip is at y
        // -11.2, the head's base at 58.5 and its left corner at x -7.
        var tip = new Vector2(cx, r.Y + inset * 1.6f);
        var left = new Vector2(r.X + inset, headBase - inset * 0.5f);
        var right = new Vector2(r.X + r.Width - inset, headBase - inset * 0.5f);
        DrawTriangle(tip, left, right, color);
        float shaft = r.Width * 0.2f - inset;
        // The shaft starts one pixel above the head's base so no seam opens between them, and the
        // added 1 in the height keeps its bottom in place.
        DrawRectangleRec(new Rectangle(cx - shaft, headBase - 1f, shaft * 2f, r.Y + r.Height - inset - headBase + 1f), color);
    }

    private static void Button(Rectangle r, RColor face, float unit)
    {
        float radius = 30f * unit;
        float lip = MathF.Max(2f, r.Height * 0.09f);
        // The darker shade fills the whole box and the face stops short of the bottom by the lip,
        // so a strip of shade shows as the button's thickness. A height of 100 gives a lip of 9.
        Rounded(r, radius, Colors.Shade(face, 0.7f));
        var top = new Rectangle(r.X, r.Y, r.Width, r.Height - lip);
        Rounded(top, radius, face);
        var shine = new Rectangle(r.X + radius * 0.5f, r.Y + lip * 0.6f, r.Width - radius, (r.Height - lip) * 0.38f);
        Rounded(shine, radius * 0.6f, new RColor(255, 255, 255, 46));
    }

    private static void Panel(Rectangle r, PColor tint, float unit)
    {
        float radius = 40f * unit;
        // Three faint boxes, largest first, overlap so the shadow darkens towards the panel. At
        // unit 1 the largest reaches 18 pixels out at the sides, 8 above and 28 below, because
        // each is moved down by 10.
        for (int i = 3; i >= 1; i--)
        {
            float grow = i * 6f * unit;
            var shadow = new Rectangle(r.X - grow, r.Y - grow + 10f * unit, r.Width + grow * 2f, r.Height + grow * 2f);
            Rounded(shadow, radius + grow, Colors.WithAlpha(Colors.Shadow, 0.07f * tint.A));
        }
        Rounded(r, radius, Colors.ToRaylib(tint));
    }

    // A white box with a thin grey rim, where text is typed.
    private static void Field(Rectangle r, PColor tint, float unit)
    {
        float radius = 16f * unit, rim = MathF.Max(1f, 3f * unit);
        Rounded(r, radius, Colors.Tint(new RColor(176, 184, 198, 255), tint));
        // Taking the rim off the radius keeps both corners concentric, so the rim stays equally
        // thick round them: 16 outside and 13 inside at unit 1.
        Rounded(new Rectangle(r.X + rim, r.Y + rim, r.Width - 2f * rim, r.Height - 2f * rim), radius - rim, Colors.ToRaylib(tint));
    }

    // A soft grey disc with a white cross: the close control of every panel.
    private static void Close(Rectangle r, PColor tint)
    {
        var c = Centre(r);
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        DrawCircleV(c, radius, Colors.Tint(new RColor(196, 204, 216, 255), tint));
        float arm = radius * 0.42f, thick = MathF.Max(2f, radius * 0.16f);
        var white = Colors.Tint(new RColor(255, 255, 255, 255), tint);
        DrawLineEx(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), thick, white);
        DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, white);
    }

    // A dark tag with a white play mark: pressing the button it sits on plays an advert.
    private static void Advert(Rectangle r, PColor tint, float unit)
    {
        Rounded(r, 16f * unit, Colors.Tint(new RColor(44, 52, 70, 255), tint));
        var c = Centre(r);
        float h = r.Height * 0.26f;
        // The corners go top left, bottom left, right, which is counter-clockwise on screen;
        // raylib would not draw the reverse order.
        DrawTriangle(new Vector2(c.X - h * 0.8f, c.Y - h), new Vector2(c.X - h * 0.8f, c.Y + h), new Vector2(c.X + h, c.Y), Colors.Tint(new RColor(255, 255, 255, 255), tint));
    }

    // A gold medal on a ribbon with one star per prestige level.
    private static void Medal(Rectangle r, PColor tint, int stars)
    {
        float radius = MathF.Min(r.Width, r.Height) * 0.36f;
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height - radius * 1.08f);
        var ribbon = Colors.Tint(new RColor(70, 120, 210, 255), tint);
        float w = radius * 0.5f;
        // The two ribbon tails hang from the top edge and end at the medal's centre height. They
        // must come before the discs, which hide their points.
        DrawTriangle(new Vector2(c.X - radius * 0.9f, r.Y), new Vector2(c.X - radius * 0.9f + w, c.Y), new Vector2(c.X - radius * 0.9f + w * 2f, r.Y), ribbon);
        DrawTriangle(new Vector2(c.X + radius * 0.9f - w * 2f, r.Y), new Vector2(c.X + radius * 0.9f - w, c.Y), new Vector2(c.X + radius * 0.9f, r.Y), ribbon);
        DrawCircleV(c, radius, Colors.Tint(Colors.GoldRim, tint));
        DrawCircleV(c, radius * 0.86f, Colors.Tint(Colors.Gold, tint));
        // Three stars must share the face, so they are smaller than a single one. With radius 36
        // each has radius 11.52 and the centres are 21.9 apart, so the row reaches 33.4 from the
        // middle and stays on the medal.
        float starRadius = radius * (stars == 1 ? 0.5f : 0.32f);
        float spacing = starRadius * 1.9f;
        float x0 = c.X - spacing * (stars - 1) / 2f;
        var starColor = Colors.Tint(new RColor(255, 250, 225, 255), tint);
        for (int i = 0; i < stars; i++)
            Star(new Rectangle(x0 + spacing * i - starRadius, c.Y - starRadius, starRadius * 2f, starRadius * 2f), starColor);
    }

    /// <summary>A five-pointed star filling the box, point up.</summary>
    public static void Star(Rectangle r, RColor color)
    {
        var c = Centre(r);
        float outer = MathF.Min(r.Width, r.Height) / 2f, inner = outer * 0.45f;
        Span<Vector2> rim = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, with even points on the outer radius and odd
            // ones on the inner.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? outer : inner;
            // The lower points reach only about 0.81 of the outer radius below the centre, so the
            // star is moved down by 0.08 to sit evenly in its box. The fan's centre needs the same
            // shift.
            rim[i] = c + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)) + new Vector2(0f, outer * 0.08f);
        }
        // Window y runs down, so stepping the rim backwards keeps raylib's counter-clockwise order.
        for (int i = 0; i < 10; i++) DrawTriangle(c + new Vector2(0f, outer * 0.08f), rim[(i + 1) % 10], rim[i], color);
    }

    private static void BarFill(Rectangle r, PColor tint)
    {
        Rounded(r, r.Height / 2f, Colors.ToRaylib(tint));
        var shine = new Rectangle(r.X + r.Height * 0.3f, r.Y + r.Height * 0.14f, r.Width - r.Height * 0.6f, r.Height * 0.28f);
        // The shine is inset by 0.3 of the height at each end, so a fill no wider than 0.6 of its
        // height gets none. Its alpha follows the tint: 35 at half opacity.
        if (shine.Width > 0) Rounded(shine, shine.Height / 2f, new RColor(255, 255, 255, (int)(70 * tint.A)));
    }

    /// <summary>A triangle whatever the order of its corners; raylib draws only those wound one way.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With y running down, a positive cross product means clockwise on screen, and swapping
        // two corners reverses it. For (0,0), (1,0), (1,1) it is 1, so the last two change places.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f) (b, c) = (c, b);
        DrawTriangle(a, b, c, color);
    }

    public static void Rounded(Rectangle r, float radius, RColor color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        float shortSide = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f) { DrawRectangleRec(r, color); return; }
        // No segment count: raylib takes as few for each corner as keep its curve within half a pixel, which
        // at the interface's radii is three to five rather than ten; the panels and buttons are much of a frame.
        DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / shortSide), 0, color);
    }

    public static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}
