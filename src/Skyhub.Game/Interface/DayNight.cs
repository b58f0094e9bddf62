using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Interface;

/// <summary>Settings for a turning sun and sky. Nothing reads them and it does nothing by itself.</summary>
public sealed partial class DayNight : Behaviour
{
    public float RotateSpeed;
    public float rotateTime;
    public bool rotate = true;
    public Quaternion startRotation = Quaternion.Identity;
    public Material? SkyMat;
    public Light? light;
}
