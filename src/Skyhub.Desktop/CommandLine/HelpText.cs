using System.CommandLine;
using System.Text;

namespace Skyhub.Desktop.CommandLine;

/// <summary>What --help prints, made from the options and modes themselves.</summary>
public static class HelpText
{
    public static string Write()
    {
        var text = new StringBuilder();
        text.Append(CommandLineSyntax.Title).Append("\n\nUsage:\n");
        foreach (var mode in CommandLineSyntax.Modes)
            text.Append("  ").Append(Synopsis(mode)).Append("\n      ").Append(mode.Summary).Append('\n');

        text.Append("\nOptions (a value may also follow an equals sign, as in --seed=7):\n");
        var names = CommandLineSyntax.All.Select(Names).ToList();
        int width = names.Max(n => n.Length) + 2;
        for (int i = 0; i < names.Count; i++)
            text.Append("  ").Append(names[i].PadRight(width)).Append(CommandLineSyntax.All[i].Description).Append('\n');

        text.Append("\nExit status:\n");
        foreach (var (code, meaning) in CommandLineSyntax.ExitCodes)
            text.Append("  ").Append(code).Append("  ").Append(meaning).Append('\n');
        return text.ToString();
    }

    /// <summary>The mode as typed: what it needs as is, what it takes in brackets.</summary>
    public static string Synopsis(ModeSyntax mode) =>
        string.Join(' ', mode.Needs.Select(Spelled).Prepend("skyhub").Concat(mode.Takes.Select(o => $"[{Spelled(o)}]")));

    /// <summary>The option with its value's name, as a command line holds it.</summary>
    public static string Spelled(Option option) => option.HelpName == null ? option.Name : $"{option.Name} {option.HelpName}";

    /// <summary>The short name first, as GNU tools list them, and long names lined up below each other.</summary>
    private static string Names(Option option) =>
        option.Aliases.Count > 0 ? $"{string.Join(", ", option.Aliases)}, {Spelled(option)}" : $"    {Spelled(option)}";
}
