/*
 * Checks the order in which a model part's matrix applies scale, rotation and position, by
 * following one point through it.
 */
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Platform;

public class ModelPartTests
{
    // Where the top of a shape standing along y (0, 0.5, 0) lands: scaled first, then turned, then moved.
    [Theory]
    [InlineData(1, 2, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0)]
    [InlineData(1, 1, 1, 90, 0, 0, 0, 0, 0, 0, 0, 0.5f)]
    [InlineData(1, 2, 1, 90, 0, 0, 0, 0, 0, 0, 0, 1)]
    [InlineData(1, 1, 1, 0, 0, 90, 0, 0, 0, -0.5f, 0, 0)]
    [InlineData(1, 1, 1, 90, 90, 0, 3, 0, 0, 3.5f, 0, 0)]
    public void APartIsScaledThenTurnedThenMoved(float sx, float sy, float sz, float dx, float dy, float dz,
        float px, float py, float pz, float ex, float ey, float ez)
    {
        // In the last case the pitch takes (0, 0.5, 0) to (0, 0, 0.5), the yaw takes that to (0.5,
        // 0, 0) and the move makes x 3.5. With the yaw first, x would end at 3.
        var part = ModelPart.Fixed(MeshShape.Cylinder, new(sx, sy, sz), new(px, py, pz), Color.White, new(dx, dy, dz));
        var top = Vector3.Transform(new Vector3(0, 0.5f, 0), part.Local);
        Assert.Equal(ex, top.X, 4);
        Assert.Equal(ey, top.Y, 4);
        Assert.Equal(ez, top.Z, 4);
    }
}
