/*
 * Dims the game and draws the current save card over it: title, wrapped lines, then whichever
 * buttons have a caption. Draw returns at once when the card has no title. The wrapped lines are
 * kept with the card version they came from, and are made again only when that version differs.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Skyhub.Desktop.Window;

/// <summary>Paints the card of <see cref="SaveCards"/> over the game. Its lines are wrapped once per card, so a frame allocates nothing.</summary>
public sealed class SaveCardPainter
{
    private const float TitleSize = 66f;
    private const float LineSize = 44f;
    private const float LineHeight = 58f;
    private const float Margin = 70f;

    private static readonly RColor Ink = new(40, 48, 64, 255);
    private static readonly RColor Warning = new(196, 96, 24, 255);
    private static readonly RColor Card = new(250, 251, 253, 255);
    private static readonly RColor Dim = new(12, 20, 36, 170);

    private readonly TextDrawer text;
    private int version = -1;
    private (string Text, bool Warning)[] lines = [];

    public SaveCardPainter(TextDrawer text) => this.text = text;

    public void Draw(SaveCards cards, CanvasFit fit)
    {
        if (cards.Title is not { } title) return;
        if (cards.Version != version) Wrap(cards);
        float u = fit.Scale;
        DrawRectangle(0, 0, fit.Width, fit.Height, Dim);
        var box = SaveCards.Card;
        SpritePainter.Rounded(fit.ToScreen(box), 40f * u, Card);
        text.DrawCentred(title, fit.FrameToScreen(new Vector2(box.Centre.X, box.Y + box.H - 100f)), TitleSize * u, Ink);
        // Y runs upward in frame units, so each further line subtracts LineHeight from the first
        // one's height.
        float top = box.Y + box.H - 200f;
        for (int i = 0; i < lines.Length; i++)
            text.Draw(lines[i].Text, fit.FrameToScreen(new Vector2(box.X + Margin, top - i * LineHeight)), LineSize * u, lines[i].Warning ? Warning : Ink);
        if (cards.ConfirmText is { } confirm) Button(fit, SaveCards.ConfirmButton, confirm, Colors.Green);
        if (cards.CancelText is { } cancel) Button(fit, SaveCards.CancelButton, cancel, Colors.Grey);
    }

    private void Wrap(SaveCards cards)
    {
        version = cards.Version;
        // Measured at the unscaled LineSize in canvas units, so a window resize needs no new wrap.
        float width = SaveCards.Card.W - 2 * Margin;
        lines = cards.Lines
            .SelectMany(line => (line.Length == 0 ? [""] : NoticeBanner.Wrap(line, w => text.Measure(w, LineSize).X, width))
                .Select(part => (part, line.StartsWith("Warning", StringComparison.Ordinal))))
            .ToArray();
    }

    private void Button(CanvasFit fit, CanvasBox box, string caption, RColor colour)
    {
        var r = fit.ToScreen(box);
        SpritePainter.Rounded(r, 30f * fit.Scale, colour);
        text.DrawCentred(caption, SpritePainter.Centre(r), 52f * fit.Scale, RColor.White);
    }
}
