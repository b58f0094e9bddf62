using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

public class SpatialNavigationTests
{
    // A screen's worth of controls, canvas pixels with y up:
    //
    //   0 AIRPORT                         1 LEVEL UP
    //                                   2 UPGRADE
    //
    //   3 STATS
    //   4 GEAR    6 wide hint, a little lower than STATS
    //                                      5 CORNER
    private static readonly (Vector2 Min, Vector2 Size)[] Screen =
    {
        (new(10, 1800), new(200, 100)),    // 0
        (new(870, 1800), new(200, 100)),   // 1
        (new(820, 1300), new(200, 100)),   // 2
        (new(20, 300), new(140, 100)),     // 3
        (new(20, 150), new(140, 140)),     // 4
        (new(900, 100), new(160, 100)),    // 5
        (new(200, 240), new(600, 100)),    // 6
    };

    [Theory]
    [InlineData(0, FocusDirection.Right, 1)]   // level with it, though UPGRADE is nearer
    [InlineData(1, FocusDirection.Left, 0)]
    [InlineData(1, FocusDirection.Down, 2)]    // in its column
    [InlineData(2, FocusDirection.Up, 1)]
    [InlineData(0, FocusDirection.Down, 3)]    // the nearest of its column, not the ones past it
    [InlineData(3, FocusDirection.Down, 4)]
    [InlineData(4, FocusDirection.Up, 3)]
    [InlineData(2, FocusDirection.Left, 0)]    // off to the side, the one nearer its line
    [InlineData(3, FocusDirection.Right, 6)]   // overlapping its band by a little is level
    [InlineData(5, FocusDirection.Left, 4)]    // level beats nearer but off to the side
    [InlineData(6, FocusDirection.Right, 5)]
    [InlineData(4, FocusDirection.Down, 5)]    // lower, though far to the side
    [InlineData(0, FocusDirection.Up, 0)]      // nothing that way keeps the ring
    [InlineData(0, FocusDirection.Left, 0)]
    [InlineData(1, FocusDirection.Right, 1)]
    [InlineData(5, FocusDirection.Down, 5)]
    public void EachWayPicksTheControlAPlayerLooksFor(int from, FocusDirection way, int expected) =>
        Assert.Equal(expected, SpatialNavigation.Nearest(Screen, from, way));

    public static TheoryData<Vector2, Vector2, FocusDirection, bool> Overlaps => new()
    {
        { new(80, 80), new(300, 140), FocusDirection.Right, false },   // a frame round it reaches further but starts before it
        { new(80, 80), new(300, 140), FocusDirection.Up, false },
        { new(180, 100), new(100, 100), FocusDirection.Right, true },  // a neighbour overlapping it lies that way
        { new(180, 100), new(100, 100), FocusDirection.Left, false },
        { new(300, 200), new(-100, -100), FocusDirection.Right, true }, // mirrored by a negative scale: read by its corners
        { new(300, 200), new(-100, -100), FocusDirection.Left, false },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void OnlyAControlPastBothEdgesLiesThatWay(Vector2 min, Vector2 size, FocusDirection way, bool goes)
    {
        var rects = new (Vector2, Vector2)[] { (new(100, 100), new(100, 100)), (min, size) };
        Assert.Equal(goes ? 1 : 0, SpatialNavigation.Nearest(rects, 0, way));
    }
}
