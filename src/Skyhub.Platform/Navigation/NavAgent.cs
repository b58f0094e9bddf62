using System.Numerics;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Navigation;

/// <summary>
/// Walks its object over the ground (x and z) toward a destination; height is kept. The ground is open, so
/// the walk is a straight line: speed ramps up from rest by <see cref="Acceleration"/> to
/// <see cref="Speed"/>, and the agent stops <see cref="StoppingDistance"/> short of the destination,
/// facing the way it walked.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    public float Speed = 3.5f;
    public float Acceleration = 8f;
    public float StoppingDistance;
    public Vector3? Destination { get; private set; }

    private float currentSpeed;
    private bool removed;

    public void SetDestination(Vector3 destination)
    {
        if (!removed) Destination = destination;
    }

    /// <summary>Takes the agent off its object for good.</summary>
    public void Remove()
    {
        removed = true;
        Enabled = false;
        Destination = null;
        currentSpeed = 0;
    }

    protected internal override void Update()
    {
        if (removed || Destination is not Vector3 target) return;
        var position = Transform.Position;
        var toTarget = new Vector2(target.X - position.X, target.Z - position.Z);
        float remaining = toTarget.Length() - StoppingDistance;
        if (remaining <= 0)
        {
            currentSpeed = 0;
            return;
        }

        float dt = Time.DeltaTime;
        currentSpeed = MathF.Min(Speed, currentSpeed + Acceleration * dt);
        float step = MathF.Min(currentSpeed * dt, remaining);
        var heading = Vector2.Normalize(toTarget);
        Transform.Position = position + new Vector3(heading.X, 0, heading.Y) * step;
        Transform.Rotation = Rotations.LookRotation(new Vector3(heading.X, 0, heading.Y), Vector3.UnitY);
        if (step >= remaining) currentSpeed = 0;
    }
}
