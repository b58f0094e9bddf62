namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// The files the command line names, opened or tried before the save is opened or a window shown, so that
/// a bad one is a bad argument and not a failure after a run.
/// </summary>
public static class ArgumentFiles
{
    /// <summary>The script to run: standard input for "-", else the file.</summary>
    public static TextReader OpenScript(string path) => path == "-" ? Console.In : OpenText("--script", path, "a script");

    /// <summary>An export goes to a file in a folder that is there; the file itself may be replaced.</summary>
    public static void CheckExport(string path) => RequireFolderOf("--export", path, "give a file name");

    /// <summary>An import reads a file that is there; what it holds is judged later.</summary>
    public static void CheckImport(string path) => RequireFile("--import", path, "an export");

    /// <summary>Proves the picture can be written where it is asked for, leaving a file there as it was.</summary>
    public static void CheckScreenshot(string path)
    {
        RequireFolderOf("--screenshot", path, "give a file name ending in .png");
        try
        {
            // An existing picture is opened without cutting it; a new name is made and gone again at once.
            using var probe = File.Exists(path)
                ? new FileStream(path, FileMode.Open, FileAccess.Write)
                : new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--screenshot: cannot write {path} ({e.Message})");
        }
    }

    /// <summary>Opens a recorded session for reading.</summary>
    public static TextReader OpenRecording(string path) => OpenText("--replay", path, "a recording");

    /// <summary>Makes the file a session is recorded into, replacing one already there.</summary>
    public static TextWriter CreateRecording(string path)
    {
        if (Directory.Exists(path)) throw new UsageException($"--record: {path} is a folder; give a file name");
        try
        {
            return new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--record: cannot write {path} ({e.Message})");
        }
    }

    /// <summary>Makes the output folder if need be and proves a file can be written in it.</summary>
    public static void PrepareFolder(string arg, string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            using var probe = new FileStream(Path.Combine(path, $".skyhub-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{arg}: cannot write into the folder {path} ({e.Message})");
        }
    }

    private static void RequireFile(string arg, string path, string what)
    {
        if (Directory.Exists(path)) throw new UsageException($"{arg}: {path} is a folder, not {what}");
        if (!File.Exists(path)) throw new UsageException($"{arg}: no such file {path}");
    }

    private static TextReader OpenText(string arg, string path, string what)
    {
        RequireFile(arg, path, what);
        try
        {
            return File.OpenText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{arg}: cannot read {path} ({e.Message})");
        }
    }

    /// <summary>A file to be written: a name that is no folder, in a folder that is there.</summary>
    private static void RequireFolderOf(string arg, string path, string hint)
    {
        if (Directory.Exists(path)) throw new UsageException($"{arg}: {path} is a folder; {hint}");
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && !Directory.Exists(folder))
            throw new UsageException($"{arg}: no such folder {folder}");
    }
}
