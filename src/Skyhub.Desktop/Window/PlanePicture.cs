using System.Numerics;
using Raylib_cs;
using Skyhub.Game.Building;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using PColor = Skyhub.Platform.Looks.Color;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The picture of a runway's plane, "plane0" to "plane22", side on with the nose to the right: little props
/// first, then twin props, business jets with engines at the tail, airliners and at last the humped
/// jumbos. The livery is the colour the runway's planes fly in.
/// </summary>
public static class PlanePicture
{
    private const float Aspect = 1.6f;

    public static void Draw(int runway, Rectangle r, PColor tint)
    {
        // The largest box of the picture's shape inside the image, centred.
        float w = MathF.Min(r.Width, r.Height * Aspect), h = w / Aspect;
        var box = new Rectangle(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
        var livery = Colors.Tint(Colors.ToRaylib(RunwayBuilder.PlaneColor(runway)), tint);
        var body = Colors.Tint(new RColor(240, 244, 250, 255), tint);
        var outline = Colors.Tint(new RColor(150, 162, 184, 255), tint);
        var dark = Colors.Tint(new RColor(52, 62, 84, 255), tint);
        var glass = Colors.Tint(new RColor(70, 130, 200, 255), tint);
        var metal = Colors.Tint(new RColor(150, 158, 172, 255), tint);

        int tier = runway / 5; // 0 props, 1 twin props, 2 tail jets, 3 airliners, 4 jumbos
        float length = 0.72f + 0.05f * tier;
        float left = 0.5f - length / 2f, right = 0.5f + length / 2f;
        float bodyTop = 0.34f, bodyHeight = 0.25f + 0.025f * tier, bodyBottom = bodyTop + bodyHeight;
        Vector2 P(float x, float y) => new(box.X + box.Width * x, box.Y + box.Height * y);
        float S(float f) => box.Width * f;
        float edge = MathF.Max(1f, box.Height * 0.018f);

        // Ground shadow, so the plane sits on the card.
        var shadow = P(0.5f, 0.93f);
        DrawEllipse((int)shadow.X, (int)shadow.Y, S(length * 0.42f), box.Height * 0.025f, Colors.WithAlpha(Colors.Shadow, 0.16f * tint.A));

        // Tail fin in the livery, swept back.
        Quad(P(left + 0.03f, bodyTop + 0.03f), P(left + 0.2f, bodyTop + 0.03f), P(left + 0.085f, 0.07f), P(left + 0.01f, 0.07f), livery);

        // Body with an outline, the livery's cheat line along it; the jumbo's hump over the front.
        var bodyRect = new Rectangle(P(left, bodyTop).X, P(left, bodyTop).Y, S(length), box.Height * bodyHeight);
        SpritePainter.Rounded(Grown(bodyRect, edge), bodyRect.Height / 2f + edge, outline);
        if (tier == 4)
        {
            var hump = new Rectangle(P(right - 0.32f, bodyTop - 0.08f).X, P(0f, bodyTop - 0.08f).Y, S(0.27f), box.Height * 0.18f);
            SpritePainter.Rounded(Grown(hump, edge), hump.Height / 2f + edge, outline);
            SpritePainter.Rounded(hump, hump.Height / 2f, body);
        }
        SpritePainter.Rounded(bodyRect, bodyRect.Height / 2f, body);
        var stripe = new Rectangle(bodyRect.X + bodyRect.Height * 0.35f, bodyRect.Y + bodyRect.Height * 0.64f, bodyRect.Width - bodyRect.Height * 0.7f, bodyRect.Height * 0.14f);
        DrawRectangleRec(stripe, livery);

        // Windows along the body, the windscreen at the nose.
        int windows = 3 + runway / 2;
        float from = left + 0.2f, to = right - 0.14f;
        float windowY = P(0f, bodyTop + bodyHeight * 0.38f).Y;
        float windowR = MathF.Max(1f, box.Height * bodyHeight * 0.12f);
        for (int k = 0; k < windows; k++)
            DrawCircleV(new Vector2(P(from + (to - from) * k / MathF.Max(1, windows - 1), 0f).X, windowY), windowR, glass);
        Quad(P(right - 0.085f, bodyTop + bodyHeight * 0.22f), P(right - 0.04f, bodyTop + bodyHeight * 0.3f),
            P(right - 0.02f, bodyTop + bodyHeight * 0.5f), P(right - 0.09f, bodyTop + bodyHeight * 0.5f), dark);

        // The near stabiliser and wing, swept back and down toward the viewer.
        Quad(P(left + 0.05f, bodyTop + bodyHeight * 0.6f), P(left + 0.15f, bodyTop + bodyHeight * 0.6f), P(left + 0.07f, bodyBottom + 0.08f), P(left + 0.02f, bodyBottom + 0.08f), Colors.Shade(livery, 0.85f));
        Quad(P(0.5f, bodyTop + bodyHeight * 0.72f), P(0.66f, bodyTop + bodyHeight * 0.72f), P(0.47f, bodyBottom + 0.2f), P(0.39f, bodyBottom + 0.2f), metal);

        switch (tier)
        {
            case 0:
                Propeller(P(right + 0.012f, bodyTop + bodyHeight / 2f), box.Height * 0.34f, S(0.012f), dark);
                break;
            case 1:
                Engine(P(0.47f, bodyBottom + 0.02f), S(0.13f), box.Height * 0.09f, body, livery);
                Propeller(P(0.61f, bodyBottom + 0.065f), box.Height * 0.26f, S(0.01f), dark);
                break;
            case 2:
                Engine(P(left + 0.14f, bodyTop - 0.04f), S(0.17f), box.Height * 0.1f, body, livery);
                break;
            default:
                Engine(P(0.43f, bodyBottom + 0.07f), S(0.16f), box.Height * 0.11f, body, livery);
                break;
        }
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor color)
    {
        SpritePainter.Triangle(a, b, c, color);
        SpritePainter.Triangle(a, c, d, color);
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static void Propeller(Vector2 hub, float span, float thickness, RColor color)
    {
        SpritePainter.Rounded(new Rectangle(hub.X - thickness, hub.Y - span / 2f, thickness * 2f, span), thickness, color);
        DrawCircleV(hub, thickness * 1.6f, color);
    }

    // A pod with a livery band at its intake.
    private static void Engine(Vector2 topLeft, float length, float height, RColor pod, RColor band)
    {
        var r = new Rectangle(topLeft.X, topLeft.Y, length, height);
        SpritePainter.Rounded(r, height / 2f, pod);
        SpritePainter.Rounded(new Rectangle(r.X + length * 0.72f, r.Y, length * 0.28f, height), height / 2f, band);
    }
}
