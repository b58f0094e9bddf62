/*
 * Checks a closed curve through control points: position by fraction of length, even spacing,
 * orientation and the handling of repeated points. Most tests share one square path with sides of
 * 10, whose symmetry gives known positions at the quarters. Positions are compared with a
 * tolerance, because the curve is only approximated.
 */
using Skyhub.Platform.Objects;
using Skyhub.Platform.Paths;

namespace Skyhub.Tests.Platform;

public class VertexPathTests
{
    // A square, so by symmetry the curve passes the corners at quarters of its length.
    private static readonly VertexPath Square = new(new[]
    {
        new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10),
    });

    /// <summary>
    /// Loop keeps only the fraction, so -0.75 becomes 0.25 and 3.5 becomes 0.5. Stop clamps, and 1
    /// is the start again on a closed path. Reverse folds back, so 1.25 becomes 0.75, the corner at
    /// (0, 10), and -0.25 becomes 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, EndOfPathInstruction.Loop, 0f, 0f)]
    [InlineData(0.25f, EndOfPathInstruction.Loop, 10f, 0f)]
    [InlineData(0.5f, EndOfPathInstruction.Loop, 10f, 10f)]
    [InlineData(1f, EndOfPathInstruction.Loop, 0f, 0f)]
    [InlineData(1.25f, EndOfPathInstruction.Loop, 10f, 0f)]
    [InlineData(-0.75f, EndOfPathInstruction.Loop, 10f, 0f)]
    [InlineData(3.5f, EndOfPathInstruction.Loop, 10f, 10f)]
    [InlineData(1.25f, EndOfPathInstruction.Stop, 0f, 0f)]
    [InlineData(-0.5f, EndOfPathInstruction.Stop, 0f, 0f)]
    [InlineData(1.25f, EndOfPathInstruction.Reverse, 0f, 10f)]
    [InlineData(-0.25f, EndOfPathInstruction.Reverse, 10f, 0f)]
    public void PointAtAFractionOfTheLength(float t, EndOfPathInstruction end, float x, float z)
    {
        var p = Square.GetPointAtTime(t, end);
        Assert.Equal(x, p.X, 2);
        Assert.Equal(0f, p.Y, 4);
        Assert.Equal(z, p.Z, 2);
    }

    [Fact]
    public void PointsAreEvenlySpacedByLength()
    {
        // The straight square measures 40 and a circle through its corners about 44.4; the rounded
        // curve should lie near these.
        Assert.InRange(Square.Length, 40f, 46f);
        const int steps = 200;
        float expected = Square.Length / steps;
        for (int i = 0; i < steps; i++)
        {
            float chord = Vector3.Distance(Square.GetPointAtTime(i / (float)steps), Square.GetPointAtTime((i + 1) / (float)steps));
            // A chord cannot be longer than its arc, so the upper bound only allows for rounding,
            // while the lower one leaves room for the bend.
            Assert.InRange(chord, expected * 0.99f, expected * 1.001f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.9f)]
    [InlineData(1.6f)]
    public void RotationFacesAlongTheCurveAndStaysUpright(float t)
    {
        // Two close samples around t give the direction. At 0 one of them lies before the start,
        // and at 1.6 both lie past the end, so this leans on the default end handling.
        var tangent = Vector3.Normalize(Square.GetPointAtTime(t + 0.001f) - Square.GetPointAtTime(t - 0.001f));
        var rotation = Square.GetRotationAtTime(t);
        // Local Z is forward and local Y is up; a dot product above 0.999 means within about 2.6
        // degrees.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, rotation), tangent) > 0.999f);
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, rotation), Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void RepeatedControlPointsAreMergedAndTooFewAreRefused()
    {
        // The start is doubled and the last point closes the loop by repeating it; merged, these
        // leave the same four corners.
        var withRepeats = new VertexPath(new[]
        {
            new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10),
            new Vector3(0, 0, 10), new Vector3(0, 0, 0),
        });
        Assert.Equal(Square.Length, withRepeats.Length, 3);
        // The two equal points merge into one, which is too few for a path.
        Assert.Throws<ArgumentException>(() => new VertexPath(new[] { Vector3.One, Vector3.One }));
    }
}
