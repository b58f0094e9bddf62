using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// One directional light, a sky/ground ambient and distance haze, drawn instanced. Each instance carries
/// its colour in the unused bottom row of its transform: red, green, blue, and glow × 256 + alpha (in
/// 0..255 steps) in the corner, so one draw call covers every colour of a mesh.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragGlow;
        void main()
        {
            mat4 model = instanceTransform;
            float packedW = model[3][3];
            float glow = floor(packedW / 256.0);
            fragColor = vec4(model[0][3], model[1][3], model[2][3], (packedW - glow * 256.0) / 255.0);
            fragGlow = glow / 255.0;
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Good enough for the boxes and round parts we scale; an inverse per vertex costs the software renderer dearly.
            fragNormal = mat3(model) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragGlow;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 lit = fragColor.rgb * (0.42 + 0.2 * sky + 0.5 * diffuse);
            lit = mix(lit, fragColor.rgb * 1.2 + vec3(0.12), fragGlow);
            float haze = smoothstep(fogRange.x, fogRange.y, distance(fragPosition, viewPosition));
            finalColor = vec4(mix(lit, fogColor, haze * 0.85), fragColor.a);
        }
        """;

    public readonly Shader Shader;
    private readonly int viewPositionLoc;
    private readonly int fogRangeLoc;

    public unsafe LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        viewPositionLoc = GetShaderLocation(Shader, "viewPosition");
        fogRangeLoc = GetShaderLocation(Shader, "fogRange");
        // Sun from high up, behind the camera's left shoulder (scene space), mirrored like the scene.
        var light = Vector3.Normalize(WorldMirror.Point(new Vector3(0.35f, -1f, 0.45f)));
        SetShaderValue(Shader, GetShaderLocation(Shader, "lightDirection"), light, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, GetShaderLocation(Shader, "fogColor"), Colors.Fog, ShaderUniformDataType.Vec3);
    }

    public void SetView(Vector3 raylibCameraPosition, float far)
    {
        SetShaderValue(Shader, viewPositionLoc, raylibCameraPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogRangeLoc, new Vector2(far * 0.45f, far), ShaderUniformDataType.Vec2);
    }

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
