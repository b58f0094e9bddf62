using System.CommandLine;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// One way of running skyhub: the options it needs (the first names it), the others it takes, and what it
/// does. A mode that runs alone is a command of its own, refused beside another such command.
/// </summary>
public sealed record ModeSyntax(RunMode Mode, bool Alone, Option[] Needs, Option[] Takes, string Summary)
{
    /// <summary>How the mode is named in a message: its command, or the options that make it.</summary>
    public string Lead => Alone ? Needs[0].Name : string.Join(' ', Needs.Select(o => o.Name));

    public bool Accepts(Option option) => Needs.Contains(option) || Takes.Contains(option);
}
