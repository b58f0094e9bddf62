/*
 * Builds the manual page as one roff string from the modes, options and exit codes in
 * CommandLineSyntax, with the prose, environment and file sections written here.
 * CommandLineFilesTests compares the result with the committed page character by character, so a
 * change in wording or line breaks calls for writing that file anew. Table texts pass through
 * Sentence or Spelled and fixed ones through Text or Entry, which all rely on Escape. Requests
 * such as .TP must start a line, so each piece ends with its own newline.
 */
using System.CommandLine;
using System.Text;
using Skyhub.Desktop.CommandLine;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>skyhub(6) in roff, made from the options and modes the parser reads.</summary>
public static class ManPage
{
    public static string Write()
    {
        var man = new StringBuilder();
        man.Append(".TH SKYHUB 6 \"\" \"Skyhub\" \"Games\"\n");
        // This line bypasses Escape, so its hyphen is escaped by hand.
        man.Append(".SH NAME\nskyhub \\- an idle airport game\n");

        man.Append(".SH SYNOPSIS\n");
        // The separator puts .br between synopses but not after the last; without it roff would
        // fill them into one paragraph.
        man.Append(string.Join(".br\n", CommandLineSyntax.Modes.Select(m => Synopsis(m) + "\n")));

        man.Append(".SH DESCRIPTION\n");
        man.Append(Text("Skyhub is an idle airport game: planes land and take off, passengers pay for their tickets, "
            + "and the money buys runways and upgrades. Without options it opens a window and plays this user's save. "
            + "The same rules also run without a window, for driver scripts, benchmarks and an economy simulator.")).Append('\n');
        man.Append(".PP\n").Append(Text("Each mode below is made by the options it starts with and takes those in brackets as well. "
            + "Two modes that each run alone are refused together, and so is an option given twice. "
            + "A value follows its option as the next word or after an equals sign, as in --seed=7. "
            + "--help and --version answer whatever else the line holds.")).Append('\n');
        foreach (var mode in CommandLineSyntax.Modes)
            man.Append(".TP\n").Append(Synopsis(mode)).Append('\n').Append(Sentence(mode.Summary)).Append('\n');

        man.Append(".SH OPTIONS\n");
        // Sentence reads the first character and adds the full stop itself, so a description must
        // not be empty and should not end with a stop.
        foreach (var option in CommandLineSyntax.All)
            man.Append(".TP\n").Append(Names(option)).Append('\n').Append(Sentence(option.Description!)).Append('\n');

        man.Append(".SH EXIT STATUS\n");
        foreach (var (code, meaning) in CommandLineSyntax.ExitCodes)
            man.Append(".TP\n.B ").Append(code).Append('\n').Append(Sentence(meaning)).Append('\n');

        man.Append(".SH ENVIRONMENT\n");
        Entry(man, "XDG_DATA_HOME", "The data folder is $XDG_DATA_HOME/skyhub, else ~/.local/share/skyhub, unless --data-dir is given.");
        Entry(man, "XDG_CONFIG_HOME", $"The settings are read from $XDG_CONFIG_HOME/skyhub/{ServiceSettingsFile.FileName}, else ~/.config/skyhub/{ServiceSettingsFile.FileName}.");
        Entry(man, "XDG_STATE_HOME", "The fault log is written in $XDG_STATE_HOME/skyhub, else ~/.local/state/skyhub, unless --data-dir is given.");

        man.Append(".SH FILES\n");
        Entry(man, $"~/.local/share/skyhub/{SqlitePreferenceStore.FileName}", "The save, written value by value as the game is played.");
        Entry(man, "~/.local/share/skyhub/backups/", "Backups of the save, listed by --backups and brought back by --restore.");
        Entry(man, "~/.local/share/skyhub/exports/", "Exports of the save made in the window.");
        Entry(man, $"~/.config/skyhub/{ServiceSettingsFile.FileName}", "The game's settings.");
        Entry(man, $"~/.local/state/skyhub/{FaultLog.FileName}", $"Faults the game went on after, each written once with its stack; with --data-dir DIR, DIR/{FaultLog.FileName}.");
        return man.ToString();
    }

    /// <summary>
    /// Needed options follow the program name bare and the optional ones come in brackets, as in
    /// "skyhub --export FILE [--data-dir DIR]" once rendered, if those are the help names.
    /// </summary>
    private static string Synopsis(ModeSyntax mode) =>
        string.Join(' ', mode.Needs.Select(Spelled).Prepend(@"\fBskyhub\fR").Concat(mode.Takes.Select(o => $"[{Spelled(o)}]")));

    /// <summary>
    /// Aliases come first and the full name last, so the value's name is printed once, after the
    /// long spelling.
    /// </summary>
    private static string Names(Option option) =>
        string.Join(", ", option.Aliases.Select(a => $@"\fB{Escape(a)}\fR").Append(Spelled(option)));

    /// <summary>
    /// An option without a help name is shown as a bare flag; otherwise the value's name follows in
    /// italics, outside the bold.
    /// </summary>
    private static string Spelled(Option option) =>
        option.HelpName == null ? $@"\fB{Escape(option.Name)}\fR" : $@"\fB{Escape(option.Name)}\fR \fI{Escape(option.HelpName)}\fR";

    /// <summary>
    /// The name shares a line with the .B request, so it needs escaping but no guard against a
    /// leading dot; the text starts a line and goes through Text.
    /// </summary>
    private static void Entry(StringBuilder man, string name, string text) =>
        man.Append(".TP\n.B ").Append(Escape(name)).Append('\n').Append(Text(text)).Append('\n');

    /// <summary>A phrase of help as a sentence of the page: capital first, full stop last.</summary>
    private static string Sentence(string phrase) => Text(char.ToUpperInvariant(phrase[0]) + phrase[1..] + ".");

    /// <summary>Running text: roff's escapes, and no line that starts as a request would.</summary>
    private static string Text(string text)
    {
        string escaped = Escape(text);
        // A line starting with a dot or an apostrophe would be read as a request and vanish from
        // the page; the zero-width \& in front prevents that.
        return escaped.StartsWith('.') || escaped.StartsWith('\'') ? @"\&" + escaped : escaped;
    }

    /// <summary>
    /// Backslashes must go first. In the other order "-" would become "\-" and then "\e-", printing
    /// a backslash.
    /// </summary>
    private static string Escape(string text) => text.Replace(@"\", @"\e").Replace("-", @"\-");
}
