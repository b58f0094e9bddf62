using Skyhub.Game;

namespace Skyhub.Tests.Game.Shared;

public sealed class TextPatternTests
{
    [Theory]
    [InlineData("${amount} / ${target}", "$12.40 / $42.00")]
    [InlineData("{target} after {amount}", "42.00 after 12.40")]    // a language may put the values in another order
    [InlineData("no values", "no values")]
    [InlineData("{amount}{amount}", "12.4012.40")]
    public void EachNamedValueTakesItsBracesPlace(string pattern, string expected) =>
        Assert.Equal(expected, TextPattern.Fill(pattern, "amount", "12.40", "target", "42.00"));

    [Theory]
    [InlineData("{count} of {needed}")]   // a value the caller does not give
    [InlineData("{count")]                // a brace left open
    public void APatternThatCannotBeFilledFailsAtOnce(string pattern) =>
        Assert.Throws<FormatException>(() => TextPattern.Fill(pattern, "count", "3"));
}
