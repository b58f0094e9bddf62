using System.Diagnostics;

namespace Skyhub.Platform.Services;

/// <summary>
/// Writes entries into <c>settings.json</c>, which copies of Skyhub on other data folders share. A writer
/// holds the lock beside the file, reads the file as it is now, sets only its own entries in that text
/// and replaces the file whole through a temporary file of its own process: two writers never lose each
/// other's entries, and a crash mid-write leaves the old file or the new one.
/// </summary>
public static class SettingsWrite
{
    /// <summary>One entry as the file writes it: inside the object <see cref="Section"/> (or at the top), the value as JSON text.</summary>
    public readonly record struct Entry(string? Section, string Name, string Json);

    /// <summary>How long a writer waits for another to finish before it gives up.</summary>
    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Writes the entries <paramref name="choose"/> picks from the file as it is under the lock. Returns
    /// null, or why the file was left as it was.
    /// </summary>
    public static string? Write(string path, Func<SettingsJson, IEnumerable<Entry>> choose)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var held = Lock(path + ".lock");
            if (held == null) return "another copy of Skyhub kept it locked";
            byte[]? text = File.Exists(path) ? File.ReadAllBytes(path) : "{\n}\n"u8.ToArray();
            var now = SettingsJson.Parse(path, text);
            // A file the player wrote by hand and broke is theirs to mend.
            if (now.Unusable != null) return now.Unusable;
            foreach (var entry in choose(now))
            {
                text = SettingsSplice.Set(text, entry.Section, entry.Name, entry.Json, out string? fault);
                if (text == null) return fault;
            }
            File.WriteAllBytes(temp, text);
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be written";
        }
        finally
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The lock file held for writing alone, waiting while another holds it; null when it stays taken.</summary>
    private static FileStream? Lock(string path)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            // FileShare.None takes an advisory lock on the file, which other processes and threads honour.
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) when (File.Exists(path) && waited.Elapsed < LockWait) { }
            catch (IOException) when (File.Exists(path)) { return null; }
            Thread.Sleep(10);
        }
    }
}
