using System.Numerics;

namespace Skyhub.Platform.UI;

/// <summary>
/// Picks the control the ring moves to in a direction, from the controls' rectangles on the canvas (y up).
/// A control lies that way when its near and its far edge both lie past the current one's, so a frame
/// around the current control is never picked, though a neighbour overlapping it is. Controls level with
/// the current one, overlapping its band across the direction, win over those off to the side; among
/// them the nearest edge wins, and then the nearer centre across. Off to the side, distance across the
/// direction counts twice what distance along it does, so the ring keeps near the line it moves on.
/// </summary>
public static class SpatialNavigation
{
    /// <summary>The index of the control to move to from control <paramref name="from"/>, or <paramref name="from"/> itself when none lies that way.</summary>
    public static int Nearest(IReadOnlyList<(Vector2 Min, Vector2 Size)> rects, int from, FocusDirection toward)
    {
        var (sMin, sMax) = Bounds(rects[from]);
        int best = from;
        bool bestInBand = false;
        float bestScore = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var (cMin, cMax) = Bounds(rects[i]);
            // Both its edges past the current one's, measured along the direction.
            if (NearEdge(toward, cMin, cMax) <= NearEdge(toward, sMin, sMax) || FarEdge(toward, cMin, cMax) <= FarEdge(toward, sMin, sMax)) continue;
            float gap = MathF.Max(0f, NearEdge(toward, cMin, cMax) - FarEdge(toward, sMin, sMax));
            bool across = toward is FocusDirection.Left or FocusDirection.Right;
            float lo = across ? MathF.Max(sMin.Y, cMin.Y) : MathF.Max(sMin.X, cMin.X);
            float hi = across ? MathF.Min(sMax.Y, cMax.Y) : MathF.Min(sMax.X, cMax.X);
            bool inBand = hi > lo;
            float side = MathF.Abs(across ? (cMin.Y + cMax.Y - sMin.Y - sMax.Y) / 2f : (cMin.X + cMax.X - sMin.X - sMax.X) / 2f);
            float score = inBand ? gap + side / 1000f : gap * gap + 4f * side * side;
            if (inBand && !bestInBand || inBand == bestInBand && score < bestScore)
            {
                best = i;
                bestInBand = inBand;
                bestScore = score;
            }
        }
        return best;
    }

    private static (Vector2 Min, Vector2 Max) Bounds((Vector2 Min, Vector2 Size) r) =>
        (Vector2.Min(r.Min, r.Min + r.Size), Vector2.Max(r.Min, r.Min + r.Size));

    /// <summary>How far the rectangle reaches in the direction, measured along it.</summary>
    private static float FarEdge(FocusDirection d, Vector2 min, Vector2 max) => d switch
    {
        FocusDirection.Right => max.X,
        FocusDirection.Left => -min.X,
        FocusDirection.Up => max.Y,
        _ => -min.Y,
    };

    /// <summary>Where the rectangle starts in the direction, measured along it.</summary>
    private static float NearEdge(FocusDirection d, Vector2 min, Vector2 max) => d switch
    {
        FocusDirection.Right => min.X,
        FocusDirection.Left => -max.X,
        FocusDirection.Up => min.Y,
        _ => -max.Y,
    };
}
