/*
 * Writes the two completion scripts as text, working from Syntax.All and Syntax.Modes. Of sorts
 * each option by the kind of value it takes, and both writers turn that kind into shell code: Bash
 * groups options into the arms of one case statement, Zsh gives each option its own _arguments
 * line. Backup names are not known when the script is written, so both scripts run skyhub itself
 * to list them at completion time.
 */
using System.CommandLine;
using System.CommandLine.Completions;
using System.Text;
using Skyhub.Desktop.CommandLine;
using Syntax = Skyhub.Desktop.CommandLine.CommandLineSyntax;

namespace Skyhub.Tests.Desktop;

/// <summary>bash and zsh completion for skyhub, made from the options and modes the parser reads.</summary>
public static class ShellCompletions
{
    private enum Value { None, Number, File, Picture, Folder, Backup, Words }

    /// <summary>
    /// The order matters: options without a value go first, then those named here, then those that
    /// list their own words. Number is what remains, so a new option taking a path must be named
    /// here or it will be offered no files.
    /// </summary>
    private static Value Of(Option option) =>
        option.Arity.MaximumNumberOfValues == 0 ? Value.None
        : option == Syntax.DataDir || option == Syntax.Out ? Value.Folder
        : option == Syntax.Screenshot ? Value.Picture
        : option == Syntax.Restore ? Value.Backup
        : option == Syntax.Script || option == Syntax.Export || option == Syntax.Import || option == Syntax.Record || option == Syntax.Replay ? Value.File
        : Words(option).Count > 0 ? Value.Words
        : Value.Number;

    private static List<string> Words(Option option) => option.GetCompletions(CompletionContext.Empty).Select(c => c.Label).ToList();

    private static IEnumerable<string> Names(Option option) => option.Aliases.Append(option.Name);

    /// <summary>
    /// Joins the names into a bash case pattern, such as a|b for options a and b. Bash needs at
    /// least one option of each kind it asks for, as an arm with an empty pattern is a syntax
    /// error.
    /// </summary>
    private static string Names(Value kind) =>
        string.Join('|', Syntax.All.Where(o => Of(o) == kind).Select(o => o.Name));

    public static string Bash()
    {
        var sh = new StringBuilder();
        sh.Append("# bash completion for skyhub, made from its own definitions of its options\n\n");
        sh.Append("_skyhub()\n{\n");
        sh.Append("    local cur=${COMP_WORDS[COMP_CWORD]} prev=${COMP_WORDS[COMP_CWORD-1]} i folder=\n");
        sh.Append("    # bash splits --option=value at the equals sign into three words.\n");
        // For --option=ab the words are --option, = and ab, so prev is = and the option stands two
        // back. For --option= the current word is = itself, so it is emptied and prev is already
        // right.
        sh.Append("    if [[ $cur == = ]]; then\n        cur=\n    elif [[ $prev == = ]]; then\n        prev=${COMP_WORDS[COMP_CWORD-2]}\n    fi\n");
        sh.Append("    case $prev in\n");
        // mapfile makes one reply of each line, so a name with spaces stays whole, and the
        // filenames option has bash add a slash to folders and quote what needs it.
        sh.Append($"        {Names(Value.Folder)})\n            compopt -o filenames\n            mapfile -t COMPREPLY < <(compgen -d -- \"$cur\")\n            return ;;\n");
        sh.Append($"        {Names(Value.File)})\n            compopt -o filenames\n            mapfile -t COMPREPLY < <(compgen -f -- \"$cur\")\n            return ;;\n");
        // The -X filter drops every name that does not end in .png, folders too, so compgen -d
        // lists the folders separately and the player can still walk into them.
        sh.Append($"        {Names(Value.Picture)})\n            compopt -o filenames\n            mapfile -t COMPREPLY < <(compgen -d -- \"$cur\"; compgen -f -X '!*.[pP][nN][gG]' -- \"$cur\")\n            return ;;\n");
        // Each of these options has its own list of words, so they cannot share an arm as the
        // other kinds do.
        foreach (var option in Syntax.All.Where(o => Of(o) == Value.Words))
            sh.Append($"        {option.Name})\n            mapfile -t COMPREPLY < <(compgen -W '{string.Join(' ', Words(option))}' -- \"$cur\")\n            return ;;\n");
        sh.Append($"        {Names(Value.Backup)})\n");
        sh.Append($"            # The backups of the data folder this line names, else the player's.\n");
        sh.Append($"            for ((i = 1; i < COMP_CWORD; i++)); do\n");
        sh.Append($"                if [[ ${{COMP_WORDS[i]}} == {Syntax.DataDir.Name} ]]; then\n");
        // When the folder was given with an equals sign, the word after the option is =, and the
        // folder is one further on.
        sh.Append("                    folder=${COMP_WORDS[i+1]}\n                    [[ $folder == = ]] && folder=${COMP_WORDS[i+2]}\n                fi\n            done\n");
        // An empty folder adds no argument at all. Only the first word of each listed line is
        // kept, and errors are hidden so that a failed run offers nothing instead of printing over
        // the prompt.
        sh.Append($"            mapfile -t COMPREPLY < <(compgen -W \"$(skyhub {Syntax.Backups.Name} ${{folder:+{Syntax.DataDir.Name} \"$folder\"}} 2>/dev/null | cut -d' ' -f1)\" -- \"$cur\")\n");
        sh.Append("            return ;;\n");
        // Returning with no replies keeps the option names below from being offered where a number
        // belongs.
        sh.Append($"        {Names(Value.Number)})\n            return ;;\n");
        sh.Append("    esac\n");
        sh.Append($"    mapfile -t COMPREPLY < <(compgen -W '{string.Join(' ', Syntax.All.SelectMany(Names))}' -- \"$cur\")\n");
        sh.Append("}\n\ncomplete -F _skyhub skyhub\n");
        return sh.ToString();
    }

