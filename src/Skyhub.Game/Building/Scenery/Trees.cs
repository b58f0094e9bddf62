/*
 * Builds one plant from a few primitive shapes, with sizes and offsets scaled by the height so
 * proportions hold at any size. Nothing is random, so variety has to come from the caller's
 * heights and kinds.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>Low-poly trees: a round one of two crowns, a pine of stacked cones, and a bush.</summary>
public static class Trees
{
    public enum Kind { Round, Pine, Bush }

    public static void Add(Kit kit, Transform parent, Vector3 foot, float height, Kind kind)
    {
        var c = kit.Colors;
        switch (kind)
        {
            case Kind.Round:
                kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height * 0.22f, 0f), new Vector3(height * 0.12f, height * 0.44f, height * 0.12f), c.Trunk);
                kit.Part(parent, MeshShape.Sphere, foot + new Vector3(0f, height * 0.62f, 0f), new Vector3(height * 0.7f, height * 0.62f, height * 0.7f), c.Leaf);
                // The smaller crown sits off centre to break the outline, and its top reaches 1.04
                // times the height.
                kit.Part(parent, MeshShape.Sphere, foot + new Vector3(height * 0.12f, height * 0.86f, -height * 0.08f), new Vector3(height * 0.42f, height * 0.36f, height * 0.42f), c.Leaf);
                break;
            case Kind.Pine:
                kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height * 0.12f, 0f), new Vector3(height * 0.1f, height * 0.24f, height * 0.1f), c.Trunk);
                // The cones overlap: this one spans 0.17 to 0.67 of the height and the next 0.51
                // to 0.97, leaving no gap.
                kit.Part(parent, MeshShape.Cone, foot + new Vector3(0f, height * 0.42f, 0f), new Vector3(height * 0.56f, height * 0.5f, height * 0.56f), c.LeafDeep);
                kit.Part(parent, MeshShape.Cone, foot + new Vector3(0f, height * 0.74f, 0f), new Vector3(height * 0.4f, height * 0.46f, height * 0.4f), c.LeafDeep);
                break;
            // Bush lands here, as would a new kind without its own case. At height 20 it is 26
            // wide and dips 1 below the foot.
            default:
                kit.Part(parent, MeshShape.Sphere, foot + new Vector3(0f, height * 0.4f, 0f), new Vector3(height * 1.3f, height * 0.9f, height * 1.1f), c.Leaf);
                break;
        }
    }
}
