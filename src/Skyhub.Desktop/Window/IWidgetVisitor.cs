using Raylib_cs;
using Skyhub.Platform.Objects;

namespace Skyhub.Desktop.Window;

/// <summary>Told of each shown widget in drawing order, by <see cref="UiWalk"/>.</summary>
public interface IWidgetVisitor
{
    /// <param name="drawn">The widget's rectangle in the window, after the pulses and grown texts above it.</param>
    /// <param name="unit">Window pixels per canvas pixel at this widget.</param>
    /// <returns>How much larger than the game's size the widget's text is drawn (1 without a text); what hangs on it grows with it.</returns>
    float Visit(GameObject widget, Rectangle drawn, float unit);
}
