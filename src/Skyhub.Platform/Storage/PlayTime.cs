using System.Globalization;

namespace Skyhub.Platform.Storage;

/// <summary>
/// The seconds played over every session, in a small file of its own in the data folder: erasing all
/// progress empties prefs.db, and the steps of the backups must go on counting through that.
/// </summary>
public static class PlayTime
{
    public const string FileName = "playtime.txt";

    /// <summary>
    /// The seconds saved: 0 when there is no file yet; also 0, with <paramref name="problem"/> saying why
    /// for the player, when the file cannot be read or holds no number of seconds a backup can be named by.
    /// </summary>
    public static double Load(string folder, out string? problem)
    {
        string file = Path.Combine(folder, FileName);
        problem = null;
        string text;
        try
        {
            text = File.ReadAllText(file).Trim();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{file} cannot be read ({e.Message}), so play time counts on from the backups.";
            return 0;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            && seconds >= 0 && seconds <= BackupName.MaxPlaySeconds)
            return seconds;
        // Only a short first line is repeated back: the file may hold anything.
        string shown = text.Split('\n')[0];
        if (shown.Length > 40) shown = shown[..40] + "...";
        problem = $"{file} holds \"{shown}\", not a number of seconds from 0 to {BackupName.MaxPlaySeconds}, so play time counts on from the backups.";
        return 0;
    }

    /// <summary>
    /// Writes the seconds under a temporary name, then renames it over the old file, so a crash leaves one or
    /// the other whole; a write that fails (a full disk) takes its temporary file away and leaves the old one.
    /// </summary>
    public static void Save(string folder, double seconds)
    {
        string file = Path.Combine(folder, FileName);
        string temp = file + ".tmp";
        try
        {
            File.WriteAllText(temp, seconds.ToString("R", CultureInfo.InvariantCulture) + "\n");
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
