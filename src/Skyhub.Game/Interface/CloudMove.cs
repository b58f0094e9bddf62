using System.Numerics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;

namespace Skyhub.Game.Interface;

/// <summary>A cloud drifting along its own -x, round and round a 400-unit band of its parent.</summary>
public sealed partial class CloudMove : Behaviour
{
    /// <summary>Drift in scene units per second.</summary>
    public float Cloudspeed = 20f;

    private const float BandEnd = -200f;
    private const float BandLength = 400f;

    protected override void FixedUpdate()
    {
        Transform.Position += Transform.TransformDirection(-Vector3.UnitX) * (Cloudspeed * GameTime.FixedDeltaTime);
        var p = Transform.LocalPosition;
        if (p.X < BandEnd) Transform.LocalPosition = p with { X = p.X + BandLength };
    }
}
