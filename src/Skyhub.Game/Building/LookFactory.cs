using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>Small pieces of looks: a shaped, coloured part, under a parent or at the top of the scene.</summary>
public static class LookFactory
{
    public static MeshRenderer Part(Scene scene, string name, Transform? parent, MeshShape shape,
        Vector3 localPosition, Vector3 localScale, Material material)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = localScale;
        var look = obj.AddComponent<MeshRenderer>();
        look.Shape = shape;
        look.SharedMaterial = material;
        return look;
    }
}
