namespace Skyhub.Game.Settings;

/// <summary>How money is written. Standard is the game's own short form with its letters.</summary>
public enum Notation { Standard, Scientific, Engineering, Names, Full }
