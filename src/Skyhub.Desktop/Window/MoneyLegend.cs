using System.Numerics;
using Raylib_cs;
using Skyhub.Game;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// What the standard letters stand for, drawn beside the pointer while it rests on a money text. The
/// letters differ only in case (q and Q, s and S), so the legend shows each with its name and power and
/// marks the one the text uses.
/// </summary>
public sealed class MoneyLegend
{
    private const float LineHeight = 44f;
    private const float Width = 560f;
    private readonly string[] lines = new string[MoneyFormat.StandardLetters.Length];
    private Language? linesLanguage;

    private readonly TextDrawer text;
    private readonly SkyhubSettings settings;
    private Vector2? pointer;
    private int marked = -1;

    public MoneyLegend(TextDrawer text, SkyhubSettings settings)
    {
        this.text = text;
        this.settings = settings;
    }

    /// <summary>Starts a frame: nothing hovered yet.</summary>
    public void Begin(Vector2? pointerPosition)
    {
        pointer = pointerPosition;
        marked = -1;
    }

    /// <summary>A text drawn at <paramref name="box"/> this frame; a money text under the pointer becomes the one explained.</summary>
    public void Consider(ReadOnlySpan<char> shown, Rectangle box)
    {
        if (pointer is not { } at || !CheckCollisionPointRec(at, box)) return;
        int letter = LetterOf(shown, settings.Notation);
        if (letter >= 0) marked = letter;
    }

    /// <summary>
    /// Which standard letter a money text ends with, as an index into <see cref="MoneyFormat.StandardLetters"/>;
    /// -1 for a text that is not money, has no letter, or is written in another notation.
    /// </summary>
    public static int LetterOf(ReadOnlySpan<char> shown, Notation notation)
    {
        if (notation != Notation.Standard || shown.IndexOf('$') < 0) return -1;
        // The letter follows the figure's last digit, after a blank for " O"; what the language writes
        // around the amount ("$", "/min", "+") may stand on either side.
        int d = shown.Length - 1;
        while (d >= 0 && !char.IsAsciiDigit(shown[d])) d--;
        int at = d + 1 < shown.Length && shown[d + 1] == ' ' ? d + 2 : d + 1;
        if (d < 0 || at >= shown.Length || (at + 1 < shown.Length && char.IsLetter(shown[at + 1]))) return -1;
        char last = shown[at];
        var letters = MoneyFormat.StandardLetters;
        for (int i = 0; i < letters.Length; i++)
            if (letters[i].Letter[0] == last) return i;
        return -1;
    }

    public void Draw(CanvasFit fit)
    {
        if (marked < 0 || pointer is not { } at) return;
        if (linesLanguage != StringTable.Current) WriteLines();
        float unit = fit.Scale;
        float size = 32f * unit;
        var box = new Rectangle(at.X + 24f * unit, at.Y + 24f * unit, Width * unit, (lines.Length * LineHeight + 24f) * unit);
        // Keep it inside the window, flipping to the pointer's other side where it would run out.
        if (box.X + box.Width > fit.Width) box.X = at.X - 24f * unit - box.Width;
        if (box.Y + box.Height > fit.Height) box.Y = MathF.Max(0f, fit.Height - box.Height);
        DrawRectangleRounded(box, 0.08f, 8, Colors.WithAlpha(Colors.Shadow, 0.9f));
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new Vector2(box.X + 20f * unit, box.Y + (12f + i * LineHeight) * unit);
            text.Draw(lines[i], line, size, i == marked ? Colors.Gold : Raylib_cs.Color.White);
        }
    }

    // Written again only when the language changes.
    private void WriteLines()
    {
        var letters = MoneyFormat.StandardLetters;
        for (int i = 0; i < letters.Length; i++) lines[i] = letters[i].Letter + "   " + StringTable.Get(letters[i].Name);
        linesLanguage = StringTable.Current;
    }
}
