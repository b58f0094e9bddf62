namespace Skyhub.Game.Progression;

/// <summary>How many levels one press of a buy button asks for.</summary>
public enum BuyAmount { One, Ten, Max }
