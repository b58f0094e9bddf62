using Skyhub.Game.Settings;
using Skyhub.Game.Texts;

namespace Skyhub.Game;

/// <summary>The interface's small texts around a figure, each the string table's pattern filled.</summary>
public static class UiTexts
{
    /// <summary>An amount of money, with its "$" where the language puts it.</summary>
    public static string Money(float money, Notation notation) =>
        TextPattern.Fill(StringTable.Get("Money"), "amount", MoneyFormat.Text(money, notation));

    /// <summary>Money gained, "+$1.50".</summary>
    public static string Gain(float money, Notation notation) =>
        TextPattern.Fill(StringTable.Get("Money.Gain"), "amount", MoneyFormat.Text(money, notation));

    public static string Level(int level) =>
        TextPattern.Fill(StringTable.Get("Panel.Level"), "level", level.ToString(StringTable.Current.Culture));

    public static string Percent(string value) => TextPattern.Fill(StringTable.Get("Panel.Percent"), "value", value);

    public static string PlusPercent(string value) => TextPattern.Fill(StringTable.Get("Panel.PlusPercent"), "value", value);
}
