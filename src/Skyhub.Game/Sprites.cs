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
    public const string Unlock = "unlock";
    public const string Tap = "tap";
    public const string Gear = "gear";
    public const string Switch = "switch";
    public const string Circle = "circle";
    public const string Field = "field";
    public const string Row = "row";
    public const string Advert = "advert";
    public const string Badge = "badge";
    public const string Star = "star";
    /// <summary>The prestige medals, by how many resets a runway has had.</summary>
    public const string Prestige1 = "prestige_1";
    public const string Prestige2 = "prestige_2";
    public const string Prestige3 = "prestige_3";
}
