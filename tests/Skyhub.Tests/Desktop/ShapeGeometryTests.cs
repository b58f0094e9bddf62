using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public class ShapeGeometryTests
{
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "sphere", 7, 10 }, { "sphere", 5, 8 }, { "cylinder", 0, 10 }, { "cylinder", 0, 8 }, { "cone", 0, 10 }, { "cone", 0, 8 },
    };

    private static ShapeGeometry Make(string shape, int rings, int slices) => shape switch
    {
        "sphere" => ShapeGeometry.Sphere(rings, slices),
        "cylinder" => ShapeGeometry.Cylinder(slices),
        _ => ShapeGeometry.Cone(slices),
    };

    // Backface culling drops a triangle wound the wrong way, and a shadow pass that draws back faces
    // would then see through the shape: every face must point away from the shape's inside.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryFacePointsOutAndItsVertexNormalsAgree(string shape, int rings, int slices)
    {
        var g = Make(shape, rings, slices);
        var inside = shape == "sphere" ? Vector3.Zero : new Vector3(0f, 0.4f, 0f);
        Assert.Equal(0, g.Indices.Count % 3);
        for (int i = 0; i < g.Indices.Count; i += 3)
        {
            var (a, b, c) = (g.Positions[g.Indices[i]], g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-6f, $"{shape} triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - inside) > 0f, $"{shape} triangle {i / 3} faces in");
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(g.Normals[g.Indices[i + k]], face) > 0f, $"{shape} triangle {i / 3} vertex {k} lit from behind");
        }
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesKeepRaylibsSizeAndPlace(string shape, int rings, int slices)
    {
        var g = Make(shape, rings, slices);
        var min = g.Positions.Aggregate(Vector3.Min);
        var max = g.Positions.Aggregate(Vector3.Max);
        Assert.Equal(shape == "sphere" ? -0.5f : 0f, min.Y, 4);
        Assert.Equal(shape == "sphere" ? 0.5f : 1f, max.Y, 4);
        // A sphere of odd rings has no vertex on its equator, so its widest ring stays a little inside.
        Assert.InRange(max.X, 0.45f, 0.50001f);
        Assert.InRange(-min.X, 0.45f, 0.50001f);
    }

    [Fact]
    public void SharedVerticesAreIndexedOnce()
    {
        // raylib's sphere of the same rings and slices gives every triangle its own three vertices.
        var sphere = ShapeGeometry.Sphere(7, 10);
        Assert.Equal(8 * 11, sphere.Positions.Count);
        Assert.True(sphere.Indices.Count > 3 * sphere.Positions.Count);
    }
}
