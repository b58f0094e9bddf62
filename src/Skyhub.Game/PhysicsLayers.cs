using Skyhub.Platform.Physics;

namespace Skyhub.Game;

/// <summary>The airport's physics layers and which of them meet.</summary>
public static class PhysicsLayers
{
    /// <summary>Passengers that belong to a runway, and everything not named below.</summary>
    public const int Default = 0;
    /// <summary>Planes and the landing and pay triggers along their paths.</summary>
    public const int Planes = 8;
    /// <summary>Each runway's passenger volume tagged "TargetPoint".</summary>
    public const int RunwayVolumes = 9;
    /// <summary>Runway tap targets, hit only by the touch ray.</summary>
    public const int RunwayTaps = 10;
    /// <summary>Buses, hit only by the touch ray.</summary>
    public const int Buses = 11;
    /// <summary>Passengers still walking from the bus to the counter.</summary>
    public const int Walking = 12;
    /// <summary>The arrival counter's volume.</summary>
    public const int Counter = 13;
    /// <summary>The golden bird, hit only by the touch ray.</summary>
    public const int Birds = 14;

    private static readonly int[] Used = { Default, Planes, RunwayVolumes, RunwayTaps, Buses, Walking, Counter, Birds };

    /// <summary>Only these pairs meet: planes with planes and their triggers, assigned passengers with
    /// their runway volumes, walking passengers with the counter. Walking passengers thus never land in
    /// a runway's queue before the counter has dealt them out.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        foreach (var a in Used)
            foreach (var b in Used)
                physics.IgnoreLayerCollision(a, b);
        physics.IgnoreLayerCollision(Planes, Planes, false);
        physics.IgnoreLayerCollision(Default, RunwayVolumes, false);
        physics.IgnoreLayerCollision(Walking, Counter, false);
    }
}
