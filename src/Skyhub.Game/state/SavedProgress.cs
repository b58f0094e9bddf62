using Skyhub.Platform;

namespace Skyhub.Game.State;

/// <summary>The one way to wipe the saved game.</summary>
public static class SavedProgress
{
    /// <summary>Deletes every saved key and reloads the airport, which starts the game afresh; a backup keeps what was.</summary>
    public static void ResetEverything(GameHost host)
    {
        host.Saves?.RestorePoint("erase");
        host.Prefs.DeleteAll();
        host.LoadScene(SceneNames.Planes);
    }
}
