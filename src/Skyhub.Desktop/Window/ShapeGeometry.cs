using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The round primitives as indexed meshes, so a vertex shared by neighbouring triangles is lit once:
/// the software renderer shades every vertex it is given, and raylib's own round meshes repeat each
/// vertex per triangle and cut cylinders and cones into eight bands where one does. Sizes and placing
/// are raylib's: a sphere of radius 0.5 round the origin, a cylinder and a cone of radius 0.5 standing
/// from y = 0 to 1. Triangles wind counter-clockwise seen from outside.
/// </summary>
public sealed class ShapeGeometry
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<ushort> Indices = new();

    private const float Radius = 0.5f;

    /// <summary>Rings of latitude from pole to pole, slices of longitude round the axis; smooth all over.</summary>
    public static ShapeGeometry Sphere(int rings, int slices)
    {
        var g = new ShapeGeometry();
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float phi = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                g.Vertex(n * Radius, n);
            }
        }
        int row = slices + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * row + s, b = a + row, d = a + 1, c = b + 1;
                // The triangles at the poles would have no area.
                if (r > 0) g.Triangle(a, d, b);
                if (r < rings - 1) g.Triangle(d, c, b);
            }
        return g;
    }

    /// <summary>A smooth side in one band, and two flat caps.</summary>
    public static ShapeGeometry Cylinder(int slices)
    {
        var g = new ShapeGeometry();
        for (int s = 0; s <= slices; s++)
        {
            var n = Round(s, slices);
            g.Vertex(n * Radius, n);
            g.Vertex(n * Radius + Vector3.UnitY, n);
        }
        for (int s = 0; s < slices; s++)
        {
            int bottom = 2 * s, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            g.Triangle(bottom, top, nextTop);
            g.Triangle(bottom, nextTop, nextBottom);
        }
        g.Cap(slices, 1f, Vector3.UnitY);
        g.Cap(slices, 0f, -Vector3.UnitY);
        return g;
    }

    /// <summary>A smooth side up to the tip, which has a vertex per slice so each face leans its own way, and a flat base.</summary>
    public static ShapeGeometry Cone(int slices)
    {
        var g = new ShapeGeometry();
        for (int s = 0; s <= slices; s++)
        {
            var round = Round(s, slices);
            g.Vertex(round * Radius, Lean(round));
            g.Vertex(Vector3.UnitY, Lean(Round(s + 0.5f, slices)));
        }
        for (int s = 0; s < slices; s++) g.Triangle(2 * s, 2 * s + 1, 2 * s + 2);
        g.Cap(slices, 0f, -Vector3.UnitY);
        return g;
    }

    /// <summary>Copies the geometry into a raylib mesh on the GPU; raylib frees it with <c>UnloadMesh</c>.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(Positions.Count, Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < Positions.Count; i++)
        {
            vertices[i] = Positions[i];
            normals[i] = Normals[i];
        }
        for (int i = 0; i < Indices.Count; i++) indices[i] = Indices[i];
        UploadMesh(ref mesh, false);
        return mesh;
    }

    // A disc at height y facing along normal: a centre and its own rim, so the cap's edge stays sharp.
    private void Cap(int slices, float y, Vector3 normal)
    {
        int centre = Positions.Count;
        Vertex(new Vector3(0f, y, 0f), normal);
        for (int s = 0; s <= slices; s++) Vertex(Round(s, slices) * Radius + new Vector3(0f, y, 0f), normal);
        // Going round by increasing angle is clockwise seen from above.
        for (int s = 0; s < slices; s++)
        {
            int rim = centre + 1 + s;
            if (normal.Y > 0) Triangle(centre, rim + 1, rim);
            else Triangle(centre, rim, rim + 1);
        }
    }

    private static Vector3 Round(float s, int slices)
    {
        float phi = 2f * MathF.PI * s / slices;
        return new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }

    // The cone's side leans in by its radius over its height of 1.
    private static Vector3 Lean(Vector3 round) => Vector3.Normalize(round + new Vector3(0f, Radius, 0f));

    private void Vertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
    }

    private void Triangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}
