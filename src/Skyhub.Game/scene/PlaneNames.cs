namespace Skyhub.Game.Building;

/// <summary>The plane of each runway, from the little prop of the first to the airliner of the last, and its picture.</summary>
public static class PlaneNames
{
    public static readonly string[] All =
    {
        "Puddle Jumper", "Skylark", "Bluebird", "Kestrel", "Swift Twin", "Island Hopper", "Heron", "Osprey",
        "Falcon Jet", "Cloud Runner", "Pelican", "Albatross", "Condor", "Sky Whale", "Comet", "Jet Stream",
        "Stratos", "Aurora", "Meteor", "Titan", "Orbiter", "Nova", "Starliner",
    };

    /// <summary>The picture of runway <paramref name="runway"/>'s plane: "plane" and the runway index.</summary>
    public static string Sprite(int runway) => "plane" + runway;
}
