using System.Numerics;

namespace Skyhub.Desktop.Window;

/// <summary>How a frame is lit: the sun's direction and colour, its view for shadows, and the camera for haze.</summary>
public readonly struct SceneLight
{
    /// <summary>Where sunlight travels, in raylib space.</summary>
    public readonly Vector3 SunDirection;
    public readonly Vector3 SunColor;
    public readonly SunView Sun;
    public readonly Vector3 ViewPosition;
    public readonly float ShadowTexel;

    public SceneLight(Vector3 sunDirection, Vector3 sunColor, SunView sun, Vector3 viewPosition, float shadowTexel)
    {
        SunDirection = sunDirection;
        SunColor = sunColor;
        Sun = sun;
        ViewPosition = viewPosition;
        ShadowTexel = shadowTexel;
    }
}
