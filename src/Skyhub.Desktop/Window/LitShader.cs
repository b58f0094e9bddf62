using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Scene objects drawn instanced and lit by <see cref="ShaderChunks.Lighting"/>. Each instance carries its
/// colour in the unused bottom row of its transform (<see cref="ShaderChunks.UnpackInstance"/>), so one
/// draw call covers every colour of a mesh.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragGlow;
        out vec4 fragLight;
        void main()
        {
        """ + ShaderChunks.UnpackInstance + """
            fragColor = color;
            fragGlow = glow;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Good enough for the boxes and round parts we scale; an inverse per vertex costs the software renderer dearly.
            fragNormal = mat3(model) * vertexNormal;
            fragLight = lightVP * world;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragGlow;
        in vec4 fragLight;
        out vec4 finalColor;
        """ + ShaderChunks.Lighting + """
        void main()
        {
            vec3 lit = shade(fragColor.rgb, normalize(fragNormal), fragLight);
            lit = mix(lit, fragColor.rgb * 1.2 + vec3(0.12), fragGlow);
            finalColor = vec4(haze(lit, fragPosition), fragColor.a);
        }
        """;

    public readonly Shader Shader;
    private readonly LightingUniforms lighting;

    public unsafe LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        lighting = new LightingUniforms(Shader);
    }

    public void SetLight(in SceneLight light) => lighting.Set(light);

    /// <summary>A raylib-space transform (System.Numerics layout) as the instance matrix the shader reads.</summary>
    public static Matrix4x4 Pack(in Matrix4x4 raylibSpace, Vector4 color, float glow)
    {
        // raylib reads matrices column-major: hand it the transpose, whose bottom row is free.
        var m = Matrix4x4.Transpose(raylibSpace);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        m.M44 = MathF.Round(Math.Clamp(glow, 0f, 1f) * 255f) * 256f + MathF.Round(Math.Clamp(color.W, 0f, 1f) * 255f);
        return m;
    }

    public void Dispose() => UnloadShader(Shader);
}
