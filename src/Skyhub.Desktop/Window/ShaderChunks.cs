namespace Skyhub.Desktop.Window;

/// <summary>GLSL shared by the window's shaders, so objects and the ground are lit and hazed alike.</summary>
public static class ShaderChunks
{
    /// <summary>
    /// Reads an instance transform whose unused bottom row carries the colour: red, green, blue, and
    /// glow × 256 + alpha (in 0..255 steps) in the corner. Declares <c>model</c>, <c>color</c>, <c>glow</c>.
    /// </summary>
    public const string UnpackInstance = """
        mat4 model = instanceTransform;
        float packedW = model[3][3];
        float glowSteps = floor(packedW / 256.0);
        vec4 color = vec4(model[0][3], model[1][3], model[2][3], (packedW - glowSteps * 256.0) / 255.0);
        float glow = glowSteps / 255.0;
        model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
        """;

    /// <summary>
    /// Sun with soft shadows from the sun's depth map, a sky-to-ground ambient so shade is cool and
    /// never black, and haze that grows with distance for depth.
    /// </summary>
    public const string Lighting = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        uniform sampler2D shadowMap;
        uniform vec2 shadowTexel;

        float sunlit(vec4 lightClip, float grazing)
        {
            vec3 c = lightClip.xyz / lightClip.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float reference = c.z - (0.0012 + 0.0025 * grazing);
            float seen = step(reference, texture(shadowMap, c.xy + vec2(-0.8, -0.3) * shadowTexel).r)
                + step(reference, texture(shadowMap, c.xy + vec2(0.3, -0.8) * shadowTexel).r)
                + step(reference, texture(shadowMap, c.xy + vec2(0.8, 0.3) * shadowTexel).r)
                + step(reference, texture(shadowMap, c.xy + vec2(-0.3, 0.8) * shadowTexel).r);
            return seen * 0.25;
        }

        vec3 shade(vec3 albedo, vec3 n, vec4 lightClip)
        {
            float diffuse = max(dot(n, -sunDirection), 0.0);
            float sun = diffuse > 0.0 ? sunlit(lightClip, 1.0 - diffuse) : 0.0;
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y);
            return albedo * (ambient + sunColor * (diffuse * sun));
        }

        vec3 haze(vec3 color, vec3 worldPosition)
        {
            float h = smoothstep(fogRange.x, fogRange.y, distance(worldPosition, viewPosition));
            return mix(color, fogColor, h * fogRange.z);
        }
        """;
}
