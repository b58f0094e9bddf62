namespace Skyhub.Game.Building;

/// <summary>The plane of each runway, from the little prop of the first to the airliner of the last, and its picture.</summary>
public static class PlaneNames
{
    /// <summary>The string table's key of each runway's plane name, "Plane.0" to "Plane.22".</summary>
    public static readonly string[] Keys = MakeKeys();

    /// <summary>The picture of runway <paramref name="runway"/>'s plane: "plane" and the runway index.</summary>
    public static string Sprite(int runway) => "plane" + runway;

    private static string[] MakeKeys()
    {
        var keys = new string[AirportLayout.RunwayCount];
        for (int i = 0; i < keys.Length; i++) keys[i] = "Plane." + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
