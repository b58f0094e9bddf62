using System.Globalization;

namespace Skyhub.Platform.Storage;

/// <summary>The exports/ folder of the data folder, where the window's exports go, named by the time.</summary>
public static class ExportFolder
{
    public const string FolderName = "exports";

    /// <summary>Writes the text as exports/skyhub-YYYYMMDD-HHMMSS.txt (with -2, -3... when the second is taken) and gives its path.</summary>
    public static string Write(DataFolder folder, byte[] text, DateTime now)
    {
        string dir = Path.Combine(folder.Path, FolderName);
        Directory.CreateDirectory(dir);
        string stem = Path.Combine(dir, "skyhub-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        for (int n = 1; ; n++)
        {
            string file = n == 1 ? stem + ".txt" : $"{stem}-{n}.txt";
            try
            {
                using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write);
                stream.Write(text);
                return file;
            }
            catch (IOException) when (File.Exists(file)) { }
        }
    }
}
