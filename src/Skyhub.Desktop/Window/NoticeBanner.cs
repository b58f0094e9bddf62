using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Skyhub.Desktop.Window;

/// <summary>
/// A message from the platform to the player, such as a save that had to be moved aside or progress that
/// cannot be saved, shown across the bottom of the window. Word-wrapped once, so drawing allocates nothing.
/// </summary>
public sealed class NoticeBanner
{
    /// <summary>How long a message from start-up stays up.</summary>
    public const double ShownSeconds = 10;
    private const float FontSize = 34f;
    private const float LineWidth = 960f;
    private const float Margin = 40f;
    private readonly string[] lines;

    public NoticeBanner(string notice, TextDrawer text)
    {
        Text = notice;
        lines = Wrap(notice, w => text.Measure(w, FontSize).X, LineWidth);
    }

    public string Text { get; }

    /// <summary>Draws the banner with its lower edge <paramref name="bottom"/> canvas units above the canvas
    /// bottom, and gives the height at which the next banner may sit.</summary>
    public float Draw(TextDrawer text, CanvasFit fit, float bottom)
    {
        float size = FontSize * fit.Scale, lineHeight = size * 1.25f, pad = 24f * fit.Scale;
        float height = lines.Length * lineHeight + 2 * pad;
        // On the window's bottom edge, as wide as the reference frame and in the middle.
        var top = fit.CanvasToScreen(new Vector2(fit.Frame.X + Margin, Margin + bottom + height / fit.Scale));
        var box = new Rectangle(top.X, top.Y, (1080f - 2 * Margin) * fit.Scale, height);
        SpritePainter.Rounded(box, 18f * fit.Scale, new RColor(32, 38, 52, 230));
        for (int i = 0; i < lines.Length; i++)
            text.Draw(lines[i], new Vector2(box.X + pad, box.Y + pad + i * lineHeight), size, new RColor(255, 236, 160, 255));
        return bottom + height / fit.Scale + Margin / 2;
    }

    /// <summary>Breaks a text into lines no wider than <paramref name="width"/>, at blanks.</summary>
    public static string[] Wrap(string text, Func<string, float> measure, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(candidate) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines.ToArray();
    }
}
