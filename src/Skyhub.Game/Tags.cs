namespace Skyhub.Game;

/// <summary>The object tags the game's rules look for; spelled as the saved scene spells them.</summary>
public static class Tags
{
    public const string Passenger = "Passanger";
    public const string RunwayVolume = "TargetPoint";
    public const string PayTrigger = "MoneyAdd";
    public const string LandingTrigger = "LandingTrigger";
    public const string Plane = "Plane";
    public const string Bird = "Bird";
}
