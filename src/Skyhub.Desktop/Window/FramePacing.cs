using Raylib_cs;
using Skyhub.Platform.Hosting;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Keeps the window's frame rate and vertical sync as the game last asked for them.</summary>
public sealed class FramePacing
{
    private int frameRate = -1;
    private bool? vSync;

    public void Follow(Application app)
    {
        if (app.TargetFrameRate != frameRate)
        {
            frameRate = app.TargetFrameRate;
            SetTargetFPS(frameRate);
        }
        if (app.VSync != vSync)
        {
            vSync = app.VSync;
            if (app.VSync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
