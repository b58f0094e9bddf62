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
    public const string Advert = "advert";
    public const string Prestige1 = "prestige_1";
    public const string Prestige2 = "prestige_2";
    public const string Prestige3 = "prestige_3";
    public const string Star = "star";
    /// <summary>Plain rounded boxes in the image's colour: the rows of a panel and the multiplier badge.</summary>
    public const string Row = "row";
    public const string Badge = "badge";
}
