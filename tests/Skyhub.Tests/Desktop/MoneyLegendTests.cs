/*
 * Checks which shown texts get a legend for their magnitude letter. LetterOf takes a text as
 * drawn, in either currency position and with either decimal sign, and finds the letter right
 * after the figure. Case matters, as q and Q are different entries, and words such as "Millionen"
 * or notations other than Standard give none.
 */
using Skyhub.Desktop.Window;
using Skyhub.Game.Settings;

namespace Skyhub.Tests.Desktop;

public sealed class MoneyLegendTests
{
    [Theory]
    [InlineData("$1.23K", Notation.Standard, "K")]
    [InlineData("$1.00q", Notation.Standard, "q")]
    [InlineData("$1.00Q", Notation.Standard, "Q")]
    [InlineData("+$4.00s/min", Notation.Standard, "s")]
    [InlineData("+$4.00S", Notation.Standard, "S")]
    [InlineData("$2.50 O", Notation.Standard, "O")]
    [InlineData("$999.50", Notation.Standard, null)]
    [InlineData("$NaN", Notation.Standard, null)]
    [InlineData("LEVEL UP", Notation.Standard, null)]
    [InlineData("Stage 3: Locked", Notation.Standard, null)]
    [InlineData("$1.23 thousand", Notation.Names, null)]
    [InlineData("$1.23K", Notation.Scientific, null)]
    [InlineData("1,23K $", Notation.Standard, "K")]
    [InlineData("+4,00s $/Min.", Notation.Standard, "s")]
    [InlineData("$ 2,50 O", Notation.Standard, "O")]
    [InlineData("+$ 4,00B/min", Notation.Standard, "B")]
    [InlineData("999,50 $", Notation.Standard, null)]
    [InlineData("$1.00 Millionen", Notation.Standard, null)]
    public void TheLegendExplainsTheLetterAfterAMoneyTextsFigure(string shown, Notation notation, string? letter)
    {
        // The result is an index into StandardLetters, negative when there is nothing to explain.
        int i = MoneyLegend.LetterOf(shown, notation);
        Assert.Equal(letter, i < 0 ? null : Skyhub.Game.MoneyFormat.StandardLetters[i].Letter);
    }
}
