using Skyhub.Game.Settings;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Settings;

/// <summary>Skyhub's own settings kept in a temporary config folder for one test; hand <see cref="Settings"/> to the game.</summary>
public sealed class SettingsScope : IDisposable
{
    public readonly TempFolder Folder = new();

    public SettingsScope() => Settings = SkyhubSettingsFile.Load(FilePath).Settings;

    public string FilePath => Folder.File("settings.json");

    public SkyhubSettings Settings { get; }

    public void Dispose() => Folder.Dispose();
}
