using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Interface;

/// <summary>A rotor turning about its own vertical axis, faster under a speed boost as game time runs faster.</summary>
public sealed partial class HelicopterRotate : Behaviour
{
    private const float DegreesPerSecond = 600f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
}
