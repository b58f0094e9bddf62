using Skyhub.Game.Settings;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Game.Settings;

/// <summary>Skyhub's own settings kept in a temporary config folder for one test, then put back as they were.</summary>
public sealed class SettingsScope : IDisposable
{
    private readonly SkyhubSettings previous = SkyhubSettings.Current;
    public readonly TempFolder Folder = new();

    public SettingsScope() => SkyhubSettings.Current = SkyhubSettingsFile.Load(FilePath).Settings;

    public string FilePath => Folder.File("settings.json");

    public SkyhubSettings Settings => SkyhubSettings.Current;

    public void Dispose()
    {
        SkyhubSettings.Current = previous;
        Folder.Dispose();
    }
}