    public static string Zsh()
    {
        var sh = new StringBuilder();
        sh.Append("#compdef skyhub\n# zsh completion for skyhub, made from its own definitions of its options\n\n");
        sh.Append("_skyhub_backups() {\n");
        // _arguments fills opt_args before it calls this function. The key is spelled out here and
        // must match the name of Syntax.DataDir.
        sh.Append("  local -a names\n  local folder=${opt_args[--data-dir]}\n");
        // The (f) flag splits the output into lines, and %% * cuts each at its first space, as cut
        // does in the bash script.
        sh.Append($"  names=(${{${{(f)\"$(_call_program backups skyhub {Syntax.Backups.Name} ${{folder:+{Syntax.DataDir.Name} \"$folder\"}} 2>/dev/null)\"}}%% *}})\n");
        sh.Append("  _wanted backups expl backup compadd -a names\n}\n\n");
        sh.Append("_arguments -s -S \\\n");
        foreach (var option in Syntax.All)
        {
            var names = Names(option).ToList();
            // The braces stand outside the quotes, so zsh expands them into one specification for
            // each spelling.
            string spelled = names.Count == 1 ? option.Name : $"{{{string.Join(',', names)}}}";
            // Once help or version is typed, "- *" stops zsh offering anything else.
            string excluded = option == Syntax.Help || option == Syntax.Version ? "- *" : string.Join(' ', NeverWith(option).SelectMany(Names));
            string value = Of(option) switch
            {
                Value.None => "",
                Value.Number => ":number: ",
                Value.File => ":file:_files",
                Value.Picture => ":picture:_files -g \"*.(png|PNG)\"",
                Value.Folder => ":folder:_files -/",
                Value.Backup => ":backup:_skyhub_backups",
                _ => $":{option.HelpName!.ToLowerInvariant()}:({string.Join(' ', Words(option))})",
            };
            // The equals sign lets the value follow either as the next word or after = in the same
            // word.
            string equals = value.Length > 0 ? "=" : "";
            sh.Append($"  '({excluded})'{spelled}'{equals}[{Quoted(option.Description!)}]{value}' \\\n");
        }
        // The last line must not end in a continuation, or the command would run on into what
        // follows.
        sh.Length -= " \\\n".Length;
        sh.Append('\n');
        return sh.ToString();
    }

    /// <summary>
    /// The options that no mode takes beside <paramref name="option"/>: zsh stops offering them once it is
    /// typed. Help and version stay offered, as they answer whatever else the line holds.
    /// </summary>
    private static IEnumerable<Option> NeverWith(Option option)
    {
        // An option stays on offer if it shares at least one mode with this one. With modes taking
        // {a, b} and {a, c}, typing a rules out neither, while typing b rules out c.
        var modes = Syntax.Modes.Where(m => m.Accepts(option)).ToList();
        return Syntax.All.Where(o => o != option && o != Syntax.Help && o != Syntax.Version && !modes.Any(m => m.Accepts(o)));
    }

    /// <summary>Text inside an _arguments description in single quotes.</summary>
    private static string Quoted(string text) => text.Replace("'", "'\\''").Replace("[", "\\[").Replace("]", "\\]");
}
