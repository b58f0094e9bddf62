using System.Collections;
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>
/// The golden bird: it flies backward along its own forward axis at 80 units a real second, swinging
/// 45° either way every 1.5 s of game time, and is gone once it is far from the camera and below it.
/// A game-speed boost quickens the swings, not the flight.
/// </summary>
public sealed partial class GoldenBirstController : Behaviour
{
    private const float Speed = 80f;
    private const float GoneDistance = 350f;
    private Transform cam = null!;

    protected override void Start()
    {
        cam = Camera.Main(Scene)!.Transform;
        StartRoutine(Move());
    }

    public IEnumerator Move()
    {
        float time = 1f;
        yield return Wait.Seconds(1.5f);
        Turn(45f, time);
        yield return Wait.Seconds(time + 0.5f);
        while (true)
        {
            Turn(-90f, time);
            yield return Wait.Seconds(time + 0.5f);
            Turn(90f, time);
            yield return Wait.Seconds(time + 0.5f);
        }
    }

    /// <summary>Turns about the bird's own up axis.</summary>
    private void Turn(float degrees, float time) =>
        Tweens.Rotate(Transform, Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f), time);

    protected override void Update()
    {
        Transform.Position -= Transform.TransformDirection(Vector3.UnitZ) * (Speed * Time.UnscaledDeltaTime);
        var at = Transform.Position;
        var eye = cam.Position;
        if (Vector3.Distance(at, eye) >= GoneDistance && at.Y < eye.Y) Destroy(GameObject);
    }
}
