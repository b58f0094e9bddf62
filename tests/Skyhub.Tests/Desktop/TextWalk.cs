using Raylib_cs;
using Skyhub.Desktop.Window;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Desktop;

/// <summary>A text as the window draws it: the panel it is on, its rectangle, and where its letters land.</summary>
public readonly record struct ShownText(string Panel, string Name, string Text, Rectangle Box, PlacedText Placed, float GameSize);

/// <summary>A widget hanging on a shown text, such as the coin beside the balance, where the window draws it.</summary>
public readonly record struct HangingWidget(string Name, ShownText On, Rectangle Box);

/// <summary>Every text the window would draw over a scene, measured in a font face and placed at a text scale.</summary>
public sealed class TextWalk : IWidgetVisitor
{
    private readonly FontFace face;
    private readonly int percent;
    private GameObject? last;
    public readonly List<ShownText> Texts = new();
    public readonly List<HangingWidget> Hanging = new();

    private TextWalk(FontFace face, int percent)
    {
        this.face = face;
        this.percent = percent;
    }

    /// <summary>The shown texts of the scene in a window of the given size, in drawing order.</summary>
    public static TextWalk Of(Scene scene, FontFace face, int percent, int width, int height)
    {
        var lists = new SceneLists();
        lists.Gather(scene);
        var walk = new TextWalk(face, percent);
        new UiWalk().Walk(lists.Canvases, new CanvasFit(width, height), 0.0, pulses: false, walk);
        return walk;
    }

    public float Visit(GameObject widget, Rectangle drawn, float unit)
    {
        var label = widget.GetComponent<UIText>();
        var parent = widget.Transform.Parent?.GameObject;
        if (Texts.Count > 0 && parent == last && label == null)
            Hanging.Add(new HangingWidget(NameOf(widget), Texts[^1], drawn));
        if (label == null) return 1f;
        float fontUnit = unit * UiWalk.FontScale(widget.Transform);
        if (!PlacedText.TryPlace(face, label, drawn, fontUnit, percent, out var placed)) return 1f;
        last = widget;
        Texts.Add(new ShownText(PanelOf(widget), NameOf(widget), label.Text, drawn, placed, label.FontSize * fontUnit));
        return placed.Grown;
    }

    /// <summary>A widget's name with its parents' up to the canvas, such as "RunwaysUpgradeButtons0/RunwayButton0/Text".</summary>
    public static string NameOf(GameObject widget)
    {
        var name = widget.Name;
        for (var t = widget.Transform.Parent; t?.Parent != null; t = t.Parent) name = t.GameObject.Name + "/" + name;
        return name;
    }

    // The panel a text is on: its nearest panel, else the top-level widget it hangs from.
    private static string PanelOf(GameObject widget)
    {
        var t = widget.Transform;
        while (t.Parent?.Parent != null && t.GameObject.GetComponent<UIPanel>() == null) t = t.Parent;
        return t.GameObject.Name;
    }
}
