using Skyhub.Platform.Hosting;

namespace Skyhub.Game.State;

/// <summary>The one way to wipe the saved game.</summary>
public static class SavedProgress
{
    /// <summary>
    /// Deletes every saved key and reloads the airport, which starts the game afresh; a backup keeps what
    /// was. The erase is made again as the old airport goes, since a press lands at the start of a frame
    /// whose rest may still credit income and save it.
    /// </summary>
    public static void ResetEverything(GameHost host)
    {
        host.Saves?.RestorePoint("erase");
        host.LoadSceneAfresh(SceneNames.Planes);
    }
}
