namespace Skyhub.Desktop.Window;

/// <summary>
/// The drawn size of a text: larger by the player's text scale as far as its rectangle allows, and
/// smaller than the game's own size only when even that runs out of the rectangle (a long notation).
/// At 100 % a text that fits is drawn exactly as the game sizes it.
/// </summary>
public static class TextFit
{
    /// <summary>The share of its rectangle's width a grown text may fill, so it does not touch the edges.</summary>
    public const float Room = 0.92f;

    /// <param name="size">The game's font size in window pixels.</param>
    /// <param name="percent">The text scale in percent.</param>
    /// <param name="width">The text's width drawn at <paramref name="size"/>, with what hangs on it.</param>
    /// <param name="height">Its height at <paramref name="size"/>: the size for one line, more for more lines or a taller coin beside it.</param>
    /// <param name="boxWidth">The rectangle the text is drawn in.</param>
    /// <param name="boxHeight">The rectangle's height.</param>
    public static float Size(float size, int percent, float width, float height, float boxWidth, float boxHeight)
    {
        float fits = MathF.Min(width > 0f ? boxWidth / width : float.MaxValue, height > 0f ? boxHeight / height : float.MaxValue);
        if (fits < 1f) return size * fits;
        if (percent <= 100) return size;
        float grown = size * percent / 100f;
        if (width > 0f) grown = MathF.Min(grown, size * boxWidth * Room / width);
        if (height > 0f) grown = MathF.Min(grown, size * boxHeight / height);
        return MathF.Max(size, grown);
    }
}
