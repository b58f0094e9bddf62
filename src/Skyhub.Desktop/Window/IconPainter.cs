/*
 * Draws each icon from raylib's plain shapes straight into the rectangle it is given, keeping no
 * state between calls. Lengths are fractions of the rectangle's shorter side, so an icon scales
 * with its widget and is not stretched when that is not square. Shapes are painted back to front
 * and later ones cover the joints of earlier ones, so the order of the calls is part of the
 * picture. Call these while raylib is drawing a frame.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using PColor = Skyhub.Platform.Looks.Color;

namespace Skyhub.Desktop.Window;

/// <summary>The small pictures of the interface: the open padlock of a runway to unlock, the tapping finger of the hints, the settings gear.</summary>
public static class IconPainter
{
    // A gold padlock with its shackle swung open.
    public static void Unlock(Rectangle r, PColor tint)
    {
        float s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var gold = Colors.Tint(Colors.Gold, tint);
        var rim = Colors.Tint(Colors.GoldRim, tint);
        var steel = Colors.Tint(new RColor(120, 130, 146, 255), tint);

        // The half ring's left end stands on the hinge, 0.1 s left of centre. Its right end lies
        // two radii further, at 0.34 s right of centre, beyond the body's edge at 0.32 s and above
        // its top, which makes the lock look open.
        float ring = s * 0.22f, thick = s * 0.09f;
        var hinge = new Vector2(c.X - s * 0.1f, c.Y - s * 0.08f);
        DrawRing(new Vector2(hinge.X + ring, hinge.Y - s * 0.06f), ring - thick / 2f, ring + thick / 2f, 180f, 360f, 24, steel);
        DrawRectangleRec(new Rectangle(hinge.X - thick / 2f, hinge.Y - s * 0.06f, thick, s * 0.12f), steel);

        // The body comes after the shackle because its top hides the post's last 0.02 s.
        var body = new Rectangle(c.X - s * 0.32f, c.Y - s * 0.04f, s * 0.64f, s * 0.46f);
        SpritePainter.Rounded(body, s * 0.08f, rim);
        SpritePainter.Rounded(new Rectangle(body.X + s * 0.03f, body.Y + s * 0.03f, body.Width - s * 0.06f, body.Height - s * 0.08f), s * 0.06f, gold);
        var hole = new Vector2(c.X, body.Y + body.Height * 0.42f);
        DrawCircleV(hole, s * 0.06f, rim);
        DrawRectangleRec(new Rectangle(hole.X - s * 0.025f, hole.Y, s * 0.05f, s * 0.12f), rim);
    }

    // A fingertip pressing, with the rings of its touch spreading out.
    public static void Tap(Rectangle r, PColor tint)
    {
        float s = MathF.Min(r.Width, r.Height);
        // The touch point sits above the middle to leave room for the finger, which reaches 0.48 s
        // below it.
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height * 0.42f);
        var blue = Colors.Tint(new RColor(70, 140, 230, 255), tint);
        DrawRing(c, s * 0.3f, s * 0.36f, 0f, 360f, 40, Colors.WithAlpha(blue, 0.35f));
        DrawRing(c, s * 0.17f, s * 0.22f, 0f, 360f, 40, Colors.WithAlpha(blue, 0.7f));
        DrawCircleV(c, s * 0.1f, blue);

        var skin = Colors.Tint(new RColor(252, 214, 180, 255), tint);
        var edge = Colors.Tint(new RColor(206, 150, 110, 255), tint);
        var finger = new Rectangle(c.X - s * 0.08f, c.Y - s * 0.02f, s * 0.16f, s * 0.5f);
        SpritePainter.Rounded(new Rectangle(finger.X - s * 0.015f, finger.Y - s * 0.015f, finger.Width + s * 0.03f, finger.Height + s * 0.03f), s * 0.09f, edge);
        SpritePainter.Rounded(finger, s * 0.08f, skin);
        SpritePainter.Rounded(new Rectangle(c.X - s * 0.05f, finger.Y + s * 0.03f, s * 0.1f, s * 0.09f), s * 0.04f, Colors.Tint(new RColor(255, 236, 222, 255), tint));
    }

    // A round dark button with a white gear on it.
    public static void Gear(Rectangle r, PColor tint)
    {
        float s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // The shadow takes only the tint's alpha, so it fades with the button.
        DrawCircleV(c + new Vector2(0f, s * 0.03f), s * 0.48f, Colors.WithAlpha(Colors.Shadow, 0.25f * tint.A));
        var face = Colors.Tint(new RColor(62, 84, 122, 235), tint);
        DrawCircleV(c, s * 0.46f, face);
        var white = Colors.Tint(new RColor(255, 255, 255, 255), tint);
        for (int k = 0; k < 8; k++)
        {
            float a = k * 45f;
            // Each bar turns about its own middle and sticks out 0.28 s both ways, 0.06 s past the
            // hub, giving two opposite teeth.
            var tooth = new Rectangle(c.X, c.Y, s * 0.12f, s * 0.56f);
            DrawRectanglePro(tooth, new Vector2(s * 0.06f, s * 0.28f), a, white);
        }
        DrawCircleV(c, s * 0.22f, white);
        DrawCircleV(c, s * 0.1f, face);
    }
}
