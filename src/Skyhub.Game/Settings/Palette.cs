namespace Skyhub.Game.Settings;

/// <summary>The window's colours: the game's own, or one that red-green colour blindness can tell apart.</summary>
public enum Palette { Standard, ColourBlind }
