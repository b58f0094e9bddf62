using System.Numerics;
using Raylib_cs;
using MeshShape = Skyhub.Platform.Looks.MeshShape;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The sun's depth map and what casts into it. Solid shapes are queued through the frame like the lit
/// ones, drawn once from the sun with a shader that writes depth only, and the lit shaders then read the
/// map on <see cref="LightingUniforms.ShadowSlot"/>. The caster meshes are coarser than the shown ones:
/// soft shadows hide the difference.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int Size = 512;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
        """ + ShaderChunks.UnpackInstance + """
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // Flat quads cast nothing worth a shadow: markings and decals lie on the ground.
    private const int CasterKinds = (int)MeshShape.Quad;
    private readonly Mesh[] meshes = new Mesh[CasterKinds];
    private readonly Matrix4x4[] bases = new Matrix4x4[CasterKinds];
    private readonly InstanceBatch[] batches = new InstanceBatch[CasterKinds];
    private readonly Shader shader;
    private readonly Material material;
    private readonly uint framebuffer;
    private readonly uint depthTexture;

    public unsafe ShadowMap()
    {
        meshes[(int)MeshShape.Cube] = GenMeshCube(1, 1, 1);
        meshes[(int)MeshShape.Sphere] = ShapeGeometry.Sphere(5, 8).Upload();
        meshes[(int)MeshShape.Cylinder] = ShapeGeometry.Cylinder(8).Upload();
        meshes[(int)MeshShape.Cone] = ShapeGeometry.Cone(8).Upload();
        for (int i = 0; i < CasterKinds; i++)
        {
            bases[i] = ShapeLibrary.Centring((MeshShape)i);
            batches[i] = new InstanceBatch();
        }

        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        var m = LoadMaterialDefault();
        m.Shader = shader;
        material = m;

        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
    }

    public void Add(MeshShape shape, in Matrix4x4 sceneTransform)
    {
        int i = (int)shape;
        if (i >= CasterKinds) return;
        batches[i].Add(LitShader.Pack(WorldMirror.Matrix(bases[i] * sceneTransform), Vector4.One, 0f));
    }

    /// <summary>Draws the queued casters from the sun; call outside any 3D mode, before the camera's pass.</summary>
    public void Render(in SunView sun)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(sun.Projection);
        Rlgl.SetMatrixModelView(sun.View);
        // Back faces into the map: lit faces then never shade themselves.
        Rlgl.SetCullFace(0);
        for (int i = 0; i < CasterKinds; i++) batches[i].Draw(meshes[i], material);
        Rlgl.SetCullFace(1);
        Rlgl.DisableFramebuffer();
        // rlgl's own framebuffer size stays at the first window's; the render size follows every resize.
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.DisableDepthTest();
    }

    /// <summary>Puts the map on its texture slot for the lit passes that follow.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(LightingUniforms.ShadowSlot);
        Rlgl.EnableTexture(depthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Unbind()
    {
        Rlgl.ActiveTextureSlot(LightingUniforms.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        for (int i = 0; i < CasterKinds; i++) UnloadMesh(meshes[i]);
        Rlgl.UnloadFramebuffer(framebuffer); // and the depth texture attached to it
        UnloadShader(shader);
    }
}
