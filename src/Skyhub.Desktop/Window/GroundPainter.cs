using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The grass: one sheet under the whole scene that follows the camera, so it never ends in view,
/// painted by its shader from the world position. Patches of lighter and deeper green, mowing bands
/// along the runways and a fine grain keep wide fields from reading flat.
/// </summary>
public sealed class GroundPainter : IDisposable
{
    /// <summary>The sheet lies a little under y = 0, so the scene's own surfaces sit on it.</summary>
    public const float Height = -0.2f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec4 fragLight;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragLight = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragLight;
        out vec4 finalColor;
        uniform vec3 grassLight;
        uniform vec3 grassDeep;
        """ + ShaderChunks.Lighting + """
        // Integer hashing stays exact however far down the airport the camera goes.
        float hash(ivec2 cell)
        {
            uint h = uint(cell.x) * 1597334677u ^ uint(cell.y) * 3812015801u;
            h = (h ^ (h >> 16)) * 2246822519u;
            return float(h ^ (h >> 13)) / 4294967295.0;
        }

        float noise(vec2 p)
        {
            ivec2 i = ivec2(floor(p));
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + ivec2(1, 0)), u.x), mix(hash(i + ivec2(0, 1)), hash(i + ivec2(1, 1)), u.x), u.y);
        }

        void main()
        {
            vec2 p = fragPosition.xz;
            float patches = noise(p / 170.0) * 0.65 + noise(p / 47.0) * 0.35;
            vec3 grass = mix(grassDeep, grassLight, smoothstep(0.2, 0.8, patches));
            // Mowing bands run along the runways, which lie along x.
            float band = smoothstep(0.46, 0.54, abs(fract(p.y / 52.0) - 0.5) * 2.0);
            grass *= 0.965 + 0.05 * band;
            grass *= 0.96 + 0.07 * noise(p / 3.1);
            vec3 lit = shade(grass, vec3(0.0, 1.0, 0.0), fragLight);
            finalColor = vec4(haze(lit, fragPosition), 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly Material material;
    private readonly Mesh mesh;
    private readonly LightingUniforms lighting;

    public GroundPainter()
    {
        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        SetShaderValue(shader, GetShaderLocation(shader, "grassLight"), Colors.GrassLight, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "grassDeep"), Colors.GrassDeep, ShaderUniformDataType.Vec3);
        lighting = new LightingUniforms(shader);
        var m = LoadMaterialDefault();
        m.Shader = shader;
        material = m;
        mesh = GenMeshPlane(1, 1, 1, 1);
    }

    /// <summary>Draws the sheet around a raylib-space point; call inside the camera's 3D mode.</summary>
    public void Draw(in SceneLight light, Vector3 around, float size)
    {
        lighting.Set(light);
        // raylib wants its own layout: translation in the last column.
        var place = Matrix4x4.Transpose(Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(around.X, Height, around.Z));
        DrawMesh(mesh, material, place);
    }

    public void Dispose()
    {
        UnloadMesh(mesh);
        UnloadShader(shader);
    }
}
