namespace Skyhub.Game;

/// <summary>The sprite ids the scene's images are made with; the window paints each of them.</summary>
public static class Sprites
{
    public const string Panel = "panel";
    public const string PanelDim = "panel_dim";
    public const string Close = "close";
    public const string Coin = "coin";
    public const string Arrow = "arrow";
    public const string BarBack = "bar_back";
    public const string BarFill = "bar_fill";
}
