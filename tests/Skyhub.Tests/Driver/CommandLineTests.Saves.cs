using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

/// <summary>The save commands of the executable where the data folder or the export is out of the ordinary.</summary>
public partial class CommandLineTests
{
    /// <summary>A rescue from a medium that takes no writes: what only reads the save writes nothing, tests nothing for writing.</summary>
    [Theory]
    [InlineData("--export {dir}/save.txt", "Exported ")]
    [InlineData("--backups", "-auto-p600 ")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ExportAndTheListOfBackupsReadASaveOnAMediumThatTakesNoWrites(string line, string said)
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Assert.Equal(0, Run("prefs set Level int 14\nstart\nstep 660\n", "--headless", "--script", "-", "--data-dir", data).Code);
        var before = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Order().ToArray();

        Result r;
        using (new ReadOnlyFile(data))
            r = Run(null, [.. line.Replace("{dir}", dir.Path).Split(' '), "--data-dir", data]);

        Assert.True(r.Code == 0, r.Err);
        Assert.Contains(said, r.Out);
        Assert.Equal(before, Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Order().ToArray());
        if (line.StartsWith("--export")) Assert.Contains("\"Level\" int 14", File.ReadAllLines(dir.File("save.txt")));
    }

    [Fact]
    public void AnExportIsImportedFromStandardInput()
    {
        using var dir = new TempFolder();
        string data = dir.File("data"), export = dir.File("save.txt");
        Assert.Equal(0, Run("prefs set Level int 14\nstart\n", "--headless", "--script", "-", "--data-dir", data).Code);
        Assert.Equal(0, Run(null, "--export", export, "--data-dir", data).Code);

        var r = Run(File.ReadAllText(export), "--import", "/dev/stdin", "--data-dir", dir.File("other"), "--yes");

        Assert.True(r.Code == 0, r.Err);
        Assert.Contains("Level 14", r.Out);
        Assert.Contains("Imported /dev/stdin", r.Out);
    }
}
