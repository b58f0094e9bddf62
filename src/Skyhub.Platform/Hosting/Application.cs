namespace Skyhub.Platform.Hosting;

/// <summary>What the game may ask of the application itself: its version, and the frame pacing the window keeps.</summary>
public sealed class Application
{
    /// <summary>The version the build carries, as the player sees it.</summary>
    public string Version = "0.0.0";

    /// <summary>Whether the developer's shortcuts are offered (the command line's --debug).</summary>
    public bool Debug;

    /// <summary>Frames a second the window aims at; 0 leaves it unbounded.</summary>
    public int TargetFrameRate = 60;

    /// <summary>Whether the window waits for the display's refresh before each frame.</summary>
    public bool VSync = true;
}
