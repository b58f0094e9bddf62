using System.Globalization;

namespace Skyhub.Platform;

/// <summary>
/// The seconds played over every session, in a small file of its own in the data folder: erasing all
/// progress empties prefs.db, and the steps of the backups must go on counting through that.
/// </summary>
public static class PlayTime
{
    public const string FileName = "playtime.txt";

    /// <summary>The seconds saved, or 0 when there are none or the file cannot be read.</summary>
    public static double Load(string folder)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(folder, FileName)).Trim();
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds) && seconds > 0
                ? seconds
                : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Writes the seconds under a temporary name, then renames it over the old file, so a crash leaves one or the other whole.</summary>
    public static void Save(string folder, double seconds)
    {
        string file = Path.Combine(folder, FileName);
        string temp = file + ".tmp";
        File.WriteAllText(temp, seconds.ToString("R", CultureInfo.InvariantCulture) + "\n");
        File.Move(temp, file, overwrite: true);
    }
}
