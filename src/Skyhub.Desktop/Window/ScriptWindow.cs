using Skyhub.Game.Driver;
using Skyhub.Platform.Hosting;

namespace Skyhub.Desktop.Window;

/// <summary>The window as a script drives it: a new shape is laid out at once, so the next command already sees it.</summary>
public sealed class ScriptWindow(GameHost host, WindowShape shape) : IScriptWindow
{
    public WindowState State => shape.State;

    public void Resize(int width, int height)
    {
        shape.Resize(width, height);
        WindowRunner.FitTo(host);
    }

    public void Fullscreen()
    {
        if (!shape.IsFullscreen) shape.ToggleFullscreen();
        WindowRunner.FitTo(host);
    }
}
