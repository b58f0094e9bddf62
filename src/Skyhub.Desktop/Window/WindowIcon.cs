/*
 * Paints the icon into a CPU-side image, hands it to raylib and frees it, so the window must
 * already be open when Apply runs.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>The window's icon, drawn in code: a white airliner climbing across a rounded sky-blue tile.</summary>
public static class WindowIcon
{
    private const int Size = 64;

    public static unsafe void Apply()
    {
        var image = GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var sky = new Color(64, 150, 232, 255);
        // Corner circles span pixels 1 to 27 and 36 to 62; the two crossed rectangles fill the
        // rest, leaving a one-pixel clear margin.
        ImageDrawCircle(&image, 14, 14, 13, sky);
        ImageDrawCircle(&image, Size - 15, 14, 13, sky);
        ImageDrawCircle(&image, 14, Size - 15, 13, sky);
        ImageDrawCircle(&image, Size - 15, Size - 15, 13, sky);
        ImageDrawRectangle(&image, 14, 1, Size - 28, Size - 2, sky);
        ImageDrawRectangle(&image, 1, 14, Size - 2, Size - 28, sky);

        // The plane points up and to the right: body, swept wings, tail.
        var white = new Color(255, 255, 255, 255);
        // Image y grows downward, so P(20, 0) lands near (46, 18), up and right of the centre.
        Vector2 P(float along, float across) => new Vector2(32f, 32f) + Along * along + Across * across;
        ImageDrawLineEx(&image, P(-20f, 0f), P(20f, 0f), 7, white);
        ImageDrawTriangle(&image, P(4f, 0f), P(-8f, 22f), P(-3f, 0f), white);
        // Mirrors the other wing; the last two points swap so both triangles wind the same way.
        ImageDrawTriangle(&image, P(4f, 0f), P(-3f, 0f), P(-8f, -22f), white);
        ImageDrawTriangle(&image, P(-14f, 0f), P(-21f, 9f), P(-18f, 0f), white);
        ImageDrawTriangle(&image, P(-14f, 0f), P(-18f, 0f), P(-21f, -9f), white);
        SetWindowIcon(image);
        // The pixels are native memory the garbage collector does not free.
        UnloadImage(image);
    }

    private static readonly Vector2 Along = Vector2.Normalize(new Vector2(1f, -1f));
    /// <summary>
    /// Must stay below Along: static fields initialise in textual order, and a zero Along would
    /// flatten the wings.
    /// </summary>
    private static readonly Vector2 Across = new(-Along.Y, Along.X);
}
