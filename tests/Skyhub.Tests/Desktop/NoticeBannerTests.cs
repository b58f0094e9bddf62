/*
 * Checks word wrapping with a measure of one unit per character: at width 9 "one two" (7) fits,
 * but "three four" (10) is broken in two.
 */
using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public class NoticeBannerTests
{
    [Theory]
    [InlineData("one two three four", 9, new[] { "one two", "three", "four" })]
    [InlineData("short", 9, new[] { "short" })]
    [InlineData("averyveryverylongword fits", 9, new[] { "averyveryverylongword", "fits" })]
    [InlineData("  spaced   out  ", 20, new[] { "spaced out" })]
    public void LinesBreakAtBlanksAndALongWordKeepsItsOwnLine(string text, float width, string[] lines) =>
        Assert.Equal(lines, NoticeBanner.Wrap(text, s => s.Length, width));
}
