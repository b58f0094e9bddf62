/*
 * Feeds the shared lighting code of one shader in two steps: the constructor finds the uniform
 * locations and writes the colours that stay fixed, then Set writes the values of the current
 * light. GroundPainter and LitShader each keep an instance for their own shader.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>The uniforms of <see cref="ShaderChunks.Lighting"/> in one shader, looked up once.</summary>
public readonly struct LightingUniforms
{
    /// <summary>Texture slot of the sun's depth map; slot 0 is raylib's own.</summary>
    public const int ShadowSlot = 1;

    private readonly Shader shader;
    private readonly int sunDirection, sunColor, viewPosition, lightViewProjection, shadowMap, shadowTexel;

    public LightingUniforms(Shader shader)
    {
        this.shader = shader;
        // Locations belong to this shader alone. A name the shader lacks, or that its compiler
        // dropped as unused, gives -1, and writing to that has no effect.
        sunDirection = GetShaderLocation(shader, "sunDirection");
        sunColor = GetShaderLocation(shader, "sunColor");
        viewPosition = GetShaderLocation(shader, "viewPosition");
        lightViewProjection = GetShaderLocation(shader, "lightVP");
        shadowMap = GetShaderLocation(shader, "shadowMap");
        shadowTexel = GetShaderLocation(shader, "shadowTexel");
        // A uniform keeps its value in the shader, so these are written once.
        SetShaderValue(shader, GetShaderLocation(shader, "skyAmbient"), Colors.SkyAmbient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "groundAmbient"), Colors.GroundAmbient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "fogColor"), Colors.Fog, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "fogRange"), Colors.FogRange, ShaderUniformDataType.Vec3);
    }

    public void Set(in SceneLight light)
    {
        SetShaderValue(shader, sunDirection, light.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, sunColor, light.SunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPosition, light.ViewPosition, ShaderUniformDataType.Vec3);
        SetShaderValueMatrix(shader, lightViewProjection, light.Sun.ViewProjection);
        // A sampler uniform takes the slot number, not a texture id; the depth map has to be bound
        // to that slot when the draw happens.
        SetShaderValue(shader, shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        SetShaderValue(shader, shadowTexel, new Vector2(light.ShadowTexel), ShaderUniformDataType.Vec2);
    }
}
