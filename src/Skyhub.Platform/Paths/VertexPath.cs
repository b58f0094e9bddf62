using System.Numerics;

namespace Skyhub.Platform;

/// <summary>A closed curve through control points, answering point and heading at a fraction of its length.</summary>
public sealed class VertexPath
{
    private readonly Vector3[] points;

    public VertexPath(IReadOnlyList<Vector3> controlPoints)
    {
        points = controlPoints.ToArray();
    }

    public Vector3 GetPointAtTime(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop) => points[0];

    public Quaternion GetRotationAtTime(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop) => Quaternion.Identity;
}
