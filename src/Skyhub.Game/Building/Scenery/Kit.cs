using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>Shaped, coloured parts placed by their centre and size under a parent, for the scenery's builders.</summary>
public readonly struct Kit
{
    public readonly Scene Scene;
    public readonly SceneryPalette Colors;

    public Kit(Scene scene, SceneryPalette colors)
    {
        Scene = scene;
        Colors = colors;
    }

    public Transform Group(string name, Transform? parent, Vector3 position)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Transform;
    }

    public Transform Box(Transform parent, Vector3 centre, Vector3 size, Material material) =>
        Part(parent, MeshShape.Cube, centre, size, material);

    /// <summary>A box resting on y = 0 of its parent: <paramref name="foot"/> is the centre of its base.</summary>
    public Transform Block(Transform parent, Vector3 foot, Vector3 size, Material material) =>
        Part(parent, MeshShape.Cube, foot + new Vector3(0f, size.Y / 2f, 0f), size, material);

    public Transform Part(Transform parent, MeshShape shape, Vector3 centre, Vector3 size, Material material) =>
        LookFactory.Part(Scene, shape.ToString(), parent, shape, centre, size, material).Transform;

    /// <summary>A part turned about the vertical axis.</summary>
    public Transform Turned(Transform parent, MeshShape shape, Vector3 centre, Vector3 size, float degrees, Material material)
    {
        var t = Part(parent, shape, centre, size, material);
        t.LocalRotation = Rotations.Yaw(degrees);
        return t;
    }

    /// <summary>A composed model, turned about the vertical axis.</summary>
    public Transform Model(Transform parent, Model model, Vector3 centre, Vector3 size, float degrees, Material material)
    {
        var look = LookFactory.Part(Scene, model.Name, parent, MeshShape.Cube, centre, size, material);
        look.Model = model;
        look.Transform.LocalRotation = Rotations.Yaw(degrees);
        return look.Transform;
    }

    /// <summary>A cylinder lying along x or z, like a pipe or a tank on its side.</summary>
    public Transform Lying(Transform parent, Vector3 centre, float diameter, float length, bool alongX, Material material)
    {
        var t = Part(parent, MeshShape.Cylinder, centre, new Vector3(diameter, length, diameter), material);
        t.LocalRotation = alongX
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)
            : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return t;
    }
}
