namespace Skyhub.Tests.Desktop;

/// <summary>
/// The man page and the shell completions are committed for packaging, and made from the option
/// definitions, so that an option added to the parser cannot be left out of them. After changing an
/// option or a mode, write them anew with
/// <c>SKYHUB_WRITE_PACKAGING=1 dotnet test --filter CommandLineFilesTests</c> and commit the result.
/// </summary>
public class CommandLineFilesTests
{
    public static TheoryData<string> Files => new() { "packaging/man/skyhub.6", "packaging/completions/skyhub.bash", "packaging/completions/_skyhub" };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheCommittedFileIsWhatTheDefinitionsMake(string file)
    {
        string made = file switch
        {
            "packaging/man/skyhub.6" => ManPage.Write(),
            "packaging/completions/skyhub.bash" => ShellCompletions.Bash(),
            _ => ShellCompletions.Zsh(),
        };
        string path = Path.Combine(RepoRoot.Path, file);
        if (Environment.GetEnvironmentVariable("SKYHUB_WRITE_PACKAGING") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, made);
        }
        Assert.True(File.Exists(path) && File.ReadAllText(path) == made,
            $"{file} is not what the option definitions make: run SKYHUB_WRITE_PACKAGING=1 dotnet test --filter CommandLineFilesTests and commit it");
    }
}
