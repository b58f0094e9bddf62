using System.Numerics;
using Raylib_cs;
using MeshShape = Skyhub.Platform.Looks.MeshShape;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The meshes of the primitive shapes and their batches: callers add scene-space placements with a
/// colour, and one flush draws every mesh in one call, solid ones first, see-through ones after.
/// </summary>
public sealed class ShapeLibrary : IDisposable
{
    private const int ShapeCount = (int)MeshShape.Quad + 1;
    private readonly Mesh[] meshes = new Mesh[ShapeCount];
    private readonly Matrix4x4[] bases = new Matrix4x4[ShapeCount];
    private readonly InstanceBatch[] solid = new InstanceBatch[ShapeCount];
    private readonly InstanceBatch[] seeThrough = new InstanceBatch[ShapeCount];
    private readonly LitShader shader;
    private readonly Material material;

    public ShapeLibrary(LitShader shader)
    {
        this.shader = shader;
        meshes[(int)MeshShape.Cube] = GenMeshCube(1, 1, 1);
        meshes[(int)MeshShape.Sphere] = ShapeGeometry.Sphere(7, 10).Upload();
        meshes[(int)MeshShape.Cylinder] = ShapeGeometry.Cylinder(10).Upload();
        meshes[(int)MeshShape.Cone] = ShapeGeometry.Cone(10).Upload();
        meshes[(int)MeshShape.Quad] = GenMeshPlane(1, 1, 1, 1);
        for (int i = 0; i < ShapeCount; i++)
        {
            bases[i] = Centring((MeshShape)i);
            solid[i] = new InstanceBatch();
            seeThrough[i] = new InstanceBatch();
        }
        var m = LoadMaterialDefault();
        m.Shader = shader.Shader;
        material = m;
    }

    /// <summary>What centres raylib's mesh of a shape on its origin: its cylinder and cone stand on y = 0.</summary>
    public static Matrix4x4 Centring(MeshShape shape) =>
        shape is MeshShape.Cylinder or MeshShape.Cone ? Matrix4x4.CreateTranslation(0, -0.5f, 0) : Matrix4x4.Identity;

    /// <summary>Queues a primitive placed by a scene-space transform.</summary>
    public void Add(MeshShape shape, in Matrix4x4 sceneTransform, Vector4 color, float glow = 0f)
    {
        if (color.W <= 0.004f) return;
        int i = (int)shape;
        var placed = WorldMirror.Matrix(bases[i] * sceneTransform);
        var batch = color.W < 0.999f ? seeThrough[i] : solid[i];
        batch.Add(LitShader.Pack(placed, color, glow));
    }

    public void FlushSolid()
    {
        for (int i = 0; i < ShapeCount; i++) solid[i].Draw(meshes[i], material);
    }

    public void FlushSeeThrough()
    {
        for (int i = 0; i < ShapeCount; i++) seeThrough[i].Draw(meshes[i], material);
    }

    public LitShader Shader => shader;

    public void Dispose()
    {
        // The material is left alone: unloading it would also unload the shader LitShader owns.
        for (int i = 0; i < ShapeCount; i++) UnloadMesh(meshes[i]);
    }
}
